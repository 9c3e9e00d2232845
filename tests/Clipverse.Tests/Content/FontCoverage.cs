/*
 * Walks the raw bytes of a font from its table directory to the cmap, then through the cmap's
 * subtables, and unites what they map into one set for GlyphTests to compare text with. Subtables
 * in formats other than 4 and 12 add nothing, and a font without a cmap throws.
 */
namespace Clipverse.Tests.Content;

/// <summary>Reads which code points an OpenType/TrueType font maps (its cmap, formats 4 and 12).</summary>
internal static class FontCoverage
{
    public static HashSet<int> CodePoints(string path)
    {
        var b = File.ReadAllBytes(path);
        // Font numbers are big-endian: bytes 01 02 read as 258. U32 returns long so that a set top
        // bit does not turn negative.
        int U16(int o) => (b[o] << 8) | b[o + 1];
        long U32(int o) => ((long)b[o] << 24) | ((long)b[o + 1] << 16) | ((long)b[o + 2] << 8) | b[o + 3];
        int tables = U16(4);
        int cmap = -1;
        for (int i = 0; i < tables; i++)
        {
            int rec = 12 + i * 16;
            if (b[rec] == 'c' && b[rec + 1] == 'm' && b[rec + 2] == 'a' && b[rec + 3] == 'p') cmap = (int)U32(rec + 8);
        }
        if (cmap < 0) throw new InvalidDataException($"{path} has no cmap");
        var set = new HashSet<int>();
        int subtables = U16(cmap + 2);
        for (int i = 0; i < subtables; i++)
        {
            int off = cmap + (int)U32(cmap + 4 + i * 8 + 4);
            int format = U16(off);
            if (format == 4)
            {
                // The field holds twice the segment count, which is the byte length of each of the
                // four parallel arrays. The extra 2 steps over the padding after the end codes.
                int segX2 = U16(off + 6);
                int ends = off + 14, starts = ends + segX2 + 2, deltas = starts + segX2, ranges = deltas + segX2;
                for (int s = 0; s < segX2 / 2; s++)
                {
                    int end = U16(ends + s * 2), start = U16(starts + s * 2);
                    int delta = (short)U16(deltas + s * 2), rangeOffset = U16(ranges + s * 2);
                    // The closing segment holds only 0xFFFF, which is no character, so it is kept
                    // out.
                    for (int c = start; c <= end && c != 0xFFFF; c++)
                    {
                        int glyph;
                        if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                        else
                        {
                            // The offset counts from the position of its own entry in the ranges
                            // array, hence ranges + s * 2 as the base.
                            int gi = ranges + s * 2 + rangeOffset + (c - start) * 2;
                            glyph = U16(gi);
                            if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                        }
                        if (glyph != 0) set.Add(c);
                    }
                }
            }
            else if (format == 12)
            {
                long groups = U32(off + 12);
                for (int g = 0; g < groups; g++)
                {
                    int rec = off + 16 + g * 12;
                    long start = U32(rec), end = U32(rec + 4);
                    for (long c = start; c <= end; c++) set.Add((int)c);
                }
            }
        }
        return set;
    }
}
