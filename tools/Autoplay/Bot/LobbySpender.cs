using Clipverse.Engine.Views;

namespace Clipverse.Autoplay;

/// <summary>
/// The account player's lobby visit between runs, by one fixed rule, tapping only:
/// 1. collect every reached target and every open daily pack, and take the free advert rewards on offer;
/// 2. buy tickets alternately (talent, character, …) while the diamonds cover the next one — only
///    the affordable kind when just one is; no talent tickets once all 55 cards are drawn, no
///    character tickets once every character is at level 5;
/// 3. draw every talent ticket;
/// 4. with 10 character tickets and a character still locked, unlock the next one in table order;
///    otherwise raise the owned character with the highest level below 5 while the tickets pay.
/// The run's character is then a seeded draw among the owned ones, weighted by the square of each
/// one's best theme bonus at its level, so the strongest is the likeliest.
/// </summary>
public sealed class LobbySpender
{
    private static readonly string[] Tabs = { "Lobby/Tabs/TabStore", "Lobby/Tabs/TabCharacters", "Lobby/Tabs/TabHome", "Lobby/Tabs/TabTalents", "Lobby/Tabs/TabTargets" };
    private const string Page = "Lobby/Pages/Content/";
    private const string Screen = "Lobby/CharacterPrompt/Card/";
    private static readonly string[] FreeRewards = { "RewardButton", "CharacterButton", "TalentButton" };
    /// <summary>A visit that goes on this long is stuck; the run starts anyway.</summary>
    private const int MaxTapsPerVisit = 600;

    private readonly Eyes _eyes;
    private readonly Random _random;
    private readonly HashSet<string> _tried = new();
    private bool _buyTalentNext = true;
    private int _taps;
    private int _chosenRow = -1;

    public LobbySpender(Eyes eyes, int seed)
    {
        _eyes = eyes;
        _random = new Random(seed);
    }

    /// <summary>Nothing is left to spend on this visit.</summary>
    public bool Done { get; private set; }

    /// <summary>What the visit is waiting to tap (for the stuck message).</summary>
    public string Waiting { get; private set; } = "";

    // what this visit did, for the run's report line: read off the account against its state on arrival
    private int _cardsAtStart = -1, _targetsAtStart, _packsAtStart, _levelsAtStart, _ownedAtStart, _lastDiamond;

    public int CardsDrawn => LobbyController.GetInstance().totalTalentCardCount - _cardsAtStart;
    public int TargetsCollected => Received() - _targetsAtStart;
    public int PacksCollected => PacksTaken() - _packsAtStart;
    /// <summary>Tickets of both kinds bought: in the lobby only a purchase lowers the diamonds.</summary>
    public int TicketsBought => _purchases;
    public int Unlocks => Owned() - _ownedAtStart;
    public int Upgrades => Levels() - _levelsAtStart - Unlocks;

    private int _purchases;

    /// <summary>A new visit to the lobby.</summary>
    public void Reset()
    {
        Done = false;
        _tried.Clear();
        _taps = 0;
        _chosenRow = -1;
        _cardsAtStart = -1;
        _purchases = 0;
    }

    private static bool Up(AnimatedView v) => v.State is ViewState.Showing or ViewState.Visible;

