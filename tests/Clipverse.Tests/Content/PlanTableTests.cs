/*
 * Checks the plan tables under content/plans, one text file per theme, each a grid of actions by
 * locations holding a level. Load parses a file strictly and fails the calling test on a wrong
 * shape or a malformed number, so the tests work on a full grid. They then check the level range,
 * what the first three columns offer at the start of a run, how levels are spread, and single
 * cells picked by name. The name arrays tie both together: their order is the order of the files,
 * rows and columns.
 */
using System.Globalization;

namespace Clipverse.Tests.Content;

/// <summary>The six authored plan tables: their format, and the rules that keep a new run playable.</summary>
public class PlanTableTests
{
    /// <summary>
    /// Size of both axes: the lines of a file (actions) and the fields of a line (locations).
    /// </summary>
    private const int Count = 19;
    /// <summary>
    /// Works as a column count: Take(3) gives the opening columns and Skip(3) the rest, so these
    /// locations have to stay first in Locations.
    /// </summary>
    private const int OpeningLocations = 3; // 家中, 校园, 餐厅 are open from the first day

    /// <summary>
    /// Position gives the file number: 感情 at index 0 is theme1.txt and 疯狂 at index 5 is theme6.txt.
    /// Reordering the names would point tests at the wrong table.
    /// </summary>
    private static readonly string[] Themes = ["感情", "知识", "搞笑", "恐怖", "可爱", "疯狂"];
    /// <summary>
    /// Row order of the tables: 冷知识 at index 3 is the fourth line of a file.
    /// </summary>
    private static readonly string[] Actions =
        ["访问", "开箱", "桌游", "冷知识", "访谈", "料理", "直播", "Cos", "评论", "食物",
         "冒险", "Vlog", "户外游戏", "运动", "旅游", "宠物", "介绍", "戏剧", "DIY"];
    /// <summary>
    /// Column order of the tables: 夜店 at index 6 is the seventh field of a line.
    /// </summary>
    private static readonly string[] Locations =
        ["家中", "校园", "餐厅", "健身房", "公园", "车上", "夜店", "街机游戏厅", "酒吧", "摄影棚",
         "商圈", "美术馆", "游乐园", "展馆", "酒店", "荒岛", "山区", "国外", "海边"];

    public static TheoryData<int> AllThemes => new(Enumerable.Range(1, Themes.Length));

    /// <summary>Reads a table the way the game does: lines at "\n", fields at ","; [action-1][location-1].</summary>
    private static int[][] Load(int theme)
    {
        var path = Path.Combine(GlyphTests.RepoRoot(), "content", "plans", $"theme{theme}.txt");
        var lines = File.ReadAllText(path).Split('\n');
        // Split keeps empty entries, so a newline after the last row counts as a twentieth line
        // and fails here.
        Assert.True(lines.Length == Count, $"theme{theme}.txt: {lines.Length} lines, not {Count}");
        return lines.Select((line, a) =>
        {
            var fields = line.Split(',');
            Assert.True(fields.Length == Count, $"theme{theme}.txt line {a + 1}: {fields.Length} fields");
            return fields.Select(f =>
            {
                // NumberStyles.None: no spaces, signs or '\r' slip through
                Assert.True(int.TryParse(f, NumberStyles.None, CultureInfo.InvariantCulture, out int v),
                    $"theme{theme}.txt line {a + 1}: '{f}' is not a plain integer");
                return v;
            }).ToArray();
        }).ToArray();
    }

    [Fact]
    public void There_are_six_tables_of_19_by_19_levels_from_1_to_6()
    {
        var files = Directory.GetFiles(Path.Combine(GlyphTests.RepoRoot(), "content", "plans"), "theme*.txt")
            .Select(Path.GetFileName).Order().ToArray();
        // The whole list is compared, so a missing table and a surplus one such as theme7.txt both
        // fail.
        Assert.Equal(Enumerable.Range(1, 6).Select(t => $"theme{t}.txt"), files);
        foreach (var theme in Enumerable.Range(1, 6))
        {
            var bad = Load(theme).SelectMany((row, a) => row.Select((v, l) => (a, l, v))).FirstOrDefault(c => c.v is < 1 or > 6);
            Assert.True(bad == default, $"theme{theme}: {Actions[bad.a]}+{Locations[bad.l]} = {bad.v}");
        }
    }

