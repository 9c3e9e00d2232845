/*
 * Writes two events through LocalAnalytics, then reads the file back as raw lines and parses each
 * one as JSON, so both the one-line-per-event framing and the stored fields are pinned.
 */
using System.Text.Json;

namespace Clipverse.Tests.Host;

public class LocalAnalyticsTests
{
    [Fact]
    public void Each_event_is_one_json_line_appended_to_the_data_folder_file()
    {
        // Neither the unique folder nor "nested" inside it exists yet, so the file can only appear
        // if the missing directories get created on the way.
        var folder = Path.Combine(Path.GetTempPath(), "clipverse-analytics-" + Guid.NewGuid().ToString("N"), "nested");
        try
        {
            var analytics = new LocalAnalytics(folder, "0123456789abcdef01234567", "store");
            var before = DateTime.UtcNow;
            analytics.Event("AdsClick", "freeGem");
            analytics.Event("socialMedia", "Wechat");
            var lines = File.ReadAllLines(Path.Combine(folder, LocalAnalytics.FileName));
            Assert.Equal(2, lines.Length);
            var rows = lines.Select(l => JsonDocument.Parse(l).RootElement).ToArray();
            Assert.Equal(new[] { "AdsClick:freeGem", "socialMedia:Wechat" },
                rows.Select(r => r.GetProperty("name").GetString() + ":" + r.GetProperty("value").GetString()));
            foreach (var r in rows)
            {
                Assert.Equal("0123456789abcdef01234567", r.GetProperty("appKey").GetString());
                Assert.Equal("store", r.GetProperty("channel").GetString());
                var time = r.GetProperty("time").GetDateTime();
                Assert.Equal(DateTimeKind.Utc, time.Kind);
                // The lower bound was taken before the first event, so both rows must carry the
                // moment of writing.
                Assert.InRange(time, before, DateTime.UtcNow);
            }
        }
        finally
        {
            // The parent goes, since the data folder is its "nested" child.
            Directory.Delete(Path.GetDirectoryName(folder)!, true);
        }
    }
}
