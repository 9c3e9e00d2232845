using System.Reflection;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Clipverse.Desktop.Tests.Text;

/// <summary>
/// The glyph cache that puts all three faces on the art texture measures every glyph exactly as
/// FontStashSharp's own font systems did, so text lays out to the same pixel; and the art pages
/// and the glyphs are planned onto textures the driver can take.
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

    public static TheoryData<int, int[], int, bool, int, Rectangle, bool> Plans => new()
    {
        // the game's two pages on one texture twice a page tall, the glyphs in the rows under them
        { 4096, [4094, 716], 16384, true, 8192, new Rectangle(0, 4810, 4096, 3382), false },
        // a driver that takes no more than a page: pages apart, the glyphs on the last page's spare rows
        { 4096, [4094, 716], 4096, false, 4096, new Rectangle(0, 716, 4096, 3380), true },
        // ... and when the last page is nearly full, on a texture of their own
        { 4096, [4094, 3900], 4096, false, 4096, new Rectangle(0, 0, 2048, 2048), false },
        // the splash's few sprites on a small page
        { 1024, [300], 16384, true, 1024, new Rectangle(0, 300, 1024, 724), false },
    };

    [Theory]
    [MemberData(nameof(Plans))]
    public void Pages_and_glyphs_go_where_the_driver_allows(int page, int[] used, int max, bool stacked, int height, Rectangle glyphs, bool onLastPage)
    {
        var plan = SpriteSheet.Plan(page, used, max);
        Assert.Equal((stacked, height, glyphs, onLastPage), (plan.Stacked, plan.Height, plan.Glyphs, plan.GlyphsOnLastPage));
        Assert.True(plan.Height <= max && plan.Glyphs.Bottom <= Math.Max(plan.Height, page));
        if (stacked)
            for (int i = 1; i < used.Length; i++) Assert.Equal(plan.PageTops[i - 1] + used[i - 1], plan.PageTops[i]);
    }
}
