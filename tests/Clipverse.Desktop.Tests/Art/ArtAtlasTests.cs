/*
 * Checks the painted atlas from three sides: its contents (named sprites exist, are visible and
 * differ), its layout (cells, slices and padding) and its trip through a stream or cache file. The
 * tests share the fixture's atlas and treat it as the reference, so they must not alter its pages
 * or release its pixels. Tests that need a second atlas build one serially or read back a written
 * copy. Comparisons sort sprites by key, so the order in which they were added does not matter.
 */
using Clipverse.Desktop.Art;

namespace Clipverse.Desktop.Tests.Art;

public sealed class ArtAtlasTests(ArtAtlasFixture fixture) : IClassFixture<ArtAtlasFixture>
{
    private readonly ArtAtlas _atlas = fixture.Atlas;

    [Fact]
    public void EveryGameSpriteIsPaintedAndVisible()
    {
        var names = GameSpriteNames.All();
        // constants and both kinds of key list are found
        Assert.Contains(Sprites.White, names);
        Assert.Contains(Sprites.FanHeads[0], names);
        Assert.Contains(Sprites.CharacterInformation(2, 5), names);

        // Names are gathered before asserting, so one failure lists the whole set. This check
        // comes before the blank one because Pixels itself fails on a missing name.
        var missing = names.Where(n => !_atlas.TryGet(n, out _)).ToList();
        Assert.True(missing.Count == 0, "not in the atlas: " + string.Join(", ", missing));
        // Index 3 of each group of four bytes is alpha. A sprite passes once a single pixel has
        // alpha above 8 of 255, so near-invisible traces do not count as painted.
        var blank = names.Where(n => !fixture.Pixels(n).Where((_, i) => i % 4 == 3).Any(a => a > 8)).ToList();
        Assert.True(blank.Count == 0, "fully transparent: " + string.Join(", ", blank));
    }

    [Fact]
    public void SpritesSitInsideTheirPageWithoutTouching()
    {
        // A cell is the sprite grown by the padding on its four sides. X1 and Y1 are exclusive: a
        // sprite at X 10, 20 wide, with padding 2 would span 8 up to but not including 32.
        var cells = _atlas.Sprites.Values
            .Select(s => (s.Page, X0: s.X - ArtAtlas.Padding, Y0: s.Y - ArtAtlas.Padding, X1: s.X + s.Width + ArtAtlas.Padding, Y1: s.Y + s.Height + ArtAtlas.Padding))
            .ToList();
        Assert.All(cells, c => Assert.True(c.X0 >= 0 && c.Y0 >= 0 && c.X1 <= _atlas.PageSize && c.Y1 <= _atlas.PageSize));
        for (int i = 0; i < cells.Count; i++)
            for (int j = i + 1; j < cells.Count; j++)
            {
                var (a, b) = (cells[i], cells[j]);
                // Because the far edges are exclusive, strict comparisons let neighbours share a
                // border: a cell ending at 32 and one starting at 32 do not overlap. Cells on
                // different pages cannot collide.
                bool overlap = a.Page == b.Page && a.X0 < b.X1 && b.X0 < a.X1 && a.Y0 < b.Y1 && b.Y0 < a.Y1;
                Assert.False(overlap, $"sprites overlap: {a} and {b}");
            }
    }

    [Fact]
    public void SlicedSpritesLeaveAStretchableMiddle()
    {
        string[] stretchable = ["shadow", "panel", "panel_flat", "panel_header", "pill", "fill_bar", "fill_bar_back", "ribbon",
            "bar_top", "bar_bottom", "button_yellow", "button_green_pressed", "button_gray"];
        Assert.All(stretchable, n => Assert.True(_atlas.TryGet(n, out var s) && s.IsSliced, $"{n} has no slices"));
        // The list above demands slices on named sprites; this part holds any sliced sprite to
        // valid borders, whatever its name.
        Assert.All(_atlas.Sprites.Where(p => p.Value.IsSliced), p =>
        {
            var s = p.Value;
            Assert.True(s.SliceLeft >= 0 && s.SliceRight >= 0 && s.SliceTop >= 0 && s.SliceBottom >= 0, p.Key);
            // Strictly less, so at least one column (and below, one row) is left between the
            // borders to stretch. Borders of 10 and 10 fail on a width of 20 and pass on 21.
            Assert.True(s.SliceLeft + s.SliceRight < s.Width, $"{p.Key}: horizontal borders fill the width");
            Assert.True(s.SliceTop + s.SliceBottom < s.Height, $"{p.Key}: vertical borders fill the height");
        });
    }

