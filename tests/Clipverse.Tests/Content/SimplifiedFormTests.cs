namespace Clipverse.Tests.Content;

/// <summary>
/// Every text we author is written in Simplified forms: story scripts, tables, localization, plan
/// tables and the string literals of the game's code, checked against the committed table of
/// Traditional-only forms. A few quoted texts keep their Traditional forms and are used as they stand.
/// </summary>
public class SimplifiedFormTests
{
    /// <summary>Texts used exactly as they stand, Traditional forms included.</summary>
    public static readonly string[] Exempt =
    {
        "確定註冊?一旦註冊將無法登出。", "確定登入?一旦登入將無法登出。", "字數須滿36", "任務啟動", "任務完成",
        "脑裡", "紧接著", "终於", "沒有",
    };

    private static readonly string[] ContentFolders = { "stories", "tables", "localization", "plans" };

    /// <summary>Traditional-only character → its Simplified form, from the committed table.</summary>
    internal static Dictionary<char, char> TraditionalForms()
    {
        var path = Path.Combine(GlyphTests.RepoRoot(), "tests", "Clipverse.Tests", "Content", "traditional-forms.txt");
        var forms = new Dictionary<char, char>();
        foreach (var line in File.ReadLines(path))
        {
            if (line.StartsWith('#')) continue;
            foreach (var pair in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (pair.Length != 2) throw new InvalidDataException($"'{pair}' in {path} is not a Traditional and a Simplified character");
                forms.Add(pair[0], pair[1]);
            }
        }
        return forms;
    }

    /// <summary>The Traditional-only characters of a text once the exempt texts are taken out.</summary>
    internal static IEnumerable<char> TraditionalIn(string text, Dictionary<char, char> forms)
    {
        foreach (var e in Exempt) text = text.Replace(e, " ", StringComparison.Ordinal);
        foreach (var c in text) if (forms.ContainsKey(c)) yield return c;
    }

    /// <summary>Every authored text with where it stands: content lines, and literals of the code.</summary>
    private static IEnumerable<(string Where, string Text)> AuthoredTexts(string root)
    {
        foreach (var folder in ContentFolders)
        {
            var dir = Path.Combine(root, "content", folder);
            if (!Directory.Exists(dir)) continue;
            foreach (var file in Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                var text = File.ReadAllText(file);
                if (text.Contains('\0')) continue; // not a text file
                var lines = text.Split('\n');
                for (int i = 0; i < lines.Length; i++) yield return ($"{Path.GetRelativePath(root, file)}:{i + 1}", lines[i]);
            }
        }
        var sep = Path.DirectorySeparatorChar;
        foreach (var file in Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            if (file.Contains($"{sep}obj{sep}") || file.Contains($"{sep}bin{sep}")) continue;
            foreach (var (line, literal) in CSharpLiterals.Extract(File.ReadAllText(file)))
                yield return ($"{Path.GetRelativePath(root, file)}:{line}", literal);
        }
    }

    [Fact]
    public void Every_authored_text_uses_Simplified_forms_only()
    {
        var root = GlyphTests.RepoRoot();
        var forms = TraditionalForms();
        var found = new List<string>();
        int texts = 0;
        foreach (var (where, text) in AuthoredTexts(root))
        {
            texts++;
            foreach (var c in TraditionalIn(text, forms).Distinct()) found.Add($"{where}: {c} (write {forms[c]}) in \"{text.Trim()}\"");
        }
        Assert.True(texts > 1000, $"only {texts} texts were read: the scan lost its files");
        Assert.True(found.Count == 0, "Traditional forms in authored texts:\n" + string.Join("\n", found.Take(30)));
    }

    [Fact]
    public void The_table_holds_only_Traditional_forms_that_differ_from_their_Simplified_form()
    {
        var forms = TraditionalForms();
        Assert.True(forms.Count >= 300, $"the table holds only {forms.Count} forms");
        Assert.All(forms, kv => Assert.NotEqual(kv.Key, kv.Value));
        // a Simplified form is never listed as a Traditional one: the table cannot flag good text
        Assert.DoesNotContain(forms.Values, forms.ContainsKey);
        foreach (var c in "们这说个里于没确认注册将无数须满务启动会来时为学国对从还后开关问间门长见现发") Assert.DoesNotContain(c, forms.Keys);
        foreach (var c in "們這說個裡於沒確認註冊將無數須滿務啟動") Assert.Contains(c, forms.Keys);
    }

    [Theory]
    [InlineData("var a = \"这里\"; // 這裡 in a comment", "")]
    [InlineData("/* 們\n說 */ var a = \"好\";", "")]
    [InlineData("var a = \"他們\";", "們")]
    [InlineData("var a = \"a\\\"們\\\"\";", "們")]
    [InlineData("var a = @\"第一行\n\"\"引\"\"裡\";", "裡")]
    [InlineData("var a = $\"{n}個{(b ? \"說\" : \"好\")}\";", "個說")]
    [InlineData("var a = \"\"\"\n    原始的們\n    \"\"\";", "們")]
    [InlineData("var a = $$\"\"\"{{n}}個{x}\"\"\";", "個")]
    [InlineData("var c = '們'; var u = \"https://example.com/這\";", "們這")]
    [InlineData("var a = \"终於\" + \"沒有\" + \"任務完成\";", "")]
    [InlineData("var a = \"终於等到們\";", "們")]
    [InlineData("var a = \"\"; var b = \"這\";", "這")]
    public void The_scan_reads_literals_not_comments_and_keeps_the_exempt_texts(string source, string expected)
    {
        var forms = TraditionalForms();
        var flagged = string.Concat(CSharpLiterals.Extract(source).SelectMany(l => TraditionalIn(l.Text, forms)));
        Assert.Equal(expected, flagged);
    }
}
