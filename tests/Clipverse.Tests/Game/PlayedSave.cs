using Clipverse.Autoplay;
using Clipverse.Engine.Host;
using Clipverse.Engine.Storage;
using Clipverse.Engine.Testing;

namespace Clipverse.Tests.Game;

/// <summary>
/// A save file the game wrote itself in the middle of a real run: the autoplay bot plays one run
/// through the screens and the richest round-start save (most uploaded videos) is taken; that run
/// is resumed and a new plan is written through taps, so a video is in production too, and the save
/// the game then writes is the one kept. Played once per test run.
/// </summary>
internal static class PlayedSave
{
    private static readonly Lazy<byte[]> _bytes = new(Play);

    public static byte[] Bytes => _bytes.Value;

    private static byte[] Play()
    {
        byte[]? best = null;
        int bestScore = -1;
        var settings = new BotSettings
        {
            Seed = 11,
            Policy = PolicyKind.Greedy,
            Office = OfficeChoice.Studio,
            MeasureFrames = false,
            AfterSave = folder =>
            {
                var bytes = File.ReadAllBytes(Path.Combine(folder, GameSaveController.SaveFileName));
                var store = new KeyValueStore(Path.Combine(folder, GameSaveController.SaveFileName));
                store.Load();
                var run = store.Get<PlayerRoundSaveData>(GameSaveController.PlayerRoundSaveKey)!;
                // a round the resumed run can still write a plan in (the check may come after the round's first moves)
                if (run.actionPoint < GameController.MaxActionPoint) return;
                int score = run.videos.Length + (run.featPlayersCount != null ? 50 : 0);
                if (score > bestScore) { best = bytes; bestScore = score; }
            },
        };
        var session = Session.Play(settings, 1);
        if (session.Failure != null) throw new InvalidOperationException("the bot's run failed: " + session.Failure.Message);
        return WithAPlanInProduction(best ?? throw new InvalidOperationException("the bot's run left no save"));
    }

    private static byte[] WithAPlanInProduction(byte[] save)
    {
        var folder = Path.Combine(Path.GetTempPath(), "clipverse-played-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var path = Path.Combine(folder, GameSaveController.SaveFileName);
            File.WriteAllBytes(path, save);
            using (var host = new TestHost(new Platform { DataFolder = folder }))
            {
                host.Load(new MainScene());
                void Tap(string p)
                {
                    host.Until(() => host.CanTap(p), 10, p);
                    host.Tap(p);
                }
                int slot = ComputerController.GetInstance().videos.Count;
                Tap("Room/Computer");
                Tap($"Computer/Monitor/Videos/Slot{slot}");
                Tap("WritePlan/ThemeButton");
                Tap("WritePlan/ThemeList/Card/Grid/Item2");
                host.Advance(0.3f);
                Tap("WritePlan/ActionButton");
                int action = ThemesController.GetInstance().actionButtons.ToList().FindIndex(b => b.Interactable);
                Tap($"WritePlan/ActionList/Card/Grid/Item{action}");
                host.Advance(0.3f);
                Tap("WritePlan/LocationButton");
                Tap("WritePlan/LocationList/Card/Grid/Item0");
                host.Advance(0.3f);
                Tap("WritePlan/NextButton");
                Tap("Prompts/VideoRating/Tap");
                host.Tap("Prompts/VideoRating/Tap");
                Tap("Computer/CloseButton");
                host.Advance(0.5f);
                // the app going to the background saves the run
                host.Host.Current!.OnPause();
            }
            return File.ReadAllBytes(path);
        }
        finally { Directory.Delete(folder, true); }
    }
}
