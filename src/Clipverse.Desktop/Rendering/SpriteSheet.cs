using Clipverse.Desktop.Art;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Clipverse.Desktop;

/// <summary>A sprite ready to draw: its page texture, its texel rectangle and its 9-slice insets.</summary>
public readonly record struct Sprite(Texture2D Texture, Rectangle Source, int SliceLeft, int SliceRight, int SliceTop, int SliceBottom)
{
    public bool Sliced => SliceLeft > 0 || SliceRight > 0 || SliceTop > 0 || SliceBottom > 0;
}

/// <summary>
/// The art atlas uploaded to the GPU, with sprites looked up by key (each looked up once). Its
/// pages go onto one texture, one under the other with only the rows they use, and the rows left
/// below them are the glyphs' (<see cref="GlyphArea"/>): sprites and text then draw from one
/// texture, one draw call per clip rectangle (against one per change of page or font before).
/// When the driver cannot take a texture that tall, each page gets its own and the glyphs go in
/// the last page's spare rows (or a texture of their own).
/// </summary>
public sealed class SpriteSheet : IDisposable
{
    private readonly ArtAtlas _atlas;
    private readonly Texture2D[] _pages;
    private readonly int[] _pageTop;
    private readonly Dictionary<string, Sprite?> _cache = new();
    private readonly HashSet<string> _reported = new();
    private readonly Texture2D? _ownGlyphTexture;

    /// <param name="maxTextureSize">The driver's limit (asked of GL when not given).</param>
    public SpriteSheet(GraphicsDevice device, ArtAtlas atlas, int? maxTextureSize = null)
    {
        _atlas = atlas;
        int size = atlas.PageSize, count = atlas.PageCount;
        var used = UsedRows(atlas);
        var plan = Plan(size, used, maxTextureSize ?? GlLimits.MaxTextureSize());
        _pages = new Texture2D[count];
        _pageTop = plan.PageTops;
        if (plan.Stacked)
        {
            var texture = new Texture2D(device, size, plan.Height, false, SurfaceFormat.Color);
            for (int i = 0; i < count; i++)
            {
                Fill(texture, atlas, i, _pageTop[i], used[i]);
                _pages[i] = texture;
            }
            Texture = GlyphTexture = texture;
        }
        else
        {
            for (int i = 0; i < count; i++)
            {
                var tex = new Texture2D(device, size, size, false, SurfaceFormat.Color);
                Fill(tex, atlas, i, 0, used[i]);
                _pages[i] = tex;
            }
            Texture = count > 0 ? _pages[0] : null;
            GlyphTexture = plan.GlyphsOnLastPage ? _pages[^1] : _ownGlyphTexture = new Texture2D(device, plan.Glyphs.Width, plan.Glyphs.Height, false, SurfaceFormat.Color);
        }
        GlyphArea = plan.Glyphs;
    }

    // Rows a band of the upload holds when the pixels come from the cache file: 4 MiB at a time,
    // one buffer reused, instead of the whole page in memory.
    private const int BandRows = 256;

    private static void Fill(Texture2D texture, ArtAtlas atlas, int page, int top, int rows)
    {
        if (rows <= 0) return;
        int size = atlas.PageSize;
        if (!atlas.PixelsInFile)
        {
            texture.SetData(0, new Rectangle(0, top, size, rows), atlas.Pages[page], 0, size * rows * 4);
            return;
        }
        // not from the shared pool, which would keep it for good: start-up's last collection takes it
        var band = new byte[size * 4 * Math.Min(rows, BandRows)];
        for (int row = 0; row < rows;)
        {
            int n = atlas.CopyRows(page, row, band);
            texture.SetData(0, new Rectangle(0, top + row, size, n), band, 0, size * n * 4);
            row += n;
        }
    }

    /// <summary>Where the pages and the glyphs go (<see cref="Plan"/>).</summary>
    /// <param name="Stacked">All pages on one texture <paramref name="Height"/> tall, page i from row <paramref name="PageTops"/>[i].</param>
    /// <param name="GlyphsOnLastPage">With pages apart: the glyphs share the last page; otherwise they have a texture of their own.</param>
    public readonly record struct SheetPlan(bool Stacked, int Height, int[] PageTops, Rectangle Glyphs, bool GlyphsOnLastPage);

    /// <summary>
    /// Pages of <paramref name="pageSize"/> filling <paramref name="usedRows"/> rows each go one under
    /// the other on a texture a power of two tall (so texel rows keep exact texture coordinates),
    /// with the glyphs in the rows left below; when that is taller than the driver allows, each page
    /// is a texture of its own and the glyphs go in the last page's spare rows, or a texture of theirs.
    /// </summary>
    public static SheetPlan Plan(int pageSize, int[] usedRows, int maxTextureSize)
    {
        int sprites = usedRows.Sum();
        int tall = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)(sprites + MinGlyphRows(pageSize)));
        var tops = new int[usedRows.Length];
        if (tall <= maxTextureSize)
        {
            for (int i = 1; i < tops.Length; i++) tops[i] = tops[i - 1] + usedRows[i - 1];
            return new SheetPlan(true, tall, tops, new Rectangle(0, sprites, pageSize, tall - sprites), false);
        }
        int last = usedRows.Length > 0 ? usedRows[^1] : pageSize;
        if (pageSize - last >= MinGlyphRows(pageSize))
            return new SheetPlan(false, pageSize, tops, new Rectangle(0, last, pageSize, pageSize - last), true);
        int own = Math.Min(2048, maxTextureSize);
        return new SheetPlan(false, pageSize, tops, new Rectangle(0, 0, own, own), false);
    }

    /// <summary>The texture every sprite is on (the first page's when pages are apart).</summary>
    public Texture2D? Texture { get; }
    /// <summary>Where glyphs go: the rows under the sprites, or a texture of their own.</summary>
    public Texture2D GlyphTexture { get; }
    public Rectangle GlyphArea { get; }

    /// <summary>Rows of glyphs kept under the sprites at the least: room for a few thousand glyphs at the sizes text is drawn.</summary>
    public static int MinGlyphRows(int pageSize) => Math.Max(512, pageSize / 2);

    // rows each page fills, down to the padding under its lowest sprite
    private static int[] UsedRows(ArtAtlas atlas)
    {
        var used = new int[atlas.PageCount];
        for (int i = 0; i < used.Length; i++) used[i] = atlas.RowsOf(i);
        return used;
    }

    /// <summary>Whether the atlas has a sprite of that name (nothing is reported when it does not).</summary>
    public bool Contains(string key) => _atlas.TryGet(key, out _);

    /// <summary>The sprite for a key; false for an empty key or one the atlas lacks (reported once).</summary>
    public bool TryGet(string key, out Sprite sprite)
    {
        sprite = default;
        if (string.IsNullOrEmpty(key)) return false;
        if (!_cache.TryGetValue(key, out var found))
        {
            found = null;
            if (_atlas.TryGet(key, out var info) && info.Page >= 0 && info.Page < _pages.Length && info.Width > 0 && info.Height > 0)
                found = new Sprite(_pages[info.Page], new Rectangle(info.X, info.Y + _pageTop[info.Page], info.Width, info.Height),
                    info.SliceLeft, info.SliceRight, info.SliceTop, info.SliceBottom);
            else if (_reported.Add(key))
                Console.Error.WriteLine($"Clipverse: no sprite named '{key}' in the art atlas");
            _cache[key] = found;
        }
        if (found is not { } s) return false;
        sprite = s;
        return true;
    }

    public void Dispose()
    {
        foreach (var p in _pages.Distinct()) p.Dispose();
        _ownGlyphTexture?.Dispose();
    }
}
