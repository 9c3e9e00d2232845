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
/// The art atlas on the GPU, with sprites looked up by key. A small atlas (the splash's few
/// sprites) goes onto one texture whole, its pages one under the other. The game's atlas is far
/// larger than any screen needs (a player sees one home of seventeen), so it stays in the start-up
/// cache file and each sprite is uploaded the first time it is drawn, onto one square texture whose
/// lower rows are the glyphs' (<see cref="GlyphArea"/>): sprites and text draw from one texture, one
/// draw call per clip rectangle, and the game holds a 64 MiB texture instead of 256 MiB. When the
/// sprites' share runs full, the rest of that frame's new sprites go to a spare texture, and before
/// the next frame everything starts over; what shows is uploaded again as it is drawn.
/// </summary>
public sealed class SpriteSheet : IDisposable
{
    private const int SpareSize = 2048;

    private readonly GraphicsDevice _device;
    private readonly ArtAtlas _atlas;
    private readonly Texture2D _texture;
    private readonly int[] _pageTop;
    private readonly Dictionary<string, Sprite?> _cache;
    private readonly HashSet<string> _reported = new();
    // where sprites uploaded as drawn go
    private readonly TextureCells? _cells;
    private Texture2D? _spare;
    private byte[] _cell = [];

    /// <param name="maxTextureSize">The driver's limit (asked of GL when not given).</param>
    public SpriteSheet(GraphicsDevice device, ArtAtlas atlas, int? maxTextureSize = null)
    {
        _device = device;
        _atlas = atlas;
        // room for every sprite, so a sprite first drawn mid-game never grows the table
        _cache = new Dictionary<string, Sprite?>(atlas.Sprites.Count);
        var used = new int[atlas.PageCount];
        for (int i = 0; i < used.Length; i++) used[i] = atlas.RowsOf(i);
        var plan = Plan(atlas.PageSize, used, maxTextureSize ?? GlLimits.MaxTextureSize());
        _pageTop = plan.PageTops;
        _texture = new Texture2D(device, plan.Width, plan.Height, false, SurfaceFormat.Color);
        if (plan.Whole)
            for (int i = 0; i < used.Length; i++) Fill(_texture, atlas, i, _pageTop[i], used[i]);
        else
            _cells = new TextureCells(plan.Sprites.Width, plan.Sprites.Height, SpareSize);
        GlyphArea = plan.Glyphs;
    }

    /// <summary>True when every sprite is on the texture (the atlas' pixels can be released); false when they are uploaded as drawn.</summary>
    public bool HoldsAll => _cells == null;

    /// <summary>Sprites uploaded since start, and how often the sprites' share of the texture started over.</summary>
    public int Uploads { get; private set; }
    public int FreshStarts => _cells?.FreshStarts ?? 0;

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

    /// <summary>Where the sprites and the glyphs go (<see cref="Plan"/>).</summary>
    /// <param name="Whole">Every page on the texture, page i from row <paramref name="PageTops"/>[i]; otherwise sprites are uploaded as drawn into <paramref name="Sprites"/>.</param>
    public readonly record struct SheetPlan(bool Whole, int Width, int Height, int[] PageTops, Rectangle Sprites, Rectangle Glyphs);

