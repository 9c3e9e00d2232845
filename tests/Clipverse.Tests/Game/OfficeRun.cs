/*
 * Sets up the saved round, the staff and the taps that office tests share, so that a test starts
 * in a game already far along. A test builds a round with Round and hands it to Start, which
 * writes it into the store before the scene resumes from it. The remaining helpers either build
 * employees and the multipliers expected from them, or drive the running scene through its host.
 * No state is kept here between calls.
 */
using Clipverse.Engine.Host;

namespace Clipverse.Tests.Game;

/// <summary>
/// A resumed run well into the game: the office unlocked (its kind and staff as the test sets),
/// every target already reached so no reward pops up, and the helpers the office tests tap with.
/// </summary>
internal static class OfficeRun
{
    public const string Ok = "Prompts/Confirm/Card/Normal/OkButton";
    public const string Cancel = "Prompts/Confirm/Card/Normal/CancelButton";
    public const string Message = "Prompts/Confirm/Card/Normal/Message";
    public const string OfficeButton = "UnderUI/Office";

    /// <summary>
    /// Each call returns a new object, so a test may still change it, such as setting totalDay to
    /// 0, as long as it does so before Start stores it.
    /// </summary>
    public static PlayerRoundSaveData Round(float subscription = 1_200_000, int money = 1_000_000, byte officeType = 1, bool unlocked = true) => new()
    {
        sex = 1, characterId = 1, characterLevel = 1,
        subscription = subscription, money = money, actionPoint = 5, totalDay = 10,
        sexThemeLevel = 1, analysisThemeLevel = 1, funnyThemeLevel = 1, horrorThemeLevel = 1, cuteThemeLevel = 1, crazyThemeLevel = 1,
        furnitureShopLevel = 1, cutVideoLevel = 1,
        isOfficeUnlock = unlocked, isCommunityUnlock = true, officeType = officeType,
        eventIndexs = Enumerable.Range(1, 10).ToList(),
    };

    public static MainSceneFixture Start(PlayerRoundSaveData round, IAdHost? ads = null)
    {
        var f = new MainSceneFixture(store =>
        {
            store.Set(GameSaveController.PlayerRoundSaveKey, round);
            var targets = new TargetSaveData();
            Array.Fill(targets.isTargetOk, true);
            store.Set(GameSaveController.TargetSaveKey, targets);
        }, resumed: true, ads: ads);
        f.Host.Advance(0.3f);
        return f;
    }

    public static Employee Staff(int bufferType, int theme, int rank, int hair = 1, int body = 1, int sex = 1)
    {
        // The theme is kept for bufferType 1 alone; for another type the passed theme is dropped
        // and 0 is stored.
        var e = new Employee { name = "员工", sex = sex, rank = rank, bufferType = bufferType, themeType = bufferType == 1 ? theme : 0, headId = 1, faceId = 1, hairId = hair, bodyId = body };
        // Rank runs from 1 to 5 and picks the slot rank - 1: rank 3 gives 0.2 to a theme employee
        // and 0.12 to another. A rank outside that range throws.
        e.valueBuffer = bufferType == 1 ? new[] { 0.05f, 0.1f, 0.2f, 0.3f, 0.5f }[rank - 1] : new[] { 0.03f, 0.06f, 0.12f, 0.2f, 0.3f }[rank - 1];
        return e;
    }

    /// <summary>The multipliers hiring these employees in this order leaves.</summary>
    public static EmployeeController.EmployeeData DataOf(IEnumerable<Employee> staff)
    {
        var d = new EmployeeController.EmployeeData();
        // Themes count from 1 and the array from 0, so theme 2 adds to slot 1. Buffers add up
        // rather than replace each other.
        foreach (var e in staff)
            if (e.bufferType == 1) d.empolyeesThemeWatchBuffers[e.themeType - 1] += e.valueBuffer;
            else d.empolyeesTotalWatchBuffer += e.valueBuffer;
        return d;
    }

    /// <summary>Taps the office door and lets the glass doors slide away.</summary>
    public static void EnterOffice(MainSceneFixture f)
    {
        f.Host.Tap(OfficeButton);
        f.Host.Advance(1f);
    }

    public static void Confirm(MainSceneFixture f)
    {
        // The dialog may still be opening, so the tap waits up to 3 seconds for the button.
        f.Host.Until(() => f.Host.CanTap(Ok), 3, "the dialog's OK");
        f.Host.Tap(Ok);
        f.Host.Advance(0.4f);
    }

    public static void Sleep(MainSceneFixture f)
    {
        f.Host.Tap("UnderUI/Sleep");
        f.Host.TapWhenReady(Ok);
        // The night's length is not assumed: the wait ends when IsNight turns false, and the half
        // second after it lets a morning notice come up.
        f.Host.Until(() => !TimeController.GetInstance().IsNight, 20, "the night to end");
        f.Host.Advance(0.5f);
    }
}