    [Fact]
    public void PaddingRepeatsTheEdgePixels()
    {
        foreach (var (name, s) in _atlas.Sprites.Where(p => p.Value.IsSliced))
        {
            var page = _atlas.Pages[s.Page];
            // Reads the four channel bytes as one int, so a single comparison covers colour and
            // alpha together.
            int Pixel(int x, int y) => BitConverter.ToInt32(page, (y * _atlas.PageSize + x) * 4);
            // Sampling halfway along each side keeps clear of the corners.
            int midY = s.Y + s.Height / 2, midX = s.X + s.Width / 2;
            // Left and right are checked one pixel outside the sprite; top and bottom, on the next
            // line, two pixels outside. s.Y + s.Height is already the first row below, so adding 1
            // gives the second.
            Assert.True(Pixel(s.X - 1, midY) == Pixel(s.X, midY) && Pixel(s.X + s.Width, midY) == Pixel(s.X + s.Width - 1, midY), name);
            Assert.True(Pixel(midX, s.Y - 2) == Pixel(midX, s.Y) && Pixel(midX, s.Y + s.Height + 1) == Pixel(midX, s.Y + s.Height - 1), name);
        }
    }

    [Theory]
    [InlineData("portrait")]
    [InlineData("head")]
    [InlineData("information")]
    public void CharactersAreVisiblyDifferent(string kind)
    {
        var keys = kind switch { "portrait" => Sprites.CharacterKeys, "head" => Sprites.HeadKeys, _ => Sprites.InfoKeys };
        var pixels = keys.Select(fixture.Pixels).ToList();
        for (int i = 0; i < keys.Length; i++)
            for (int j = i + 1; j < keys.Length; j++)
            {
                // share of pixels where some channel differs clearly (same pose, so this is hair, clothes, colours)
                int differing = 0, n = pixels[i].Length / 4;
                // The break leaves the channel loop at the first clear difference, so a pixel
                // counts once however many channels differ. The share is taken over the full
                // sprite, transparent pixels included: with 10,000 pixels, more than 1,000 must
                // differ.
                for (int p = 0; p < n; p++)
                    for (int ch = 0; ch < 4; ch++)
                        if (Math.Abs(pixels[i][p * 4 + ch] - pixels[j][p * 4 + ch]) > 40) { differing++; break; }
                Assert.True(differing > n * 0.1, $"{keys[i]} and {keys[j]} differ in only {differing * 100.0 / n:F1}% of pixels");
            }
    }

    [Fact]
    public void PaintingInParallelGivesTheSameAtlas()
    {
        // The same content painted without parallel work must match byte for byte, which would
        // fail if the result depended on which sprite was finished first.
        var serial = ArtAtlas.Build(ArtAtlasFixture.ContentFolder, parallel: false);
        Assert.Equal(_atlas.Pages.Count, serial.Pages.Count);
        Assert.Equal(_atlas.Sprites.OrderBy(p => p.Key), serial.Sprites.OrderBy(p => p.Key));
        for (int p = 0; p < serial.Pages.Count; p++) Assert.True(_atlas.Pages[p].AsSpan().SequenceEqual(serial.Pages[p]), $"page {p} differs");
    }

