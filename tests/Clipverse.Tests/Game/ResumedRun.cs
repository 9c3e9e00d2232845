/*
 * Builds a main scene on saves written beforehand, so a test can begin partway through a run with
 * the figures it needs. Start fills the game save and the run save in the fixture's store
 * callback, resumes from them and hands back the scene after its first half second. Answer and
 * DialogShows then work the confirm dialog in that scene, both through the Dialog path prefix.
 */
using Clipverse.Engine.Host;

namespace Clipverse.Tests.Game;

/// <summary>A run resumed from a save with the levels, money and points a test needs, and the dialog steps.</summary>
internal static class ResumedRun
{
    public const string Dialog = "Prompts/Confirm/Card/Normal/";

    /// <summary>The run's order in which plan actions open (zero-based actions).</summary>
    public static readonly int[] ActionOrder = { 4, 11, 0, 7, 15, 2, 9, 18, 5, 13, 1, 16, 8, 3, 12, 6, 17, 10, 14 };

    /// <summary>
    /// A null themes means level 1 for all six. An array given instead needs six entries in the
    /// order sex, analysis, funny, horror, cute, crazy, since t[0] to t[5] are read without a
    /// length check. The caller disposes the fixture.
    /// </summary>
    public static MainSceneFixture Start(int money = 0, int home = 1, int car = 0, int cut = 1, int[]? themes = null,
        int sex = 1, int id = 1, int actionPoint = 5, float subscription = 5000, IAdHost? ads = null, string? content = null,
        int talentLevel = 0, int diamonds = 0)
    {
        var t = themes ?? new[] { 1, 1, 1, 1, 1, 1 };
        var f = new MainSceneFixture(store =>
        {
            store.Set(GameSaveController.GameSaveKey, new GameSaveData
            {
                isNeedTeaching = false, channelName = "测试频道", isGameOpen = true, diamond = diamonds,
                talentSaveData = new TalentSaveData { extremeHealthKingLevel = talentLevel },
            });
            store.Set(GameSaveController.PlayerRoundSaveKey, new PlayerRoundSaveData
            {
                sex = sex, characterId = id, characterLevel = 1, money = money, actionPoint = actionPoint, subscription = subscription,
                furnitureShopLevel = home, outDoorLevel = car, cutVideoLevel = cut,
                sexThemeLevel = t[0], analysisThemeLevel = t[1], funnyThemeLevel = t[2], horrorThemeLevel = t[3], cuteThemeLevel = t[4], crazyThemeLevel = t[5],
                actions = ActionOrder.ToList(), talentSaveData = new TalentSaveData { extremeHealthKingLevel = talentLevel },
            });
        }, resumed: true, ads: ads, contentFolder: content);
        f.Host.Advance(0.5f);
        return f;
    }

    /// <summary>Waits for a dialog with this message and presses one of its buttons.</summary>
    public static void Answer(MainSceneFixture f, string message, string button = "OkButton")
    {
        // Button and message are tested together because successive dialogs use the same nodes: a
        // tappable button alone could still belong to the previous question.
        f.Host.Until(() => f.Host.CanTap(Dialog + button) && f.Host.Text(Dialog + "Message") == message, 10, $"the dialog '{message}'");
        f.Host.Tap(Dialog + button);
    }

    /// <summary>
    /// Reads the present state without waiting, so the caller must first advance to the moment it
    /// wants to check.
    /// </summary>
    public static bool DialogShows(MainSceneFixture f, string message) =>
        f.Host.IsVisible("Prompts/Confirm") && f.Host.Text(Dialog + "Message") == message;
}
