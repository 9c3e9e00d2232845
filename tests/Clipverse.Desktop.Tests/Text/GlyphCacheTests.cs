using System.Reflection;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Clipverse.Desktop.Tests.Text;

/// <summary>
/// The glyph cache that puts all three faces on the art texture measures every glyph exactly as
/// FontStashSharp's own font systems did, so text lays out to the same pixel; the art and the
/// glyphs are planned onto a texture the driver can take; and cells on it are handed out and
/// started over as the frames need them.
/// </summary>
public sealed class GlyphCacheTests
{
    [Theory]
    [InlineData(FontLibrary.RegularFile, "你好，UP主！Ag%1234,5")]
    [InlineData(FontLibrary.BoldFile, "订阅观看次数 Wg.")]
    [InlineData(FontLibrary.IconFile, "\uF004\uF02D\uF0E7\uF51E")]
    public void Glyphs_measure_as_FontStashSharp_measures_them(string file, string text)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "content", file);
        var data = File.ReadAllBytes(path);
        using var face = new FontFace(path, data);
        var system = new FontSystem(new FontSystemSettings { KernelWidth = 0, KernelHeight = 0 }) { UseKernings = false, DefaultCharacter = null };
        system.AddFont(data);
        // without a device FontStashSharp hands out the measured glyph, laid out as it would draw it
        var glyphOf = typeof(SpriteFontBase).GetMethod("GetGlyph", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public,
            [typeof(GraphicsDevice), typeof(int), typeof(FontSystemEffect), typeof(int)])!;
        foreach (int size in new[] { 11, 17, 24, 33, 52, 90 })
        {
            var font = system.GetFont(size);
            foreach (var rune in text.EnumerateRunes())
            {
                var theirs = (FontGlyph?)glyphOf.Invoke(font, [null, rune.Value, FontSystemEffect.None, 0]);
                var id = face.GlyphId(rune.Value);
                Assert.Equal(theirs != null, id != null);
                if (theirs == null) continue;
                face.Metrics(id!.Value, size, out int advance, out int x0, out int y0, out int x1, out int y1);
                Assert.Equal((theirs.XAdvance, theirs.RenderOffset, theirs.Size), (advance, new Point(x0, y0), new Point(x1 - x0, y1 - y0)));
            }
        }
    }

    public static TheoryData<int, int[], int, bool, int, Rectangle, Rectangle> Plans => new()
    {
        // the game's art, far more than a screen shows: one square page, sprites uploaded as drawn above the glyphs
        { 4096, [4096, 4096, 2744], 16384, false, 4096, new Rectangle(0, 0, 4096, 2560), new Rectangle(0, 2560, 4096, 1536) },
        // ... on a driver that takes no more than 2048
        { 4096, [4096, 4096, 2744], 2048, false, 2048, new Rectangle(0, 0, 2048, 1280), new Rectangle(0, 1280, 2048, 768) },
        // the splash's few sprites on a small page, whole, the glyphs in the rows under them
        { 1024, [300], 16384, true, 1024, new Rectangle(0, 0, 1024, 300), new Rectangle(0, 300, 1024, 724) },
        // two small pages stacked, still within a page's height with the glyphs
        { 4096, [1000, 500], 16384, true, 4096, new Rectangle(0, 0, 4096, 1500), new Rectangle(0, 1500, 4096, 2596) },
    };

    [Theory]
    [MemberData(nameof(Plans))]
    public void Sprites_and_glyphs_go_where_the_driver_allows(int page, int[] used, int max, bool whole, int size, Rectangle sprites, Rectangle glyphs)
    {
        var plan = SpriteSheet.Plan(page, used, max);
        Assert.Equal((whole, size, sprites, glyphs), (plan.Whole, plan.Height, plan.Sprites, plan.Glyphs));
        Assert.True(plan.Width <= max && plan.Height <= max && plan.Glyphs.Bottom == plan.Height && plan.Sprites.Bottom <= plan.Glyphs.Top);
        if (whole)
            for (int i = 1; i < used.Length; i++) Assert.Equal(plan.PageTops[i - 1] + used[i - 1], plan.PageTops[i]);
    }

    public static TheoryData<string, (int W, int H)[], string> Cells => new()
    {
        // what fits goes in the area, row after row
        { "room", [(60, 40), (40, 40), (100, 30)], "area 0,0 area 60,0 area 0,40" },
        // once a cell does not fit, the rest of the frame goes to the spare area, even what would fit
        { "full", [(100, 60), (80, 80), (10, 10)], "area 0,0 spare 0,0 spare 80,0" },
        // larger than the spare area: no cell this frame
        { "too big", [(100, 100), (200, 50), (10, 10)], "area 0,0 none spare 0,0" },
    };

    [Theory]
    [MemberData(nameof(Cells))]
    public void Cells_come_from_the_area_then_the_spare_one_until_the_next_frame_starts_over(string name, (int W, int H)[] asks, string expected)
    {
        var cells = new TextureCells(100, 100, 150);
        var got = asks.Select(a => cells.TryPlace(a.W, a.H, out bool spare, out int x, out int y) ? $"{(spare ? "spare" : "area")} {x},{y}" : "none");
        var placed = string.Join(' ', got);
        Assert.True(placed == expected, $"{name}: {placed}");
        bool full = cells.Full;
        Assert.Equal(full, cells.StartOverIfFull());
        Assert.Equal(full ? 1 : 0, cells.FreshStarts);
        // after a fresh start the area is empty again; without one nothing is forgotten
        Assert.False(cells.Full);
        Assert.Equal(full, cells.TryPlace(100, 100, out bool again, out _, out _) && !again);
    }
}
