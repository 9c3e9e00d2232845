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
            Assert.Equal(before.ToJsonString(), after.ToJsonString());
        }
        finally { Directory.Delete(folder, true); }
    }
}
