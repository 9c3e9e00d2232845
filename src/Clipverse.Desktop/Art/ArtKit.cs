namespace Clipverse.Desktop.Art;

/// <summary>The fonts painters draw glyphs from.</summary>
public sealed class ArtKit(GlyphFont icons, GlyphFont bold)
{
    /// <summary>Font Awesome Free solid icons.</summary>
    public GlyphFont Icons { get; } = icons;
    /// <summary>The game's bold face, for numbers baked into badges.</summary>
    public GlyphFont Bold { get; } = bold;

    public static ArtKit Load(string contentFolder)
    {
        string fonts = Path.Combine(contentFolder, "fonts");
        return new ArtKit(GlyphFont.Load(Path.Combine(fonts, "fa-solid-900.ttf")),
            GlyphFont.Load(Path.Combine(fonts, "NotoSansSC-Bold.otf")));
    }
}
