using System.Diagnostics;

namespace Clipverse.Desktop.Art;

/// <summary>
/// Every sprite of the game, painted at start-up and packed onto as few square pages as fit.
/// Pages hold premultiplied RGBA bytes ready for a texture upload, down to the last row a sprite
/// uses (the rest of a page is empty, so it is neither kept nor cached). An atlas read from the
/// start-up cache may leave its pixels in the (checked) file and hand them over row band by row
/// band (<see cref="CopyRows"/>), so 180 MB are never held in memory on their way to the GPU.
/// </summary>
public sealed class ArtAtlas
{
    public const int DefaultPageSize = 4096;
    /// <summary>Gap around each sprite, filled with its own edge pixels so filtering never reads a neighbour.</summary>
    public const int Padding = 2;

    private readonly Dictionary<string, SpriteInfo> _sprites;
    private readonly int[] _rows;
    private List<byte[]> _pages;
    // pixels left in the cache file: where each page starts in it
    private FileStream? _file;
    private readonly long[]? _pageOffsets;

    private ArtAtlas(int pageSize, List<byte[]> pages, int[] rows, Dictionary<string, SpriteInfo> sprites, TimeSpan buildTime,
        FileStream? file = null, long[]? pageOffsets = null)
    {
        PageSize = pageSize; _pages = pages; _rows = rows; _sprites = sprites; BuildTime = buildTime; PageCount = rows.Length;
        _file = file; _pageOffsets = pageOffsets;
    }

    public int PageSize { get; }
    /// <summary>The page pixels when held in memory (empty when they are left in the cache file or released).</summary>
    public IReadOnlyList<byte[]> Pages => _pages;
    /// <summary>True when the pixels are read from the cache file as they are uploaded.</summary>
    public bool PixelsInFile => _file != null;
    public IReadOnlyDictionary<string, SpriteInfo> Sprites => _sprites;
    public TimeSpan BuildTime { get; }

    public bool TryGet(string name, out SpriteInfo info) => _sprites.TryGetValue(name, out info);

    /// <summary>Rows of pixels page <paramref name="page"/> holds (its sprites' lowest row and their padding).</summary>
    public int RowsOf(int page) => _rows[page];

    /// <summary>How many pages the atlas has (also once the pixels are released).</summary>
    public int PageCount { get; private set; }

    /// <summary>Drops the page pixels once they are on the GPU (closing the cache file); the sprite table stays.</summary>
    public void ReleasePixels()
    {
        _pages = new List<byte[]>();
        _file?.Dispose();
        _file = null;
    }

    /// <summary>
    /// Copies rows <paramref name="firstRow"/>.. of a page into <paramref name="into"/> (whole rows, as
    /// many as fit), from memory or from the cache file; returns the rows copied.
    /// </summary>
    public int CopyRows(int page, int firstRow, Span<byte> into)
    {
        int rows = Math.Min(_rows[page] - firstRow, into.Length / (PageSize * 4));
        if (rows <= 0) return 0;
        CopyRect(page, 0, firstRow, PageSize, rows, into);
        return rows;
    }

    /// <summary>
    /// Copies the <paramref name="width"/> × <paramref name="height"/> pixels at (<paramref name="x"/>,
    /// <paramref name="y"/>) of a page into <paramref name="into"/>, row after row, from memory or from
    /// the cache file (a sprite is uploaded when it is first drawn, not with the page: one read per
    /// row, or one for rows as wide as the page).
    /// </summary>
    public void CopyRect(int page, int x, int y, int width, int height, Span<byte> into)
    {
        if (x < 0 || y < 0 || width < 0 || height < 0 || x + width > PageSize || y + height > _rows[page])
            throw new ArgumentOutOfRangeException(nameof(x), "the rectangle lies outside the page");
        if (into.Length < width * 4 * height) throw new ArgumentException("too small for the rectangle", nameof(into));
        if (_file == null && _pages.Count <= page) throw new InvalidOperationException("the atlas pixels were released");
        // whole rows lie one after another on the page
        int runs = width == PageSize ? 1 : height, runBytes = width * 4 * (height / runs);
        for (int run = 0; run < runs; run++)
        {
            var target = into.Slice(run * runBytes, runBytes);
            long from = ((long)(y + run) * PageSize + x) * 4;
            if (_file != null) ReadFile(_pageOffsets![page] + from, target);
            else _pages[page].AsSpan((int)from, runBytes).CopyTo(target);
        }
    }

    private void ReadFile(long at, Span<byte> into)
    {
        for (int done = 0; done < into.Length;)
        {
            int n = RandomAccess.Read(_file!.SafeFileHandle, into[done..], at + done);
            if (n <= 0) throw new InvalidDataException("atlas cache file cut short while read");
            done += n;
        }
    }