    [Fact]
    public void TheAtlasComesBackFromTheCacheAsPainted()
    {
        var stream = new MemoryStream();
        // leaveOpen keeps the memory stream usable after the writer is disposed, and disposing
        // flushes it. The position must then go back to 0, or Read would start at the end.
        using (var w = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true)) _atlas.Write(w);
        stream.Position = 0;
        var back = ArtAtlas.Read(new BinaryReader(stream));
        Assert.Equal(_atlas.Sprites.OrderBy(p => p.Key), back.Sprites.OrderBy(p => p.Key));
        Assert.Equal(_atlas.PageCount, back.PageCount);
        for (int p = 0; p < back.Pages.Count; p++) Assert.True(_atlas.Pages[p].AsSpan().SequenceEqual(back.Pages[p]), $"page {p} differs");
    }

    [Fact]
    public void A_page_keeps_only_the_rows_its_sprites_use_and_a_cache_that_claims_more_is_refused()
    {
        for (int p = 0; p < _atlas.PageCount; p++)
        {
            // The lowest used row counts the bottom padding. Max throws on an empty sequence, so a
            // page without sprites fails here too.
            int lowest = _atlas.Sprites.Values.Where(s => s.Page == p).Max(s => s.Y + s.Height + ArtAtlas.Padding);
            Assert.Equal(Math.Min(_atlas.PageSize, lowest), _atlas.RowsOf(p));
        }
        var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true)) _atlas.Write(w);
        // the first page's height, just after the page size and the page count
        var bytes = stream.ToArray();
        // Offset 8 skips two four-byte integers. One row more than the page size is the smallest
        // height that cannot be true, so this pins the limit exactly.
        BitConverter.GetBytes(_atlas.PageSize + 1).CopyTo(bytes, 8);
        Assert.Throws<InvalidDataException>(() => ArtAtlas.Read(new BinaryReader(new MemoryStream(bytes))));
    }

    [Theory]
    [InlineData("whole")]
    [InlineData("a flipped pixel byte")]
    public void An_atlas_left_in_its_cache_file_hands_over_the_painted_rows_and_sprites_and_a_damaged_one_is_painted_again(string damage)
    {
        var folder = Directory.CreateTempSubdirectory("clipverse-atlas-cache-").FullName;
        try
        {
            var cache = new StartupCache(folder);
            // The same key serves the write and the later lookup, so a mismatch of keys cannot be
            // what causes a repaint.
            var key = StartupCache.KeyFor([42]);
            cache.TryWrite("atlas", key, _atlas, (a, w) => a.Write(w));
            if (damage != "whole")
            {
                // a byte in the middle of the first page's pixels
                var file = Path.Combine(folder, "atlas.cache");
                using var f = new FileStream(file, FileMode.Open, FileAccess.ReadWrite);
                // ReadByte moves the position on by one, so it is stepped back to overwrite the
                // same byte. XOR with 0x20 flips one bit, which guarantees a changed value. The
                // stream closes at the end of this block, before the cache opens the file.
                f.Position = f.Length / 3;
                int b = f.ReadByte();
                f.Position--;
                f.WriteByte((byte)(b ^ 0x20));
            }
            bool painted = false;
            // painting again stands in for the fixture's atlas (a copy: the fixture's pixels stay with it)
            ArtAtlas Paint()
            {
                painted = true;
                var copy = new MemoryStream();
                using (var w = new BinaryWriter(copy, System.Text.Encoding.UTF8, leaveOpen: true)) _atlas.Write(w);
                copy.Position = 0;
                return ArtAtlas.Read(new BinaryReader(copy));
            }
            var back = cache.GetOrMake("atlas", key, Paint, (a, w) => a.Write(w),
                ArtAtlas.ReadLeavingPixelsInFile, keepOpen: true);
            // An intact file must be used without calling Paint, and a damaged one must lead to
            // Paint. Only the atlas from the file reports its pixels as still lying there; the
            // repainted one holds them in memory.
            Assert.Equal(damage != "whole", painted);
            Assert.Equal(!painted, back.PixelsInFile);
            Assert.Equal(_atlas.Sprites.OrderBy(p => p.Key), back.Sprites.OrderBy(p => p.Key));
            int rowBytes = _atlas.PageSize * 4;
            // in bands that do not divide the page, as the upload reads them
            var band = new byte[rowBytes * 1000];
            for (int p = 0; p < _atlas.PageCount; p++)
            {
                Assert.Equal(_atlas.RowsOf(p), back.RowsOf(p));
                // CopyRows returns how many rows it delivered, and the loop advances by that
                // number. The last band may be shorter than 1000 rows, so only n rows are
                // compared; n must be above zero or the loop would not end.
                for (int row = 0; row < back.RowsOf(p);)
                {
                    int n = back.CopyRows(p, row, band);
                    Assert.True(n > 0);
                    Assert.True(band.AsSpan(0, n * rowBytes).SequenceEqual(_atlas.Pages[p].AsSpan(row * rowBytes, n * rowBytes)), $"page {p} rows {row}.. differ");
                    row += n;
                }
            }
            // a sprite's cell with its padding, as a sprite is uploaded when first drawn: from the file as from memory
            foreach (var name in new[] { "white", _atlas.Sprites.MaxBy(p => p.Value.Width * p.Value.Height).Key, _atlas.Sprites.MaxBy(p => p.Value.X + p.Value.Width).Key })
            {
                var s = _atlas.Sprites[name];
                int pad = ArtAtlas.Padding, w = s.Width + 2 * pad, h = s.Height + 2 * pad;
                var fromFile = new byte[w * h * 4];
                var fromMemory = new byte[w * h * 4];
                back.CopyRect(s.Page, s.X - pad, s.Y - pad, w, h, fromFile);
                _atlas.CopyRect(s.Page, s.X - pad, s.Y - pad, w, h, fromMemory);
                // Each row is compared with the page itself, since comparing the two CopyRect
                // results alone would miss a mistake they share.
                for (int y = 0; y < h; y++)
                    Assert.True(fromFile.AsSpan(y * w * 4, w * 4).SequenceEqual(_atlas.Pages[s.Page].AsSpan(((s.Y - pad + y) * _atlas.PageSize + s.X - pad) * 4, w * 4)), $"{name} row {y} differs");
                Assert.Equal(fromMemory, fromFile);
            }
            var last = _atlas.Sprites.Values.First();
            // Starting 4 pixels before the right edge with a width of 8 runs 4 pixels over. The
            // buffer holds exactly 8 * 1 * 4 = 32 bytes, so its size cannot be the reason for the
            // exception.
            Assert.Throws<ArgumentOutOfRangeException>(() => back.CopyRect(last.Page, _atlas.PageSize - 4, 0, 8, 1, new byte[32]));
            // Pixels are released before the finally block deletes the folder that holds the cache
            // file.
            back.ReleasePixels();
            Assert.False(back.PixelsInFile);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
