/*
 * Plays the game through a headless host and checks what round-start checkpoints hold and what
 * restoring one does. Run wraps the main scene with a clock the tests move, and its Night method
 * plays one night through the UI, which makes the game write a checkpoint into the data folder.
 * The tests then read that folder with RoundCheckpoints.List, newest first, and compare file bytes
 * or parsed records with the live save. The lobby test writes its checkpoint file by hand instead,
 * and the last test damages one after the list has been opened.
 */
using System.Text.Json.Nodes;
using Clipverse.Engine.Storage;

namespace Clipverse.Tests.Game;

/// <summary>
/// The saves kept at each round's start: the last three, with their times, and a restore from the
/// settings that puts one back whole (all five records) while the device's settings stay.
/// </summary>
[Collection("scene")]
public class CheckpointTests
{
    /// <summary>
    /// Prefix of the confirm dialog's nodes; the tests append OkButton, CancelButton or Message to
    /// it.
    /// </summary>
    private const string Dialog = "Prompts/Confirm/Card/Normal/";
    /// <summary>
    /// The restored save is compared record by record under these keys, so a failure names the
    /// record that differs.
    /// </summary>
    private static readonly string[] Keys =
    {
        GameSaveController.GameSaveKey, GameSaveController.PlayerRoundSaveKey, GameSaveController.AchievementSaveKey,
        GameSaveController.CharactersSaveKey, GameSaveController.TargetSaveKey,
    };

    /// <summary>
    /// Owns the main scene fixture and disposes it, so each test holds its Run in a using.
    /// </summary>
    private sealed class Run : IDisposable
    {
        public readonly MainSceneFixture F;
        /// <summary>
        /// The platform reads this field through a lambda, so a new value takes effect at once. It
        /// starts at 20:00 and each Night adds an hour, which stamps the first checkpoint 21:00 and
        /// the second 22:00.
        /// </summary>
        public DateTime Now = new(2025, 3, 10, 20, 0, 0);
        public readonly string Folder;

        public Run()
        {
            F = new MainSceneFixture();
            Folder = F.Host.Platform.DataFolder;
            // The clock is replaced before the start view is passed, so rounds played afterwards
            // are stamped with the test's time and not the machine's.
            F.Host.Platform.LocalNow = () => Now;
            GameBoot.RegisterScenes(F.Host.Host);
            F.PastStartView();
        }

        /// <summary>Sleeps through one night (an hour later by the clock) until the next round has begun.</summary>
        public void Night(Action? atRoundStart = null)
        {
            // The clock moves before the sleep, because the checkpoint is written as the next
            // round begins and must carry the new hour.
            Now = Now.AddHours(1);
            var time = TimeController.GetInstance();
            int day = time.totalDay;
            F.Host.Tap("UnderUI/Sleep");
            F.Host.Until(() => F.Host.CanTap(Dialog + "OkButton"), 2, "the sleep question");
            F.Host.Tap(Dialog + "OkButton");
            // Waits for the day to rise and for the night to end as well. The day is compared with
            // the one read before sleeping, so the method can be called any number of times in a
            // row.
            F.Host.Until(() => time.totalDay == day + 1 && !time.IsNight, 10, "the next round");
            // Runs before any of the new round's dialogs are answered, so the callback sees the
            // save file as the round start left it.
            atRoundStart?.Invoke();
            // what the new round brings (the month's news and its paper) is read and put away
            F.Host.Advance(1f);
            // Dialogs can follow one another, so each pass closes whichever is ready and then
            // gives half a second for animation. A pass where neither button can be tapped only
            // waits. Twenty passes cap this at ten seconds, after which the assertion below fails
            // instead of the loop hanging.
            for (int i = 0; i < 20 && (F.Host.IsVisible("Prompts/Confirm") || F.Host.IsVisible("Prompts/News")); i++)
            {
                if (F.Host.CanTap(Dialog + "OkButton")) F.Host.Tap(Dialog + "OkButton");
                else if (F.Host.CanTap("Prompts/News/Card/CloseButton")) F.Host.Tap("Prompts/News/Card/CloseButton");
                F.Host.Advance(0.5f);
            }
            Assert.False(F.Host.IsVisible("Prompts/Confirm") || F.Host.IsVisible("Prompts/News"), "a dialog stayed open");
        }