    /// <summary>Writes the atlas for the start-up cache.</summary>
    public void Write(BinaryWriter w)
    {
        if (_file != null) throw new InvalidOperationException("an atlas read from the cache is not written back");
        w.Write(PageSize);
        w.Write(_pages.Count);
        foreach (var page in _pages)
        {
            w.Write(page.Length / (PageSize * 4));
            w.Write(page);
        }
        w.Write(_sprites.Count);
        foreach (var (name, s) in _sprites.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            w.Write(name);
            foreach (int v in new[] { s.Page, s.X, s.Y, s.Width, s.Height, s.SliceLeft, s.SliceRight, s.SliceTop, s.SliceBottom }) w.Write(v);
        }
    }

    /// <summary>Reads an atlas written by <see cref="Write"/>; throws <see cref="InvalidDataException"/> on nonsense.</summary>
    public static ArtAtlas Read(BinaryReader r) => Read(r, leavePixelsInFile: false);

    /// <summary>
    /// Reads an atlas from a checked cache file, leaving its pixels there: the atlas owns the file
    /// from now on and reads the pixels as they are uploaded (<see cref="CopyRows"/>), then closes it.
    /// </summary>
    public static ArtAtlas ReadLeavingPixelsInFile(BinaryReader r) =>
        Read(r, leavePixelsInFile: r.BaseStream is FileStream);

    private static ArtAtlas Read(BinaryReader r, bool leavePixelsInFile)
    {
        var clock = Stopwatch.StartNew();
        int pageSize = r.ReadInt32(), pageCount = r.ReadInt32();
        if (pageSize is < 64 or > 8192 || pageCount is < 0 or > 16) throw new InvalidDataException("atlas header");
        var pages = new List<byte[]>(pageCount);
        var rows = new int[pageCount];
        var offsets = new long[pageCount];
        for (int p = 0; p < pageCount; p++)
        {
            rows[p] = r.ReadInt32();
            if (rows[p] is < 0 || rows[p] > pageSize) throw new InvalidDataException("atlas page height");
            int bytes = pageSize * rows[p] * 4;
            if (leavePixelsInFile)
            {
                var stream = r.BaseStream;
                offsets[p] = stream.Position;
                if (stream.Length - stream.Position < bytes) throw new InvalidDataException("atlas page cut short");
                stream.Seek(bytes, SeekOrigin.Current);
                continue;
            }
            var page = r.ReadBytes(bytes);
            if (page.Length != bytes) throw new InvalidDataException("atlas page cut short");
            pages.Add(page);
        }
        int count = r.ReadInt32();
        if (count is < 0 or > 100_000) throw new InvalidDataException("atlas sprite count");
        var sprites = new Dictionary<string, SpriteInfo>(count);
        for (int i = 0; i < count; i++)
        {
            var name = r.ReadString();
            var v = new int[9];
            for (int k = 0; k < 9; k++) v[k] = r.ReadInt32();
            // with the padding around it, which is uploaded along with the sprite
            if (v[0] < 0 || v[0] >= pageCount || v[3] < 0 || v[4] < 0 || v[1] < Padding || v[2] < Padding
                || v[1] + v[3] + Padding > pageSize || v[2] + v[4] + Padding > rows[v[0]])
                throw new InvalidDataException($"sprite {name} lies outside its page");
            sprites[name] = new SpriteInfo(v[0], v[1], v[2], v[3], v[4], v[5], v[6], v[7], v[8]);
        }
        return leavePixelsInFile
            ? new ArtAtlas(pageSize, pages, rows, sprites, clock.Elapsed, (FileStream)r.BaseStream, offsets)
            : new ArtAtlas(pageSize, pages, rows, sprites, clock.Elapsed);
    }