    /// <summary>The next tap of the visit, a wait, or (once <see cref="Done"/>) nothing more.</summary>
    public BotAction Next()
    {
        if (Done) return BotAction.Wait;
        if (++_taps > MaxTapsPerVisit) { Done = true; return BotAction.Wait; }
        var lobby = LobbyController.GetInstance();
        var save = GameSaveController.GetInstance();
        var talents = LobbyTalentController.GetInstance();
        var characters = CharacterController.GetInstance();
        if (_cardsAtStart < 0)
        {
            _cardsAtStart = lobby.totalTalentCardCount;
            _targetsAtStart = Received();
            _packsAtStart = PacksTaken();
            _levelsAtStart = Levels();
            _ownedAtStart = Owned();
            _lastDiamond = lobby.diamond;
        }
        if (lobby.diamond < _lastDiamond) _purchases++;
        _lastDiamond = lobby.diamond;

        // a draw in progress: watch it, and close it once the card has shown itself
        if (talents.IsDrawing)
        {
            _taps--;
            return _eyes.CanTap("Lobby/DrawCard/Tap") && talents.drawCardUi.drawCardAnimator.StateTime >= 5.6f
                ? BotAction.TapOn("Lobby/DrawCard/Tap") : BotAction.Wait;
        }
        var screen = characters.characterPromptUi.characterUiView;
        if (screen.IsVisible)
        {
            if (!Up(screen)) { _taps--; return BotAction.Wait; }
            return CharacterScreen(lobby, characters);
        }

        var targets = save.targetSaveData;
        for (int i = 0; i < TargetSaveData.TargetCount; i++)
            if (targets.isTargetOk[i] && !targets.isTargetReceived[i])
                return OnPage(TargetController.TargetPage, Page + $"Targets/Target{i}/ReceiveButton", null);

        var store = StoreController.GetInstance();
        for (int i = 0; i < store.targetPacks.Length; i++)
        {
            var pack = store.targetPacks[i];
            var prefs = _eyes.Host.Platform.Preferences;
            if (prefs.GetInt(LobbyController.DailyTargetKey + i, 1) == 1 && prefs.GetInt(AdsController.AdCountKey) >= pack.lockReq && !_tried.Contains("pack" + i))
                return OnPage(LobbySwitchController.StorePage, Page + $"Store/Daily/Pack{i}/RewardButton", () => _tried.Add("pack" + i));
        }

        foreach (var name in FreeRewards)
        {
            var path = Page + "Home/Rewards/" + name;
            if (_tried.Contains(name) || !_eyes.Shown(path)) continue;
            return OnPage(LobbySwitchController.HomePage, path, () => _tried.Add(name));
        }

        var buy = Purchase(lobby, save);
        if (buy != null) return buy.Value;

        if (lobby.talentTicket > 0 && talents.TalentUnlockStates.Count > 0)
            return OnPage(LobbyTalentController.TalentPage, Page + "Talents/DrawButton", null);

        int row = CharacterToRaise(lobby, characters);
        if (row >= 0) return OnPage(1, Page + $"Characters/Card{row}", null);

        Done = true;
        return BotAction.Wait;
    }

    /// <summary>The tab first, then — once the page has settled in view — the button.</summary>
    private BotAction OnPage(int page, string path, Action? counted)
    {
        var switcher = LobbySwitchController.GetInstance();
        var scroller = switcher.horizontalScrollSnap;
        if (switcher.selectedIndex != page) return BotAction.TapOn(Tabs[page]);
        Waiting = path;
        if (MathF.Abs(scroller.Offset - page * scroller.Width) > 1) { _taps--; return BotAction.Wait; }
        if (!_eyes.CanTap(path)) { _taps--; return BotAction.Wait; }
        counted?.Invoke();
        return BotAction.TapOn(path);
    }

    private BotAction? Purchase(LobbyController lobby, GameSaveController save)
    {
        int talentPrice = DataController.GetInstance().ComputeTalentCardNeedDiamond();
        bool talentsLeft = lobby.totalTalentCardCount + lobby.talentTicket < LobbyTalentController.MaxCards;
        bool charactersLeft = TicketsStillUseful(lobby, CharacterController.GetInstance());
        bool talent = talentsLeft && lobby.diamond >= talentPrice;
        bool character = charactersLeft && lobby.diamond >= StoreController.CharacterTicketPrice;
        if (!talent && !character) return null;
        bool pickTalent = talent && (_buyTalentNext || !character);
        var path = Page + (pickTalent ? "Store/Shop/TalentOffer/BuyButton" : "Store/Shop/CharacterOffer/BuyButton");
        return OnPage(LobbySwitchController.StorePage, path, () => _buyTalentNext = !pickTalent);
    }