    /// <summary>
    /// Pages of <paramref name="pageSize"/> filling <paramref name="usedRows"/> rows each go whole,
    /// one under the other, onto a texture a power of two tall (so texel rows keep exact texture
    /// coordinates) with the glyphs in the rows left below, when that is no taller than a page.
    /// Otherwise the texture is one square page (or the driver's largest): its upper rows take the
    /// sprites as they are drawn, its lower rows the glyphs.
    /// </summary>
    public static SheetPlan Plan(int pageSize, int[] usedRows, int maxTextureSize)
    {
        int sprites = usedRows.Sum();
        var tops = new int[usedRows.Length];
        int tall = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)(sprites + MinGlyphRows(pageSize)));
        if (tall <= pageSize && pageSize <= maxTextureSize)
        {
            for (int i = 1; i < tops.Length; i++) tops[i] = tops[i - 1] + usedRows[i - 1];
            return new SheetPlan(true, pageSize, tall, tops, new Rectangle(0, 0, pageSize, sprites), new Rectangle(0, sprites, pageSize, tall - sprites));
        }
        int size = Math.Min(pageSize, maxTextureSize);
        int glyphs = GlyphRows(size);
        return new SheetPlan(false, size, size, tops, new Rectangle(0, 0, size, size - glyphs), new Rectangle(0, size - glyphs, size, glyphs));
    }

    /// <summary>Where glyphs go: the rows under the sprites.</summary>
    public Texture2D GlyphTexture => _texture;
    public Rectangle GlyphArea { get; }

    /// <summary>Rows of glyphs kept under a whole atlas at the least: room for a few thousand glyphs at the sizes text is drawn.</summary>
    public static int MinGlyphRows(int pageSize) => Math.Max(512, pageSize / 2);

    /// <summary>The glyphs' share of a texture that takes sprites as they are drawn (1,536 of 4,096 rows).</summary>
    public static int GlyphRows(int size) => size * 3 / 8;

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
            bool known = _atlas.TryGet(key, out var info) && info.Page >= 0 && info.Page < _pageTop.Length && info.Width > 0 && info.Height > 0;
            if (!known)
            {
                if (_reported.Add(key)) Console.Error.WriteLine($"Clipverse: no sprite named '{key}' in the art atlas");
            }
            else if (_cells == null)
                found = new Sprite(_texture, new Rectangle(info.X, info.Y + _pageTop[info.Page], info.Width, info.Height),
                    info.SliceLeft, info.SliceRight, info.SliceTop, info.SliceBottom);
            else if (!Upload(key, info, out found))
                return false; // no room left this frame: asked again on the next
            _cache[key] = found;
        }
        if (found is not { } s) return false;
        sprite = s;
        return true;
    }

    /// <summary>
    /// Called between frames: once the sprites' share has run full, everything starts over and true
    /// is returned (a sprite looked up before is then somewhere else: look it up again).
    /// </summary>
    public bool TrimBetweenFrames()
    {
        if (_cells == null || !_cells.StartOverIfFull()) return false;
        _cache.Clear();
        return true;
    }

    // the sprite with its padding, from the atlas onto a free cell of the texture (or the spare one once it is full)
    // false when there is no room for it this frame
    private bool Upload(string key, SpriteInfo info, out Sprite? sprite)
    {
        sprite = null;
        int pad = ArtAtlas.Padding, w = info.Width + 2 * pad, h = info.Height + 2 * pad;
        if (!Place(w, h, out var texture, out int x, out int y)) return false;
        int bytes = w * h * 4;
        if (_cell.Length < bytes) _cell = new byte[Math.Max(bytes, _cell.Length * 2)];
        try
        {
            _atlas.CopyRect(info.Page, info.X - pad, info.Y - pad, w, h, _cell);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or ObjectDisposedException)
        {
            // the cache file went away under us: the sprite is left out rather than the game stopped
            if (_reported.Add(key)) Console.Error.WriteLine($"Clipverse: sprite '{key}' could not be read from the art cache ({e.Message})");
            return true;
        }
        texture.SetData(0, new Rectangle(x, y, w, h), _cell, 0, bytes);
        Uploads++;
        sprite = new Sprite(texture, new Rectangle(x + pad, y + pad, info.Width, info.Height),
            info.SliceLeft, info.SliceRight, info.SliceTop, info.SliceBottom);
        return true;
    }

    private bool Place(int w, int h, out Texture2D texture, out int x, out int y)
    {
        texture = _texture;
        if (!_cells!.TryPlace(w, h, out bool spare, out x, out y)) return false;
        if (spare) texture = _spare ??= new Texture2D(_device, SpareSize, SpareSize, false, SurfaceFormat.Color);
        return true;
    }

    public void Dispose()
    {
        _texture.Dispose();
        _spare?.Dispose();
    }
}
