/*
 * Checks that the text the game can show has glyphs in the committed fonts. Texts gathers
 * characters from source literals and content files, FontCoverage reads what the fonts map, and
 * the first test lists the difference. The second test tries the reader on known code points, so a
 * reader that finds everything or nothing is noticed. RepoRoot also serves other test classes that
 * read the content folder of the working tree.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Clipverse.Tests.Content;

public class GlyphTests
{
    /// <summary>
    /// Climbs from the build output folder to the first parent holding the solution file. Above the
    /// drive root Parent is null, which ends the loop and throws.
    /// </summary>
    internal static string RepoRoot()
    {
        var d = new DirectoryInfo(AppContext.BaseDirectory);
        while (d != null && !File.Exists(Path.Combine(d.FullName, "Clipverse.slnx"))) d = d.Parent;
        return d?.FullName ?? throw new DirectoryNotFoundException("repository root");
    }

    /// <summary>
    /// A backslash and the character after it are taken as a pair, so \" does not end the literal.
    /// Escapes stay as written: \n yields a backslash and an n, not a line break.
    /// </summary>
    private static readonly Regex StringLiteral = new("\"(?:[^\"\\\\\\n]|\\\\.)*\"", RegexOptions.Compiled);

    /// <summary>Every character the game can put on screen: its code's string literals and its content files.</summary>
    private static IEnumerable<(string File, int CodePoint)> Texts(string root)
    {
        foreach (var file in Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories))
        {
            // Generated sources under obj are not game text.
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
            foreach (Match m in StringLiteral.Matches(File.ReadAllText(file)))
                foreach (var r in m.Value.EnumerateRunes()) yield return (file, r.Value);
        }
        var content = Path.Combine(root, "content");
        foreach (var file in Directory.EnumerateFiles(content, "*.*", SearchOption.AllDirectories))
        {
            if (!file.EndsWith(".json") && !file.EndsWith(".ink") && !file.EndsWith(".txt")) continue;
            if (file.Contains($"{Path.DirectorySeparatorChar}fonts{Path.DirectorySeparatorChar}")) continue;
            foreach (var r in File.ReadAllText(file).EnumerateRunes()) yield return (file, r.Value);
        }
    }

    [Fact]
    public void Every_character_of_every_text_is_in_the_committed_fonts()
    {
        var root = RepoRoot();
        var fonts = Path.Combine(root, "content", "fonts");
        var regular = FontCoverage.CodePoints(Path.Combine(fonts, "NotoSansSC-Regular.otf"));
        var bold = FontCoverage.CodePoints(Path.Combine(fonts, "NotoSansSC-Bold.otf"));
        var icons = FontCoverage.CodePoints(Path.Combine(fonts, "fa-solid-900.ttf"));
        // A badly cut font fails here with its cause, ahead of a long list of missing glyphs.
        Assert.True(regular.Count > 7000, "the Chinese font lost most of its characters");
        var missing = new SortedDictionary<int, string>();
        foreach (var (file, cp) in Texts(root))
        {
            // Line breaks, tabs and byte order marks need no glyph.
            if (cp < 0x20 || cp == 0xFEFF) continue;
            // The icon font backs both weights, but a character found in only one weight still
            // counts as missing.
            bool inRegular = regular.Contains(cp) || icons.Contains(cp);
            bool inBold = bold.Contains(cp) || icons.Contains(cp);
            // TryAdd keeps the first file a character was met in, so each is reported once.
            if (!(inRegular && inBold)) missing.TryAdd(cp, Path.GetRelativePath(root, file));
        }
        Assert.True(missing.Count == 0, "missing glyphs (run tools/fonts/subset.sh): " +
            string.Join(", ", missing.Take(20).Select(kv => $"U+{kv.Key:X4} '{char.ConvertFromUtf32(kv.Key)}' in {kv.Value}")));
    }

    [Fact]
    public void The_coverage_reader_sees_known_glyphs_and_not_absent_ones()
    {
        var fonts = Path.Combine(RepoRoot(), "content", "fonts");
        var regular = FontCoverage.CodePoints(Path.Combine(fonts, "NotoSansSC-Regular.otf"));
        Assert.Contains((int)'关', regular);
        Assert.Contains((int)'A', regular);
        Assert.DoesNotContain(0x1F600, regular); // an emoji the subset does not carry
        var icons = FontCoverage.CodePoints(Path.Combine(fonts, "fa-solid-900.ttf"));
        Assert.Contains(0xF004, icons);
        _ = Encoding.UTF8;
    }
}