    /// <summary>Character tickets held fall short of what raising everyone to 5 still costs.</summary>
    private static bool TicketsStillUseful(LobbyController lobby, CharacterController characters)
    {
        int needed = 0;
        for (int row = 0; row < CharacterTable.selectTable.Length; row++)
        {
            int level = characters.GetLevel(row);
            if (level == 0) needed += CharacterController.UnlockTickets;
            for (int l = Math.Max(level, 1); l < CharacterController.MaxLevel; l++) needed += CharacterController.GetNeedTicket(l);
        }
        return lobby.characterTicket < needed;
    }

    /// <summary>The row the tickets go to now (to unlock or raise), or −1.</summary>
    private static int CharacterToRaise(LobbyController lobby, CharacterController characters)
    {
        if (lobby.characterTicket >= CharacterController.UnlockTickets)
            for (int row = 2; row < CharacterTable.selectTable.Length; row++)
                if (characters.GetLevel(row) == 0) return row;
        int best = -1;
        for (int row = 0; row < CharacterTable.selectTable.Length; row++)
        {
            int level = characters.GetLevel(row);
            if (level is 0 or >= CharacterController.MaxLevel) continue;
            if (lobby.characterTicket < CharacterController.GetNeedTicket(level)) continue;
            if (best < 0 || level > characters.GetLevel(best)) best = row;
        }
        return best;
    }

    private BotAction CharacterScreen(LobbyController lobby, CharacterController characters)
    {
        int want = CharacterToRaise(lobby, characters);
        int shown = characters.SelectedIndex;
        if (want != shown) return BotAction.TapOn(Screen + "CloseButton");
        if (characters.GetLevel(shown) == 0)
        {
            if (!_eyes.CanTap(Screen + "BuyButton")) { _taps--; return BotAction.Wait; }
            return BotAction.TapOn(Screen + "BuyButton");
        }
        if (!_eyes.CanTap(Screen + "UpgradeButton")) return BotAction.TapOn(Screen + "CloseButton");
        return BotAction.TapOn(Screen + "UpgradeButton");
    }

    private static int Received() => GameSaveController.GetInstance().targetSaveData.isTargetReceived.Count(r => r);

    private int PacksTaken()
    {
        var prefs = _eyes.Host.Platform.Preferences;
        int n = 0;
        for (int i = 0; i < StoreController.PackCount; i++) if (prefs.GetInt(LobbyController.DailyTargetKey + i, 1) == 0) n++;
        return n;
    }

    private static int Levels()
    {
        var characters = CharacterController.GetInstance();
        return Enumerable.Range(0, CharacterTable.selectTable.Length).Sum(characters.GetLevel);
    }

    private static int Owned()
    {
        var characters = CharacterController.GetInstance();
        return Enumerable.Range(0, CharacterTable.selectTable.Length).Count(r => characters.GetLevel(r) > 0);
    }

    /// <summary>
    /// The run's character: a seeded draw among the owned rows, weighted by the square of each one's
    /// best theme bonus at its level (all-round characters: half the second value, on every theme).
    /// </summary>
    public int ChooseRow()
    {
        if (_chosenRow >= 0) return _chosenRow;
        return _chosenRow = Draw();
    }

    private int Draw()
    {
        var characters = CharacterController.GetInstance();
        var table = DataController.GetInstance().characterDataSetting;
        var data = DataController.GetInstance();
        var weights = new double[CharacterTable.selectTable.Length];
        double total = 0;
        for (int row = 0; row < weights.Length; row++)
        {
            int level = characters.GetLevel(row);
            if (level == 0) continue;
            var (sex, id) = CharacterTable.selectTable[row];
            var type = data.GetCharacterBufferType(sex, id);
            double bonus = type.type1 == 0 ? (int)(table.buffer2Values[level - 1] * 0.5f) : table.buffer1Values[level - 1];
            weights[row] = bonus * bonus;
            total += weights[row];
        }
        double pick = _random.NextDouble() * total;
        for (int row = 0; row < weights.Length; row++)
        {
            if (weights[row] == 0) continue;
            if (pick < weights[row]) return row;
            pick -= weights[row];
        }
        return 0;
    }
}
