using Clipverse.Desktop.Art;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Clipverse.Desktop;

/// <summary>A sprite ready to draw: its page texture, its texel rectangle and its 9-slice insets.</summary>
public readonly record struct Sprite(Texture2D Texture, Rectangle Source, int SliceLeft, int SliceRight, int SliceTop, int SliceBottom)
{
    public bool Sliced => SliceLeft > 0 || SliceRight > 0 || SliceTop > 0 || SliceBottom > 0;
}

/// <summary>The art atlas uploaded to the GPU, with sprites looked up by key (each looked up once).</summary>
public sealed class SpriteSheet : IDisposable
{
    private readonly ArtAtlas _atlas;
    private readonly Texture2D[] _pages;
    private readonly Dictionary<string, Sprite?> _cache = new();
    private readonly HashSet<string> _reported = new();

    public SpriteSheet(GraphicsDevice device, ArtAtlas atlas)
    {
        _atlas = atlas;
        _pages = new Texture2D[atlas.PageCount];
        for (int i = 0; i < _pages.Length; i++)
        {
            var tex = new Texture2D(device, atlas.PageSize, atlas.PageSize, false, SurfaceFormat.Color);
            tex.SetData(atlas.Pages[i]);
            _pages[i] = tex;
        }
    }

    /// <summary>The sprite for a key; false for an empty key or one the atlas lacks (reported once).</summary>
    public bool TryGet(string key, out Sprite sprite)
    {
        sprite = default;
        if (string.IsNullOrEmpty(key)) return false;
        if (!_cache.TryGetValue(key, out var found))
        {
            found = null;
            if (_atlas.TryGet(key, out var info) && info.Page >= 0 && info.Page < _pages.Length && info.Width > 0 && info.Height > 0)
                found = new Sprite(_pages[info.Page], new Rectangle(info.X, info.Y, info.Width, info.Height),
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
        foreach (var p in _pages) p.Dispose();
    }
}
