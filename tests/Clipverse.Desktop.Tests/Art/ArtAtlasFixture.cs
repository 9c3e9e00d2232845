/*
 * Builds the real atlas once per test class that takes it as a class fixture, and cuts single
 * sprites back out of the packed pages for pixel checks.
 */
using Clipverse.Desktop.Art;

namespace Clipverse.Desktop.Tests.Art;

/// <summary>One atlas build shared by the atlas tests (painting everything takes about a second).</summary>
public sealed class ArtAtlasFixture
{
    public ArtAtlas Atlas { get; } = ArtAtlas.Build(ContentFolder);

    public static string ContentFolder
    {
        get
        {
            string beside = Path.Combine(AppContext.BaseDirectory, "content");
            if (File.Exists(Path.Combine(beside, "fonts", "fa-solid-900.ttf"))) return beside;
            // Without content beside the binaries, climb from the output folder towards the root
            // until a parent holds content with the font in it.
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "content", "fonts", "fa-solid-900.ttf"))) return Path.Combine(dir.FullName, "content");
            throw new DirectoryNotFoundException("content/fonts not found");
        }
    }

    /// <summary>The sprite's premultiplied RGBA bytes, row by row.</summary>
    public byte[] Pixels(string name)
    {
        Assert.True(Atlas.TryGet(name, out var s), $"missing sprite {name}");
        var page = Atlas.Pages[s.Page];
        // Four bytes a pixel and no gap between rows, while rows in the page lie PageSize pixels
        // apart.
        var bytes = new byte[s.Width * s.Height * 4];
        for (int y = 0; y < s.Height; y++)
            Array.Copy(page, ((s.Y + y) * Atlas.PageSize + s.X) * 4, bytes, y * s.Width * 4, s.Width * 4);
        return bytes;
    }
}
