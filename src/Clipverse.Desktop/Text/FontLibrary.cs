using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;

namespace Clipverse.Desktop;

/// <summary>
/// The game's faces: Noto Sans SC regular and bold for text, Font Awesome solid as the fallback for
/// everything the text faces lack (icons), looked up in that order, glyph by glyph. All three draw
/// their glyphs into one <see cref="GlyphCache"/>.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const string RegularFile = "fonts/NotoSansSC-Regular.otf";
    public const string BoldFile = "fonts/NotoSansSC-Bold.otf";
    public const string IconFile = "fonts/fa-solid-900.ttf";

    private FontLibrary(FontFace regular, FontFace bold, FontFace icons)
    {
        Regular = regular;
        Bold = bold;
        Icons = icons;
    }

    public FontFace Regular { get; }
    public FontFace Bold { get; }
    public FontFace Icons { get; }

    /// <summary>Where the glyphs are drawn (the renderer gives it the art texture's spare rows).</summary>
    public GlyphCache Glyphs { get; } = new();

    /// <summary>Rises whenever the glyphs are dropped; laid-out text older than this is stale.</summary>
    public int Generation => Glyphs.Generation;

    /// <summary>A font file read and checked, ready to parse.</summary>
    public sealed record FontFile(string Path, byte[] Data);

    /// <summary>The three font files, read and checked; throws <see cref="ContentException"/> naming a bad one.</summary>
    public static FontFile[] ReadFiles(string contentFolder) =>
        [Read(contentFolder, RegularFile), Read(contentFolder, BoldFile), Read(contentFolder, IconFile)];

    /// <summary>Parses files from <see cref="ReadFiles"/> (regular, bold, icons).</summary>
    public static FontLibrary Load(FontFile[] files) =>
        new(new FontFace(files[0].Path, files[0].Data), new FontFace(files[1].Path, files[1].Data), new FontFace(files[2].Path, files[2].Data));

    private static FontFile Read(string contentFolder, string relative)
    {
        var path = Path.Combine(contentFolder, relative);
        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw ContentException.Unusable(path, e is FileNotFoundException or DirectoryNotFoundException ? "missing" : "unreadable (" + e.Message + ")", e);
        }
        // the rasteriser reads tables unchecked and takes the process down on a cut-off file,
        // so every table must lie inside the file before anything parses it
        FontFace.CheckTables(data, path);
        return new FontFile(path, data);
    }

    /// <summary>
    /// The glyph for a codepoint at an em size in pixels: from the text face, else from the icon
    /// face; null when neither has it (the caller draws a box).
    /// </summary>
    public FontGlyph? Glyph(GraphicsDevice device, bool bold, float emPixels, int codepoint)
    {
        var face = bold ? Bold : Regular;
        var g = Glyphs.Get(device, bold ? 1 : 0, face, face.RasterSize(emPixels), codepoint);
        if (g != null) return g;
        return Glyphs.Get(device, 2, Icons, Icons.RasterSize(emPixels), codepoint);
    }

    /// <summary>Called between frames: starts the glyphs over when their area has run full.</summary>
    public void TrimBetweenFrames() => Glyphs.TrimBetweenFrames();

    public void Dispose()
    {
        Glyphs.Dispose();
        Regular.Dispose();
        Bold.Dispose();
        Icons.Dispose();
    }
}