        public string SavePath => Path.Combine(Folder, GameSaveController.SaveFileName);

        public void Dispose() => F.Dispose();
    }

    /// <summary>
    /// Gives the top-level object of a save file, in which the record keys are looked up; bytes
    /// that are not JSON throw.
    /// </summary>
    private static JsonObject Records(byte[] file) => (JsonObject)JsonNode.Parse(file)!;

    [Fact]
    public void Each_round_start_keeps_the_save_as_it_stood_and_only_the_last_three_stay()
    {
        using var run = new Run();
        for (int night = 1; night <= 4; night++)
        {
            // The checks run inside the callback because the byte comparison holds only while the
            // save file is still the one written at the round start. Night 1 must give Day 1 at
            // 21:00, night 4 Day 4 at midnight.
            run.Night(() =>
            {
                var newest = RoundCheckpoints.List(run.Folder)[0];
                Assert.Equal(night, newest.Day);
                Assert.Equal(run.Now, newest.Time);
                // the checkpoint is the whole save file written at the round's start
                Assert.Equal(File.ReadAllBytes(run.SavePath), File.ReadAllBytes(newest.Path));
            });
        }
        var kept = RoundCheckpoints.List(run.Folder);
        // Four nights made checkpoints for days 1 to 4, so the oldest, day 1, must be gone and the
        // rest listed newest first.
        Assert.Equal(new[] { 4, 3, 2 }, kept.Select(c => c.Day));
        // Counts the files themselves, so an old checkpoint that was merely hidden from the list
        // would still fail.
        Assert.Equal(3, Directory.GetFiles(run.Folder, RoundCheckpoints.Prefix + "*").Length);
        Assert.All(kept, c => Assert.Equal("测试频道", c.ChannelName));
        Assert.All(kept, c => Assert.True(c.RunOpen));
    }

