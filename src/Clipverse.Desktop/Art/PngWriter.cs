/*
 * Encodes an RGBA byte array as a PNG. Write emits the signature, then header, pixel data and end
 * marker through Chunk, which adds the length and checksum. Pixel rows are filtered and compressed
 * in memory first, because a chunk's length comes before its data.
 */
using System.IO.Compression;

namespace Clipverse.Desktop.Art;

/// <summary>Smallest useful PNG encoder: 8-bit RGBA, one IDAT, "up" filter per row.</summary>
public static class PngWriter
{
    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>Writes straight-alpha RGBA bytes (the atlas converts from premultiplied first).</summary>
    public static void Write(string path, byte[] rgba, int width, int height)
    {
        using var file = File.Create(path);
        Write(file, rgba, width, height);
    }

    /// <summary>
    /// Needs width * height * 4 bytes, top row first with no padding between rows. A shorter array
    /// throws after the signature and header have already gone out. The stream is left open for the
    /// caller.
    /// </summary>
    public static void Write(Stream output, byte[] rgba, int width, int height)
    {
        output.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BigEndian(header, 0, (uint)width);
        BigEndian(header, 4, (uint)height);
        header[8] = 8; header[9] = 6; // 8 bits per channel, RGBA
        Chunk(output, "IHDR", header);

        using var packed = new MemoryStream();
        // This block must close before packed is read: disposing the ZLibStream writes the last
        // compressed data and its checksum, and leaveOpen keeps packed usable.
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            int stride = width * 4;
            var row = new byte[stride + 1];
            for (int y = 0; y < height; y++)
            {
                row[0] = 2; // "up": flat art compresses far better than raw rows
                for (int i = 0; i < stride; i++)
                {
                    byte above = y > 0 ? rgba[(y - 1) * stride + i] : (byte)0;
                    // The cast wraps modulo 256, as the filter expects: 10 under 250 stores 16,
                    // and a decoder's 250 + 16 wraps back to 10.
                    row[i + 1] = (byte)(rgba[y * stride + i] - above);
                }
                z.Write(row);
            }
        }
        Chunk(output, "IDAT", packed.ToArray());
        Chunk(output, "IEND", []);
    }

    private static void Chunk(Stream output, string type, byte[] data)
    {
        var head = new byte[8];
        BigEndian(head, 0, (uint)data.Length);
        for (int i = 0; i < 4; i++) head[4 + i] = (byte)type[i];
        output.Write(head);
        output.Write(data);
        // The checksum covers type and data but not the length, hence the start at byte 4. The
        // running value carries on into the data and is inverted once at the end.
        uint crc = Crc(0xFFFFFFFF, head.AsSpan(4, 4));
        crc = Crc(crc, data) ^ 0xFFFFFFFF;
        var tail = new byte[4];
        BigEndian(tail, 0, crc);
        output.Write(tail);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (byte b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }

    private static void BigEndian(byte[] b, int at, uint v)
    {
        b[at] = (byte)(v >> 24); b[at + 1] = (byte)(v >> 16); b[at + 2] = (byte)(v >> 8); b[at + 3] = (byte)v;
    }
}