    /// <param name="contentFolder">The folder holding <c>fonts/</c>.</param>
    /// <param name="parallel">Paint on several cores; the result is the same either way.</param>
    /// <param name="only">Paint just these sprites (a small first atlas for the splash).</param>
    /// <param name="spareCores">Cores left free for the window while painting in the background.</param>
    public static ArtAtlas Build(string contentFolder, bool parallel = true, int pageSize = DefaultPageSize,
        IReadOnlyCollection<string>? only = null, int spareCores = 0)
    {
        var clock = Stopwatch.StartNew();
        var kit = ArtKit.Load(contentFolder);
        var jobs = SpriteCatalog.All();
        if (only != null)
        {
            var wanted = new HashSet<string>(only, StringComparer.Ordinal);
            jobs = jobs.Where(j => wanted.Contains(j.Name)).ToList();
        }
        // Each canvas becomes bytes as soon as it is painted, so the float rasters don't pile up.
        var painted = new byte[jobs.Count][];
        // Biggest first so the long jobs don't end up alone on one core at the end.
        var order = Enumerable.Range(0, jobs.Count).OrderByDescending(i => jobs[i].Width * jobs[i].Height).ToArray();
        void PaintOne(int k)
        {
            var job = jobs[order[k]];
            var canvas = new Canvas(job.Width, job.Height);
            job.Paint(canvas, kit);
            painted[order[k]] = ToBytes(canvas);
            canvas.Recycle();
        }
        try
        {
            var cores = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - spareCores) };
            if (parallel) Parallel.For(0, order.Length, cores, PaintOne);
            else for (int k = 0; k < order.Length; k++) PaintOne(k);
        }
        finally
        {
            PixelPool.Drain();
        }

        var pages = new List<byte[]>();
        var packers = new List<SkylinePacker>();
        var sprites = new Dictionary<string, SpriteInfo>(jobs.Count);
        var packOrder = Enumerable.Range(0, jobs.Count)
            .OrderByDescending(i => jobs[i].Height).ThenByDescending(i => jobs[i].Width).ThenBy(i => jobs[i].Name, StringComparer.Ordinal);
        foreach (int i in packOrder)
        {
            var job = jobs[i];
            int cellW = job.Width + 2 * Padding, cellH = job.Height + 2 * Padding;
            if (cellW > pageSize || cellH > pageSize) throw new InvalidOperationException($"sprite {job.Name} is larger than a page");
            int page = -1, x = 0, y = 0;
            for (int p = 0; p < packers.Count && page < 0; p++)
                if (packers[p].TryPlace(cellW, cellH, out x, out y)) page = p;
            if (page < 0)
            {
                packers.Add(new SkylinePacker(pageSize));
                pages.Add(new byte[pageSize * pageSize * 4]);
                page = packers.Count - 1;
                packers[page].TryPlace(cellW, cellH, out x, out y);
            }
            Blit(painted[i], job.Width, job.Height, pages[page], pageSize, x + Padding, y + Padding);
            sprites[job.Name] = new SpriteInfo(page, x + Padding, y + Padding, job.Width, job.Height,
                job.SliceLeft, job.SliceRight, job.SliceTop, job.SliceBottom);
        }
        // each page down to its last used row, padding included
        var used = new int[pages.Count];
        foreach (var info in sprites.Values) used[info.Page] = Math.Max(used[info.Page], Math.Min(pageSize, info.Y + info.Height + Padding));
        for (int p = 0; p < pages.Count; p++)
            if (used[p] < pageSize) pages[p] = pages[p].AsSpan(0, pageSize * used[p] * 4).ToArray();
        return new ArtAtlas(pageSize, pages, used, sprites, clock.Elapsed);
    }

    private static byte[] ToBytes(Canvas c)
    {
        var bytes = new byte[c.Pixels.Length];
        for (int i = 0; i < bytes.Length; i++) bytes[i] = (byte)(Math.Clamp(c.Pixels[i], 0, 1) * 255f + 0.5f);
        return bytes;
    }

    /// <summary>Copies a sprite onto its page and repeats its edge pixels into the padding around it.</summary>
    private static void Blit(byte[] sprite, int w, int h, byte[] page, int pageSize, int ox, int oy)
    {
        for (int y = -Padding; y < h + Padding; y++)
        {
            int sy = Math.Clamp(y, 0, h - 1);
            int row = ((oy + y) * pageSize + ox) * 4;
            Array.Copy(sprite, sy * w * 4, page, row, w * 4);
            for (int p = 1; p <= Padding; p++)
            {
                Array.Copy(sprite, sy * w * 4, page, row - p * 4, 4);
                Array.Copy(sprite, (sy * w + w - 1) * 4, page, row + (w - 1 + p) * 4, 4);
            }
        }
    }

    /// <summary>Writes each page as atlas_N.png (straight alpha) for looking at the art.</summary>
    public void SavePng(string folder)
    {
        Directory.CreateDirectory(folder);
        for (int p = 0; p < _pages.Count; p++)
            PngWriter.Write(Path.Combine(folder, $"atlas_{p}.png"), Unpremultiply(_pages[p]), PageSize, RowsOf(p));
    }

    /// <summary>Writes one sprite at 1:1, for reviewing a single piece of art.</summary>
    public void SaveSpritePng(string name, string path)
    {
        var s = _sprites[name];
        var bytes = new byte[s.Width * s.Height * 4];
        var page = _pages[s.Page];
        for (int y = 0; y < s.Height; y++)
            Array.Copy(page, ((s.Y + y) * PageSize + s.X) * 4, bytes, y * s.Width * 4, s.Width * 4);
        PngWriter.Write(path, Unpremultiply(bytes), s.Width, s.Height);
    }

    private static byte[] Unpremultiply(byte[] premul)
    {
        var o = new byte[premul.Length];
        for (int i = 0; i < premul.Length; i += 4)
        {
            int a = premul[i + 3];
            o[i + 3] = (byte)a;
            if (a == 0) continue;
            for (int ch = 0; ch < 3; ch++) o[i + ch] = (byte)Math.Min(255, (premul[i + ch] * 255 + a / 2) / a);
        }
        return o;
    }
}