    [Fact]
    public void A_restore_of_an_earlier_round_brings_back_all_five_records_and_keeps_the_settings()
    {
        using var run = new Run();
        // Three nights leave days 3, 2 and 1 in that order, which puts day 1 on the third row,
        // Line2.
        for (int night = 0; night < 3; night++) run.Night();
        var earlier = RoundCheckpoints.List(run.Folder).Single(c => c.Day == 1);
        // Read before anything else changes, as the reference for the save file and the records
        // after the restore.
        var stored = File.ReadAllBytes(earlier.Path);

        // the run and the account move on after that round; the device's settings change too
        var game = run.F.Game;
        // Touches the run, the account and the achievements, then saves, so the save file differs
        // from the checkpoint in several records. Without this the comparisons after the restore
        // would prove little.
        game.AddMoney(777);
        GameSaveController.GetInstance().gameSaveData.diamond = 4321;
        GameSaveController.GetInstance().achievementSaveData.funny = true;
        GameSaveController.GetInstance().SaveRoundData();
        var prefs = run.F.Host.Platform.Preferences;
        // These values live in the device's preferences and not in the five records, so they must
        // outlast the restore.
        prefs.SetInt(AnimationSpeed.PreferenceKey, 2);
        prefs.SetInt(TextSize.PreferenceKey, TextSize.Large);

        run.F.Host.Tap("UpperUI/Settings");
        run.F.Host.Until(() => run.F.Host.CanTap("Prompts/Settings/Panel/Card/Saves/SavesButton"), 2, "the settings");
        run.F.Host.Tap("Prompts/Settings/Panel/Card/Saves/SavesButton");
        run.F.Host.Until(() => run.F.Host.CanTap("Prompts/Checkpoints/Card/Line2/RestoreButton"), 2, "the saves");
        // The label counts days from one while the record counts from zero, so the checkpoint with
        // Day 1 reads as day 2. Its time is the first night's 21:00.
        Assert.Equal("第2天开始时", run.F.Host.Text("Prompts/Checkpoints/Card/Line2/Day"));
        Assert.Equal("3月10日 21:00", run.F.Host.Text("Prompts/Checkpoints/Card/Line2/Time"));
        run.F.Host.Tap("Prompts/Checkpoints/Card/Line2/RestoreButton");
        run.F.Host.Until(() => run.F.Host.CanTap(Dialog + "OkButton"), 2, "the confirmation");
        Assert.Equal(CheckpointController.ConfirmText(earlier), run.F.Host.Text(Dialog + "Message"));
        // a cancel changes nothing
        run.F.Host.Tap(Dialog + "CancelButton");
        run.F.Host.Advance(0.5f);
        // The save still differs from the checkpoint, so opening and cancelling the question wrote
        // nothing of it.
        Assert.NotEqual(stored, File.ReadAllBytes(run.SavePath));

        run.F.Host.Tap("Prompts/Checkpoints/Card/Line2/RestoreButton");
        run.F.Host.Until(() => run.F.Host.CanTap(Dialog + "OkButton"), 2, "the confirmation");
        run.F.Host.Tap(Dialog + "OkButton");
        // No frame runs between the tap and this check, so the checkpoint must be in the save file
        // by the time the tap returns, before any scene change.
        Assert.Equal(stored, File.ReadAllBytes(run.SavePath));
        // the run being left behind saves nothing over it, however it is left
        run.F.Host.Host.Current!.OnPause();
        Assert.Equal(stored, File.ReadAllBytes(run.SavePath));

        // The scene's name alone is not enough, since the lobby can be current while still loading
        // and its daily check finishes later still. The records are compared only after both
        // waits.
        run.F.Host.Until(() => run.F.Host.Host.Current?.Name == LobbyScene.SceneName && !run.F.Host.Host.IsLoading, 10, "the lobby");
        run.F.Host.Until(() => LobbyController.GetInstance().IsReady, 5, "the lobby's daily check");
        var save = GameSaveController.GetInstance();
        // Takes the records from the store in memory, not from the file, to show that the game
        // really loaded them. They are compared as JSON values, so layout and property order do
        // not matter.
        var loaded = Records(save.Store.Serialize());
        var expected = Records(stored);
        foreach (var key in Keys) Assert.True(JsonNode.DeepEquals(expected[key], loaded[key]), $"{key} is not the checkpoint's");
        // The typed objects must agree too: day 1 is back, and the 4321 diamonds and the
        // achievement set after the checkpoint are gone.
        Assert.Equal(1, save.playerRoundSaveData.totalDay);
        Assert.NotEqual(4321, save.gameSaveData.diamond);
        Assert.False(save.achievementSaveData.funny);
        Assert.Equal(2, prefs.GetInt(AnimationSpeed.PreferenceKey));
        Assert.Equal(TextSize.Large, prefs.GetInt(TextSize.PreferenceKey));
        // The text size is applied through a static call and outlives the scene. Applying it from
        // fresh preferences keeps the Large set here from reaching later tests.
        TextSize.Apply(Preferences.InMemory());
    }

