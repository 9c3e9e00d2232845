/*
 * Checks the shop and outing state of the main scene after each observed frame, stopping the run
 * through Fail at the first broken rule, and then adds what happened to _result. Purchases, trips,
 * meetings and diamonds are found by comparing the frame with trackers kept from the previous one,
 * so the trackers must be reset whenever a scene is started or reloaded, before the next
 * observation. The final levels are recorded separately, when the end results first open.
 */
using Clipverse.Engine.Views;

namespace Clipverse.Autoplay;

// The shop and the outings: their invariants after every frame, and what a run did with them.
public sealed partial class Player
{
    private bool _wasTravelling, _wasResult, _wasMeeting;
    /// <summary>
    /// Minus one means there is no baseline yet: the first frame after a reset only stores the sum
    /// and counts no purchase.
    /// </summary>
    private int _levelSum = -1;
    private int _diamondsSeen;

    /// <summary>
    /// The three low bits stand for travel cases 1 to 3; the other screens take bits 3 to 5, so one
    /// int holds every screen seen.
    /// </summary>
    public const int TravelBits = 0b111, QuestionBit = 1 << 3, ResultBit = 1 << 4, MeetingBit = 1 << 5;
    public const int AllOutingScreens = TravelBits | QuestionBit | ResultBit | MeetingBit;

    /// <summary>The highest location a car level opens (locations 1–3 are always open).</summary>
    private static int LocationsOpen(int car) => car switch { 1 => 6, 2 => 11, 3 => 19, _ => 3 };

    private void ObserveShopAndOutings(GameController game)
    {
        var p = game.playerData;
        if (p.furnitureShopLevel is < 1 or > ShopController.MaxHomeLevel) Fail($"home level is {p.furnitureShopLevel}");
        if (p.outdoorLevel is < 0 or > ShopController.MaxCarLevel) Fail($"car level is {p.outdoorLevel}");
        if (p.cutVideoLevel is < 1 or > ShopController.MaxCutVideoLevel) Fail($"editing level is {p.cutVideoLevel}");
        int themes = 0;
        for (int t = 1; t <= 6; t++)
        {
            int l = game.GetThemeLevel(t);
            if (l is < 1 or > ShopController.MaxThemeLevel) Fail($"theme {t} is at level {l}");
            themes += l;
        }
        var plan = ThemesController.GetInstance();
        int open = ThemesController.ActionCount - plan.LockedActions.Count;
        // Home level 1 gives StartActions, and each further level adds ActionsPerHome until the
        // cap at ActionCount.
        int expected = Math.Min(ThemesController.ActionCount, ThemesController.StartActions + ShopController.ActionsPerHome * (p.furnitureShopLevel - 1));
        if (open != expected) Fail($"{open} plan actions are open at home level {p.furnitureShopLevel}");
        int reach = LocationsOpen(p.outdoorLevel);
        // The comparison l <= reach binds tighter than !=, so this fails on a mismatch either way:
        // with car level 1, locations 1 to 6 must be open and 7 to 19 locked.
        for (int l = 1; l <= 19; l++)
            if (plan.IsLocationOpen(l) != l <= reach) Fail($"location {l} is {(plan.IsLocationOpen(l) ? "open" : "locked")} with {p.outdoorLevel} car(s)");
        var prefs = _platform.Preferences;
        var shop = ShopController.GetInstance();
        foreach (var (key, button, level, max) in new[]
                 {
                     (ShopController.HomeFreeBuyKey, shop.homeUi.freeButton, p.furnitureShopLevel, ShopController.MaxHomeLevel),
                     (ShopController.CutVideoFreeBuyKey, shop.cutVideoUi.freeButton, p.cutVideoLevel, ShopController.MaxCutVideoLevel),
                 })
        {
            int used = prefs.GetInt(key);
            if (used is not (0 or 1)) Fail($"preference {key} is {used}");
            // The button may be active only while the stored flag is 0 and the level is below its
            // maximum.
            if (button.Active && (used == 1 || level >= max)) Fail($"the free upgrade of {key} is offered again");
        }

        var outDoor = OutDoorController.GetInstance();
        var events = OutdoorEventSystem.GetInstance();
        bool meeting = outDoor.characterEventView.State is ViewState.Showing or ViewState.Visible;
        if (meeting)
        {
            if (outDoor.DiamondValue < 1) Fail($"a meeting offers {outDoor.DiamondValue} diamonds");
            int row = outDoor.MeetingRow;
            if (row < 2 || row == CharacterTable.GetCharacterIndex(game.PlayedSex, game.PlayedId)) Fail($"a meeting with row {row}");
        }

        // what the run did
        if (_levelSum >= 0 && p.furnitureShopLevel + p.outdoorLevel + p.cutVideoLevel + themes > _levelSum) _result.Purchases++;
        // Stored after the comparison above, so a rise counts once; several levels gained within
        // one frame still make one purchase.
        _levelSum = p.furnitureShopLevel + p.outdoorLevel + p.cutVideoLevel + themes;
        bool travelling = outDoor.IsTravelling;
        if (travelling && !_wasTravelling) _result.Trips++;
        _wasTravelling = travelling;
        bool result = events.IsResultShown;
        if (result && !_wasResult)
        {
            _result.OutingStoryEvents++;
            // Added only on the frame the result appears, or the same money would count again on
            // each frame it stays up.
            _result.OutingMoney += events.Status == 0 ? 0 : events.Value;
        }
        _wasResult = result;
        if (outDoor.IsMeeting && !_wasMeeting) _result.Meetings++;
        _wasMeeting = outDoor.IsMeeting;
        int diamonds = GameSaveController.GetInstance().gameSaveData.diamond;
        if (outDoor.IsMeeting && diamonds > _diamondsSeen) _result.MeetingDiamonds += diamonds - _diamondsSeen;
        // Updated on every frame, in a meeting or not, so diamonds gained elsewhere are not
        // credited to the next meeting.
        _diamondsSeen = diamonds;

        int tabs = shop.IsOpen && shop.Selected >= 0 ? 1 << shop.Selected : 0;
        // Case 3 gives 1 << 2 = 4. The mask drops anything outside cases 1 to 3: case 0 shifts by
        // -1, which C# treats as 31, and leaves no travel bit.
        int screens = (travelling ? 1 << (outDoor.eyecatchAnimator.GetInteger(OutDoorController.CaseParameter) - 1) & TravelBits : 0)
                      | (events.IsQuestionShown ? QuestionBit : 0) | (result ? ResultBit : 0) | (meeting ? MeetingBit : 0);
        _result.ShopTabsSeen |= tabs;
        _result.OutingScreensSeen |= screens;
        // Step sets this flag before each decision, so idle frames after a random choice count as
        // random too.
        if (_lastByRandom)
        {
            _result.ShopTabsByRandom |= tabs;
            _result.OutingScreensByRandom |= screens;
        }
    }

    private void RecordLevels(GameController game)
    {
        var p = game.playerData;
        _result.HomeLevel = p.furnitureShopLevel;
        _result.CarLevel = p.outdoorLevel;
        _result.CutVideoLevel = p.cutVideoLevel;
        _result.ThemeLevels = Enumerable.Range(1, 6).Sum(game.GetThemeLevel);
    }

    /// <summary>A new run or a reloaded scene: the trackers start from what is there now.</summary>
    private void ResetOutingTrackers()
    {
        // Without this, levels loaded with the scene could pass for a purchase.
        _levelSum = -1;
        _wasTravelling = _wasResult = _wasMeeting = false;
        _diamondsSeen = GameSaveController.GetInstance().gameSaveData.diamond;
    }
}
