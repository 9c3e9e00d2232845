/*
 * Checks what the save file holds after a first start, a new run and a full save. The tests change
 * the records in the running game, save, dispose the host and load a second host on the same
 * platform, whose data folder holds the same file. After that second load the controllers must be
 * fetched again through GetInstance, since the values to judge are those read back from disk.
 */
using Clipverse.Engine.Storage;

namespace Clipverse.Tests.Game;

[Collection("scene")]
public class PersistenceTests
{
    [Fact]
    public void The_first_start_writes_the_achievement_record()
    {
        // an empty save file: nothing stored yet
        using var f = new MainSceneFixture(s => s.Delete(GameSaveController.PlayerRoundSaveKey), tutorialDone: false);
        // A separate store reads the file from disk, so the key must really have been written, not
        // just held in the game's memory.
        var store = new KeyValueStore(Path.Combine(f.Host.Platform.DataFolder, GameSaveController.SaveFileName));
        store.Load();
        Assert.True(store.HasKey(GameSaveController.AchievementSaveKey));
    }

    [Fact]
    public void A_new_run_starts_from_defaults_and_keeps_its_character_level()
    {
        // The stored values differ from the defaults on purpose: money 999, one point and a theme
        // at level 5 must all be reset, while characterLevel 3 must survive.
        using var f = new MainSceneFixture(store => store.Set(GameSaveController.PlayerRoundSaveKey,
            new PlayerRoundSaveData { sex = 2, characterId = 4, characterLevel = 3, money = 999, actionPoint = 1, funnyThemeLevel = 5 }));
        var p = f.Game.playerData;
        Assert.Equal((5, 0, 3), (p.actionPoint, p.money, p.characterLevel));
        for (int t = 1; t <= 6; t++) Assert.Equal(1, f.Game.GetThemeLevel(t));
        Assert.Equal("", p.name);
        Assert.Equal("测试频道", f.Host.Text("UpperUI/Channel/Name"));
        var save = GameSaveController.GetInstance();
        var actions = save.GetThemeActions();
        // Emptying the returned list must not touch the record, so asking again still gives 19
        // actions.
        actions.Clear();
        Assert.Equal(19, save.GetThemeActions().Count);
        save.SaveRoundData();
        f.Host.Dispose();
        // the resumed run keeps the level it started with
        using var again = new Clipverse.Engine.Testing.TestHost(f.Host.Platform);
        again.Load(new MainScene());
        Assert.Equal(3, GameController.GetInstance().playerData.characterLevel);
        Assert.Equal(19, GameSaveController.GetInstance().GetThemeActions().Count);
    }

    [Fact]
    public void Every_record_comes_back_unchanged_through_the_save_file()
    {
        using var f = new MainSceneFixture();
        var save = GameSaveController.GetInstance();
        save.gameSaveData.diamond = 321;
        save.gameSaveData.talentSaveData.hypeLevel = 4;
        save.achievementSaveData.cute = true;
        save.charactersSaveData.SetCharacterLevel(2, 5, 4);
        save.targetSaveData.isTargetReceived[7] = true;
        f.Game.AddMoney(777);
        save.SaveRoundData();
        save.SaveGameSaveData();
        // Comparing the JSON, written with the store's own options, covers every serialised field
        // without naming it, including those the test left alone.
        string Json(object o) => System.Text.Json.JsonSerializer.Serialize(o, KeyValueStore.Json);
        // Taken before the first host is disposed, so the expected text cannot come from the
        // reloaded records.
        var expected = new[] { Json(save.gameSaveData), Json(save.playerRoundSaveData), Json(save.achievementSaveData), Json(save.charactersSaveData), Json(save.targetSaveData) };
        f.Host.Dispose();
        using var again = new Clipverse.Engine.Testing.TestHost(f.Host.Platform);
        again.Load(new MainScene());
        var loaded = GameSaveController.GetInstance();
        var actual = new[] { Json(loaded.gameSaveData), Json(loaded.playerRoundSaveData), Json(loaded.achievementSaveData), Json(loaded.charactersSaveData), Json(loaded.targetSaveData) };
        Assert.Equal(expected, actual);
        Assert.Equal(777, GameController.GetInstance().playerData.money);
    }
}