    [Fact]
    public void In_the_lobby_a_restore_opens_the_lobby_again_on_the_restored_account()
    {
        // The live account starts with 50 diamonds, so the 999 expected at the end can only come
        // from the checkpoint.
        using var f = new LobbySceneFixture(store => store.Set(GameSaveController.GameSaveKey, new GameSaveData { isNeedTeaching = false, diamond = 50 }));
        // a checkpoint from an earlier round start, when the account held more diamonds
        var earlier = new KeyValueStore(Path.Combine(f.Folder, RoundCheckpoints.Prefix + "20250309-210000-6"));
        // Diamonds and channel name both differ from the live account, which lets the final checks
        // tell which account the lobby shows.
        earlier.Set(GameSaveController.GameSaveKey, new GameSaveData { isNeedTeaching = false, diamond = 999, isGameOpen = true, channelName = "早先的频道" });
        earlier.Set(GameSaveController.PlayerRoundSaveKey, SavedRun.AsStarted(new PlayerRoundSaveData { sex = 1, characterId = 1, characterLevel = 1, totalDay = 6 }));
        earlier.Set(GameSaveController.AchievementSaveKey, new AchievementSaveData());
        earlier.Set(GameSaveController.CharactersSaveKey, new CharactersSaveData());
        earlier.Set(GameSaveController.TargetSaveKey, new TargetSaveData());
        earlier.Save();
        f.Prefs.SetInt(AnimationSpeed.PreferenceKey, 4);

        f.Host.Tap("Lobby/Top/Settings");
        f.Host.Until(() => f.Host.CanTap("Prompts/Settings/Panel/Card/Saves/SavesButton"), 2, "the settings");
        f.Host.Tap("Prompts/Settings/Panel/Card/Saves/SavesButton");
        f.Host.Until(() => f.Host.CanTap("Prompts/Checkpoints/Card/Line0/RestoreButton"), 2, "the saves");
        // The stored totalDay of 6 shows as day 7. With a single checkpoint in the folder only
        // Line0 is filled, and Line1 must be inactive.
        Assert.Equal("第7天开始时", f.Host.Text("Prompts/Checkpoints/Card/Line0/Day"));
        Assert.False(f.Host.Node("Prompts/Checkpoints/Card/Line1").Active);
        // The restore leads from the lobby to the lobby, so the scene's name cannot show that it
        // was opened again. A different scene instance can.
        var first = f.Host.Host.Current;
        f.Host.Tap("Prompts/Checkpoints/Card/Line0/RestoreButton");
        f.Host.Until(() => f.Host.CanTap(Dialog + "OkButton"), 2, "the confirmation");
        f.Host.Tap(Dialog + "OkButton");
        f.Host.Until(() => f.Host.Host.Current != first && !f.Host.Host.IsLoading, 10, "the lobby again");
        f.Host.Until(() => LobbyController.GetInstance().IsReady, 5, "the lobby's daily check");
        Assert.Equal(999, LobbyController.GetInstance().diamond);
        Assert.Equal("早先的频道", GameSaveController.GetInstance().gameSaveData.channelName);
        Assert.Equal(4, f.Prefs.GetInt(AnimationSpeed.PreferenceKey));
    }

    [Fact]
    public void A_checkpoint_that_no_longer_reads_restores_nothing_and_says_so()
    {
        using var run = new Run();
        run.Night();
        var before = File.ReadAllBytes(run.SavePath);
        var checkpoint = RoundCheckpoints.List(run.Folder)[0];
        // The list is opened while the checkpoint still reads. Damaging the file afterwards makes
        // the restore itself meet the bad data, with the row already on offer.
        CheckpointController.GetInstance().Open();
        run.F.Host.Advance(0.5f);
        File.WriteAllText(checkpoint.Path, "{ cut off");
        CheckpointController.GetInstance().Choose(0);
        run.F.Host.Until(() => run.F.Host.CanTap(Dialog + "OkButton"), 2, "the confirmation");
        run.F.Host.Tap(Dialog + "OkButton");
        // The notice appears on the same card as the confirmation, so the message checked next is
        // what tells the two apart.
        run.F.Host.Until(() => run.F.Host.CanTap(Dialog + "OkButton"), 2, "the notice");
        Assert.Equal(CheckpointController.FailedText, run.F.Host.Text(Dialog + "Message"));
        // A failed restore must leave the save byte for byte as it was and stay in the main scene.
        Assert.Equal(before, File.ReadAllBytes(run.SavePath));
        Assert.Equal(MainScene.SceneName, run.F.Host.Host.Current!.Name);
        // a damaged checkpoint is left out of the list
        Assert.Empty(RoundCheckpoints.List(run.Folder));
    }
}