    [Theory, MemberData(nameof(AllThemes))]
    public void Every_action_has_a_plan_of_level_3_at_an_opening_location(int theme)
    {
        // Takes each action's best level over the opening columns; a row starting 1,3,2 passes
        // with 3, one starting 2,2,1 is listed by name.
        var weak = Load(theme).Select((row, a) => (a, best: row.Take(OpeningLocations).Max()))
            .Where(x => x.best < 3).Select(x => Actions[x.a]);
        Assert.Empty(weak);
    }

    [Theory, MemberData(nameof(AllThemes))]
    public void At_least_40_percent_of_the_actions_reach_level_4_at_an_opening_location(int theme)
    {
        int good = Load(theme).Count(row => row.Take(OpeningLocations).Max() >= 4);
        // Multiplying out avoids fractions: 19 * 4 = 76, so 8 actions pass (80) and 7 do not (70).
        Assert.True(good * 10 >= Count * 4, $"{Themes[theme - 1]}: only {good} of {Count} actions");
    }

    [Theory, MemberData(nameof(AllThemes))]
    public void Every_level_is_used_and_none_fills_more_than_35_percent(int theme)
    {
        var cells = Load(theme).SelectMany(row => row).ToArray();
        foreach (var level in Enumerable.Range(1, 6))
        {
            int n = cells.Count(v => v == level);
            Assert.True(n > 0, $"{Themes[theme - 1]}: level {level} unused");
            // With 361 cells the limit is 361 * 35 = 12635, so a level may fill 126 cells (12600)
            // but not 127 (12700).
            Assert.True(n * 100 <= cells.Length * 35, $"{Themes[theme - 1]}: level {level} fills {n} of {cells.Length}");
        }
    }

    /// <summary>Level 6 is a rare find that needs the car; great plans in general are likelier out there.</summary>
    [Theory, MemberData(nameof(AllThemes))]
    public void The_best_plans_wait_at_the_locations_the_car_opens(int theme)
    {
        var t = Load(theme);
        // Splits the grid by column: 19 rows give 57 opening cells and 304 later ones. The groups
        // differ in size, which is why shares rather than counts are compared below.
        var opening = t.SelectMany(row => row.Take(OpeningLocations)).ToArray();
        var later = t.SelectMany(row => row.Skip(OpeningLocations)).ToArray();
        Assert.DoesNotContain(6, opening);
        Assert.InRange(later.Count(v => v == 6), 1, 10);
        // The cast makes this a real division; with two ints both shares would be cut to 0
        // whenever a group also holds lower levels.
        double greatOpening = opening.Count(v => v >= 5) / (double)opening.Length;
        double greatLater = later.Count(v => v >= 5) / (double)later.Length;
        Assert.True(greatLater > greatOpening,
            $"{Themes[theme - 1]}: level 5+ in {greatOpening:P0} of opening cells, {greatLater:P0} of the others");
    }

    [Theory]
    [InlineData("恐怖", "冒险", "荒岛", 5, 6)]
    [InlineData("疯狂", "冒险", "山区", 5, 6)]
    [InlineData("疯狂", "直播", "夜店", 5, 6)]
    [InlineData("知识", "冷知识", "美术馆", 5, 6)]
    [InlineData("知识", "冷知识", "展馆", 5, 6)]
    [InlineData("感情", "旅游", "国外", 5, 6)]
    [InlineData("感情", "Vlog", "海边", 5, 6)]
    [InlineData("可爱", "宠物", "家中", 5, 6)]
    [InlineData("搞笑", "桌游", "家中", 5, 6)]
    [InlineData("可爱", "宠物", "夜店", 1, 2)]
    [InlineData("可爱", "Cos", "夜店", 1, 2)]
    [InlineData("恐怖", "料理", "健身房", 1, 2)]
    [InlineData("知识", "评论", "夜店", 1, 2)]
    [InlineData("疯狂", "介绍", "美术馆", 1, 2)]
    public void Plans_that_make_sense_score_high_and_odd_ones_low(string theme, string action, string location, int min, int max)
    {
        // IndexOf is zero-based while the file numbers start at 1, hence the + 1; rows and columns
        // below use the index directly.
        var t = Load(Array.IndexOf(Themes, theme) + 1);
        Assert.InRange(t[Array.IndexOf(Actions, action)][Array.IndexOf(Locations, location)], min, max);
    }
}
