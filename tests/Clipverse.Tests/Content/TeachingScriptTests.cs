namespace Clipverse.Tests.Content;

/// <summary>
/// The tutor's sixteen conversations as the guided run reads them from content/stories/teaching.ink:
/// each step's knot, its number of lines, the words the guide's moments call for, and no line that
/// is said twice or that the bubble cannot hold.
/// </summary>
public class TeachingScriptTests
{
    // three lines of the bubble at its font size
    private const int MaxLineLength = 60;

    public static TheoryData<int, int, string, string> Conversations() => new()
    {
        { 1, 5, "", "点击电脑！" },
        { 3, 1, "写策划可是很重要的！", "" },
        { 12, 4, "这样就写好策划啦！", "点击拍摄！" },
        { 14, 2, "拍摄时会遇到各种突发事件", "" },
        { 17, 1, "再来是剪辑！", "" },
        { 19, 1, "制作第一个视频前，得先学会把片段分类！", "" },
        { 21, 2, "要做的事情很简单！", "" },
        { 23, 1, "呼！视频终于弄好了", "" },
        { 25, 2, "恭喜老铁！", "" },
        { 28, 1, "好啦！上传完了", "点击商店！" },
        { 30, 3, "这里是家具行", "" },
        { 32, 3, "作为一个公众人物", "" },
        { 34, 3, "亲，顾名思义，书店就是卖书的地方。", "" },
        { 36, 2, "购买剪辑软件可以让你提升视频水准！", "" },
        { 37, 2, "天色这么晚了，也该睡觉了", "点击床" },
        { 41, 2, "为了欢迎你的加入，", "" },
    };

    [Theory]
    [MemberData(nameof(Conversations))]
    public void Each_talking_step_has_its_lines_with_the_words_of_its_moment(int step, int count, string first, string last)
    {
        var lines = TeachingConversations.Lines(step);
        Assert.Equal(count, lines.Length);
        Assert.StartsWith(first, lines[0]);
        Assert.EndsWith(last, lines[^1]);
        Assert.All(lines, l => Assert.InRange(l.Length, 2, MaxLineLength));
    }

    [Fact]
    public void The_sixteen_conversations_are_the_steps_that_talk_and_no_line_is_said_twice()
    {
        Assert.Equal(16, TeachingConversations.Steps.Length);
        Assert.Equal(Conversations().Select(row => (int)row[0]), TeachingConversations.Steps);
        var all = TeachingConversations.Steps.SelectMany(TeachingConversations.Lines).ToList();
        Assert.Equal(all.Count, all.Distinct().Count());
        // nor anywhere else the game speaks
        var stories = Path.Combine(GlyphTests.RepoRoot(), "content", "stories");
        foreach (var file in Directory.GetFiles(stories, "*.ink").Where(f => !f.EndsWith(TeachingConversations.Script)))
        {
            var text = File.ReadAllText(file);
            Assert.All(all, line => Assert.DoesNotContain(line, text));
        }
    }

    [Fact]
    public void The_welcome_states_the_goal_as_the_game_plays_it()
    {
        var welcome = string.Join("", TeachingConversations.Lines(1));
        // the invitation at 3,000,000 and the top award at 10,000,000
        Assert.Equal(3_000_000, TimeController.ConferenceSubscriptions);
        Assert.Contains("300万", welcome);
        Assert.Contains("邀请函", welcome);
        Assert.Contains("1000万", welcome);
        Assert.Contains("最佳UP主", welcome);
        foreach (var stage in new[] { "企划", "拍摄", "剪辑", "上传" }) Assert.Contains(stage, welcome);
        Assert.Contains(TeachingController.TutorName, welcome);
    }
}
