using System.Text.Json.Nodes;
using Clipverse.Engine.Host;
using Clipverse.Engine.Testing;
using Clipverse.Tests.Content;

namespace Clipverse.Tests.Game;

/// <summary>
/// The counters on screen follow live values that are never stored: a save written before they
/// existed loads, plays on and is written back with the same keys, fields and values.
/// </summary>
[Collection("scene")]
public sealed class SaveShapeTests
{
    [Fact]
    public void A_save_from_the_previous_version_is_written_back_unchanged()
    {
        var folder = Directory.CreateTempSubdirectory("clipverse-shape-").FullName;
        try
        {
            var save = Path.Combine(folder, GameSaveController.SaveFileName);
            File.Copy(Path.Combine(GlyphTests.RepoRoot(), "tests", "Clipverse.Desktop.Tests", "Fixtures", "ready-to-upload.json"), save);
            var before = JsonNode.Parse(File.ReadAllText(save))!;
            var copiedAt = File.GetLastWriteTimeUtc(save);
            using (var host = new TestHost(new Platform { DataFolder = folder }))
            {
                host.Load(new MainScene());
                host.Advance(1);
                host.Scene.OnQuit();
            }
            Assert.NotEqual(copiedAt, File.GetLastWriteTimeUtc(save));
            var after = JsonNode.Parse(File.ReadAllText(save))!;
            // fields added since (a run's chart series, the account's history) may join the file;
            // everything the old file held comes back as it was
            DropNewFields(before, after);
            Assert.Equal(before.ToJsonString(), after.ToJsonString());
        }
        finally { Directory.Delete(folder, true); }
    }

    private static void DropNewFields(JsonNode? before, JsonNode? after)
    {
        if (before is JsonObject b && after is JsonObject a)
        {
            foreach (var key in a.Select(p => p.Key).ToList())
            {
                if (!b.ContainsKey(key)) a.Remove(key);
                else DropNewFields(b[key], a[key]);
            }
        }
        else if (before is JsonArray ba && after is JsonArray aa)
            for (int i = 0; i < Math.Min(ba.Count, aa.Count); i++) DropNewFields(ba[i], aa[i]);
    }
}
