/*
 * Reads a PNG in two independent ways: HeaderSize takes the size from the raw bytes, while Read
 * decodes the picture with StbImageSharp into one array for At and DistinctColours.
 */
using System.Buffers.Binary;
using StbImageSharp;

namespace Clipverse.Desktop.Tests.Render;

/// <summary>Just enough PNG reading for render tests: the header's size, and the pixels.</summary>
internal sealed class Png
{
    private Png(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    /// <summary>Width and height from the IHDR chunk (signature, then the first chunk).</summary>
    public static (int Width, int Height) HeaderSize(string path)
    {
        // 8 bytes of signature, 4 of chunk length, 4 of chunk type, then width and height of 4
        // each. A shorter file makes ReadExactly throw.
        var head = new byte[24];
        using (var f = File.OpenRead(path)) f.ReadExactly(head);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10 }, head[..8]);
        Assert.Equal("IHDR", System.Text.Encoding.ASCII.GetString(head, 12, 4));
        return (BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(20)));
    }

    public static Png Read(string path)
    {
        // Asking for RGBA gives 4 bytes a pixel whatever the file holds, which the index
        // arithmetic below depends on.
        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        return new Png(image.Width, image.Height, image.Data);
    }

    public (byte R, byte G, byte B) At(int x, int y)
    {
        // In a picture 700 wide, pixel (2, 1) starts at (700 + 2) * 4 = 2808.
        int i = (y * Width + x) * 4;
        return (Rgba[i], Rgba[i + 1], Rgba[i + 2]);
    }

    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < Rgba.Length; i += 4) seen.Add(Rgba[i] << 16 | Rgba[i + 1] << 8 | Rgba[i + 2]);
        return seen.Count;
    }
}
