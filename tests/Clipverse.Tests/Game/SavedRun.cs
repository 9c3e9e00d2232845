namespace Clipverse.Tests.Game;

/// <summary>
/// Test records of a run in progress, as the game stores them: a run that started went through the
/// new-run reset, so its theme, home, editing and character levels are at least 1 and its action order is set.
/// Fixtures pass their hand-made records through this, so only the fields a test names differ.
/// </summary>
internal static class SavedRun
{
    public static PlayerRoundSaveData AsStarted(PlayerRoundSaveData r)
    {
        static int AtLeastOne(int v) => Math.Max(1, v);
        r.sexThemeLevel = AtLeastOne(r.sexThemeLevel);
        r.analysisThemeLevel = AtLeastOne(r.analysisThemeLevel);
        r.horrorThemeLevel = AtLeastOne(r.horrorThemeLevel);
        r.funnyThemeLevel = AtLeastOne(r.funnyThemeLevel);
        r.cuteThemeLevel = AtLeastOne(r.cuteThemeLevel);
        r.crazyThemeLevel = AtLeastOne(r.crazyThemeLevel);
        r.furnitureShopLevel = AtLeastOne(r.furnitureShopLevel);
        r.cutVideoLevel = AtLeastOne(r.cutVideoLevel);
        // the lobby writes the chosen character's level, which is 1 or more for a character one can play
        if (r.sex != 0) r.characterLevel = AtLeastOne(r.characterLevel);
        if (r.actions.Count == 0) r.actions = Enumerable.Range(0, ThemesController.ActionCount).ToList();
        return r;
    }

    /// <summary>Brings the run record in the store to the started shape when the account says a run is open.</summary>
    public static void Normalise(Clipverse.Engine.Storage.KeyValueStore store)
    {
        var account = store.Get<GameSaveData>(GameSaveController.GameSaveKey);
        var run = store.Get<PlayerRoundSaveData>(GameSaveController.PlayerRoundSaveKey);
        if (account is { isGameOpen: true } && run != null) store.Set(GameSaveController.PlayerRoundSaveKey, AsStarted(run));
    }
}
