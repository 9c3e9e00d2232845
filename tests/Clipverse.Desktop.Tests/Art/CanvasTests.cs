/*
 * Tests the drawing tools against answers worked out independently of them. Shape coverage is
 * compared with the area from geometry, blending with a hand-computed colour, and a written PNG is
 * taken apart chunk by chunk with a decoder and checksum kept in the test. Icon glyphs are loaded
 * from the real font in the fixture's content folder and checked for size, centring and ink.
 */
using System.IO.Compression;
using Clipverse.Desktop.Art;
using Clipverse.Engine;

namespace Clipverse.Desktop.Tests.Art;

public sealed class CanvasTests
{
    /// <summary>
    /// Each area follows from the shape's numbers. The rounded rectangle loses (4 - π) * 15² ≈ 193
    /// of its 4800 at the corners; the thick line is 70 * 10 plus two half discs of radius 5; the
    /// placed circle has radius 10 * 4 = 40. Shapes must stay inside the 100 by 100 canvas, or
    /// clipping would lower the sum.
    /// </summary>
    private static readonly Dictionary<string, (Sdf Shape, double Area)> Cases = new()
    {
        ["circle"] = (Shapes.Circle(50, 50, 40), Math.PI * 1600),
        ["ellipse"] = (Shapes.Ellipse(50, 50, 44, 18), Math.PI * 44 * 18),
        ["rounded rect"] = (Shapes.RoundRect(10, 20, 80, 60, 15), 80 * 60 - (4 - Math.PI) * 225),
        ["ring"] = (Shapes.Circle(50, 50, 40).Minus(Shapes.Circle(50, 50, 20)), Math.PI * 1200),
        ["triangle"] = (Shapes.Polygon((10, 10), (90, 10), (10, 90)), 3200),
        ["rotated square"] = (Shapes.Rect(30, 30, 40, 40).Rotated(30, 50, 50), 1600),
        ["thick line"] = (Shapes.Line(15, 50, 85, 50, 10), 70 * 10 + Math.PI * 25),
        ["half disc"] = (Shapes.Circle(50, 50, 40).Within(Shapes.Rect(0, 50, 100, 50)), Math.PI * 800),
        ["placed"] = (Shapes.Circle(0, 0, 10).Placed(4, 50, 50), Math.PI * 1600),
    };

    [Theory]
    [InlineData("circle")]
    [InlineData("ellipse")]
    [InlineData("rounded rect")]
    [InlineData("ring")]
    [InlineData("triangle")]
    [InlineData("rotated square")]
    [InlineData("thick line")]
    [InlineData("half disc")]
    [InlineData("placed")]
    public void CoverageAddsUpToTheShapesArea(string name)
    {
        var (shape, area) = Cases[name];
        var c = new Canvas(100, 100);
        c.Fill(shape, Rgba.White);
        double sum = 0;
        // With white paint, alpha equals coverage from 0 to 1, so the sum of alphas is the area in
        // pixels. A 1 % tolerance allows for the approximated edges.
        for (int i = 3; i < c.Pixels.Length; i += 4) sum += c.Pixels[i];
        Assert.InRange(sum, area * 0.99, area * 1.01);
        // and the edge is a ramp, not a jagged step
        Assert.Contains(c.Pixels.Where((_, i) => i % 4 == 3), a => a is > 0.2f and < 0.8f);
    }

    [Fact]
    public void BlendingIsPremultipliedSourceOver()
    {
        var c = new Canvas(4, 4);
        c.Fill(Shapes.Rect(0, 0, 4, 4), Rgba.Black);
        c.Fill(Shapes.Rect(0, 0, 4, 4), new Rgba(1, 0, 0, 0.5f));
        c.Cut(Shapes.Rect(2, 0, 2, 4));
        // Half-transparent red is stored as (0.5, 0, 0, 0.5); over opaque black that gives red 0.5
        // and alpha 0.5 + 1 * 0.5 = 1. Column 3 lies in the cut half and must be fully empty,
        // colour included.
        Assert.Equal(new Rgba(0.5f, 0, 0, 1), c[1, 1]);
        Assert.Equal(Rgba.Clear, c[3, 1]);
    }

    [Fact]
    public void PngRoundTripsStraightAlphaPixels()
    {
        byte[] rgba = [255, 0, 0, 255, 0, 255, 0, 128, 0, 0, 255, 0, 10, 20, 30, 40, 200, 100, 50, 255, 1, 2, 3, 4];
        using var file = new MemoryStream();
        PngWriter.Write(file, rgba, 3, 2);
        var png = file.ToArray();
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
        var idat = new MemoryStream();
        // Chunks start after the 8-byte signature. Each has a big-endian length, a type, the data
        // and a checksum, so the step is the data length plus 12.
        for (int at = 8; at < png.Length;)
        {
            int length = (png[at] << 24) | (png[at + 1] << 16) | (png[at + 2] << 8) | png[at + 3];
            string type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            uint stored = (uint)((png[at + 8 + length] << 24) | (png[at + 9 + length] << 16) | (png[at + 10 + length] << 8) | png[at + 11 + length]);
            // The checksum covers the type and the data but not the length field, hence the start
            // at 4 and the 4 extra bytes.
            Assert.Equal(Crc32(png.AsSpan(at + 4, length + 4)), stored);
            if (type == "IDAT") idat.Write(png, at + 8, length);
            at += 12 + length;
        }
        idat.Position = 0;
        var raw = new MemoryStream();
        using (var z = new ZLibStream(idat, CompressionMode.Decompress)) z.CopyTo(raw);
        var rows = raw.ToArray();
        // A row is one filter byte plus 3 pixels of 4 bytes, 13 in total, so two rows make 26.
        Assert.Equal(2 * (1 + 3 * 4), rows.Length);
        var decoded = new byte[rgba.Length];
        for (int y = 0; y < 2; y++)
        {
            Assert.Equal(2, rows[y * 13]); // "up" filter
            // Undoes the filter by adding the decoded byte above, modulo 256; the first row has
            // nothing above and adds 0. The second row's first byte is stored as 10 - 255 = 11,
            // and 11 + 255 wraps back to 10.
            for (int i = 0; i < 12; i++)
                decoded[y * 12 + i] = (byte)(rows[y * 13 + 1 + i] + (y > 0 ? decoded[(y - 1) * 12 + i] : 0));
        }
        Assert.Equal(rgba, decoded);
    }

    /// <summary>Bit-by-bit CRC-32 (the PNG one), independent of the writer's table.</summary>
    private static uint Crc32(ReadOnlySpan<byte> data)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in data)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320 : crc >> 1;
        }
        return ~crc;
    }

    [Theory]
    [InlineData(0xF004, 40)] // heart: wider than tall
    [InlineData(0xF0E7, 64)] // bolt: taller than wide
    [InlineData(0xF013, 30)]
    public void IconGlyphsFitTheirBox(int codepoint, int box)
    {
        var font = GlyphFont.Load(Path.Combine(ArtAtlasFixture.ContentFolder, "fonts", "fa-solid-900.ttf"));
        var glyph = font.Glyph(codepoint, 100, 100, box);
        // The longer side must fill the box to within 2 pixels, whichever side that is, and the
        // glyph's middle must lie within a pixel of (100, 100).
        Assert.InRange(Math.Max(glyph.Width, glyph.Height), box - 2, box + 2);
        Assert.InRange(glyph.X + glyph.Width / 2f, 99, 101);
        Assert.InRange(glyph.Y + glyph.Height / 2f, 99, 101);
        Assert.True(glyph.Alpha.Sum() > glyph.Width * glyph.Height * 0.3f, "glyph has little ink");
    }
}
