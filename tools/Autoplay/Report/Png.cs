/*
 * Draws rectangles and tiny text into an in-memory pixel array and encodes it as a PNG without an
 * imaging library. Text draws through Fill and Fill through Set, so clipping at the edges holds
 * for all drawing. Later calls paint over earlier ones, as there is no blending. ToPng packs the
 * pixels and writes them as chunks, each closed by a checksum from Crc32.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Clipverse.Autoplay;

/// <summary>A small RGB canvas that saves itself as a PNG (zlib-compressed scanlines, no filter).</summary>
public sealed class Canvas
{
    public readonly int Width, Height;
    /// <summary>
    /// Three bytes per pixel, row by row from the top left.
    /// </summary>
    private readonly byte[] _rgb;

    public Canvas(int width, int height, (byte R, byte G, byte B) background)
    {
        Width = width;
        Height = height;
        _rgb = new byte[width * height * 3];
        Fill(0, 0, width, height, background);
    }

    public void Set(int x, int y, (byte R, byte G, byte B) c)
    {
        // Without this check an x equal to Width would land on the first pixel of the next row.
        if (x < 0 || y < 0 || x >= Width || y >= Height) return;
        // On a canvas 900 wide, pixel (2, 1) starts at byte (900 + 2) * 3 = 2706.
        int i = (y * Width + x) * 3;
        _rgb[i] = c.R;
        _rgb[i + 1] = c.G;
        _rgb[i + 2] = c.B;
    }

    public void Fill(int x, int y, int w, int h, (byte R, byte G, byte B) c)
    {
        // The limits are clipped before looping, so a large rectangle costs only its visible part;
        // a zero or negative size draws nothing.
        for (int yy = Math.Max(0, y); yy < Math.Min(Height, y + h); yy++)
        for (int xx = Math.Max(0, x); xx < Math.Min(Width, x + w); xx++)
            Set(xx, yy, c);
    }

    /// <summary>Text in a 3×5 pixel font (digits, a few letters and signs), scaled up.</summary>
    public void Text(int x, int y, string text, int scale, (byte R, byte G, byte B) c)
    {
        foreach (var ch in text)
        {
            // A character without a glyph draws nothing but still takes up its cell, so the rest
            // of the text stays in place.
            if (Glyphs.TryGetValue(char.ToUpperInvariant(ch), out var rows))
                for (int r = 0; r < 5; r++)
                for (int k = 0; k < 3; k++)
                    if ((rows[r] >> (2 - k) & 1) != 0) Fill(x + k * scale, y + r * scale, scale, scale, c);
            x += 4 * scale;
        }
    }

    /// <summary>
    /// Each cell is four units wide, three for the glyph and one for the gap, and the gap after the
    /// last character is taken off: "10M" at scale 2 gives 3 * 8 - 2 = 22 pixels.
    /// </summary>
    public static int TextWidth(string text, int scale) => text.Length * 4 * scale - scale;

    /// <summary>
    /// Five rows per glyph from top to bottom, with the low three bits as pixels and bit 2 on the
    /// left: 6 is 110, so the left and middle pixels are lit.
    /// </summary>
    private static readonly Dictionary<char, byte[]> Glyphs = new()
    {
        ['0'] = new byte[] { 7, 5, 5, 5, 7 }, ['1'] = new byte[] { 2, 6, 2, 2, 7 }, ['2'] = new byte[] { 7, 1, 7, 4, 7 },
        ['3'] = new byte[] { 7, 1, 7, 1, 7 }, ['4'] = new byte[] { 5, 5, 7, 1, 1 }, ['5'] = new byte[] { 7, 4, 7, 1, 7 },
        ['6'] = new byte[] { 7, 4, 7, 5, 7 }, ['7'] = new byte[] { 7, 1, 1, 1, 1 }, ['8'] = new byte[] { 7, 5, 7, 5, 7 },
        ['9'] = new byte[] { 7, 5, 7, 1, 7 }, ['.'] = new byte[] { 0, 0, 0, 0, 2 }, ['%'] = new byte[] { 5, 1, 2, 4, 5 },
        ['M'] = new byte[] { 5, 7, 7, 5, 5 }, ['K'] = new byte[] { 5, 5, 6, 5, 5 }, ['N'] = new byte[] { 6, 5, 5, 5, 5 },
        ['='] = new byte[] { 0, 7, 0, 7, 0 }, ['-'] = new byte[] { 0, 0, 7, 0, 0 }, [' '] = new byte[] { 0, 0, 0, 0, 0 },
        ['R'] = new byte[] { 6, 5, 6, 5, 5 }, ['U'] = new byte[] { 5, 5, 5, 5, 7 }, ['S'] = new byte[] { 7, 4, 7, 1, 7 },
        ['B'] = new byte[] { 6, 5, 6, 5, 6 }, ['>'] = new byte[] { 4, 2, 1, 2, 4 }, ['F'] = new byte[] { 7, 4, 6, 4, 4 },
        ['I'] = new byte[] { 7, 2, 2, 2, 7 }, ['A'] = new byte[] { 2, 5, 7, 5, 5 }, ['L'] = new byte[] { 4, 4, 4, 4, 7 },
        ['C'] = new byte[] { 7, 4, 4, 4, 7 }, ['P'] = new byte[] { 6, 5, 6, 4, 4 }, ['T'] = new byte[] { 7, 2, 2, 2, 2 },
        ['O'] = new byte[] { 7, 5, 5, 5, 7 }, ['E'] = new byte[] { 7, 4, 6, 4, 7 }, ['G'] = new byte[] { 7, 4, 5, 5, 7 },
        ['D'] = new byte[] { 6, 5, 5, 5, 6 }, ['Y'] = new byte[] { 5, 5, 2, 2, 2 }, ['W'] = new byte[] { 5, 5, 7, 7, 5 },
        ['H'] = new byte[] { 5, 5, 7, 5, 5 }, ['V'] = new byte[] { 5, 5, 5, 5, 2 }, [':'] = new byte[] { 0, 2, 0, 2, 0 },
        [','] = new byte[] { 0, 0, 0, 2, 4 },
    };

    public byte[] ToPng()
    {
        // One extra byte per scanline holds the filter type; a new array is zeroed, so the copy
        // below only has to skip that byte.
        var raw = new byte[Height * (Width * 3 + 1)];
        for (int y = 0; y < Height; y++)
        {
            // filter type 0 (none) at the start of each scanline
            Buffer.BlockCopy(_rgb, y * Width * 3, raw, y * (Width * 3 + 1) + 1, Width * 3);
        }
        byte[] packed;
        using (var ms = new MemoryStream())
        {
            // The compressor writes its last block and checksum when disposed, so it must be
            // closed before ms is read.
            using (var z = new ZLibStream(ms, CompressionLevel.Optimal, leaveOpen: true)) z.Write(raw);
            packed = ms.ToArray();
        }
        using var png = new MemoryStream();
        png.Write(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A });
        // Bytes 10 to 12 stay 0: standard compression, standard filtering, no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), Height);
        header[8] = 8;  // bit depth
        header[9] = 2;  // colour type: RGB
        // The format wants IHDR first and IEND last.
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", packed);
        Chunk(png, "IEND", Array.Empty<byte>());
        return png.ToArray();
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        Span<byte> four = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(four, data.Length);
        s.Write(four);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        // The checksum covers type and data but not the length. Update neither sets up nor inverts
        // the register, which lets the two calls chain; the starting value and final XOR are
        // supplied here.
        uint crc = Crc32.Update(Crc32.Update(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(four, crc);
        s.Write(four);
    }

    private static class Crc32
    {
        private static readonly uint[] Table = Build();

        private static uint[] Build()
        {
            var t = new uint[256];
            for (uint n = 0; n < 256; n++)
            {
                uint c = n;
                // Eight steps of the bit-reversed CRC-32 polynomial, one per bit: 128 shifts down
                // to 1 in seven steps, and the eighth makes entry 128 equal to 0xEDB88320.
                for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
                t[n] = c;
            }
            return t;
        }

        public static uint Update(uint crc, ReadOnlySpan<byte> data)
        {
            foreach (var b in data) crc = Table[(crc ^ b) & 0xFF] ^ (crc >> 8);
            return crc;
        }
    }
}
