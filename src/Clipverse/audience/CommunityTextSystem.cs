using Clipverse.Engine.Story;

namespace Clipverse;

/// <summary>Generated community texts from story scripts: knot "Content" + number, read to the end.</summary>
public sealed partial class CommunityTextSystem : ISceneController
{
    private static CommunityTextSystem? _communityTextSystemInstance;
    private static Story? _normalComment;

    public const string NormalCommentScript = "normal_comment.ink";

    public CommunityTextSystem()
    {
        _communityTextSystemInstance = this;
        _normalComment ??= Load(NormalCommentScript);
    }

    public static CommunityTextSystem GetInstance() =>
        _communityTextSystemInstance ?? throw new InvalidOperationException("no CommunityTextSystem in this scene");

    public void ClearInstance() { if (_communityTextSystemInstance == this) _communityTextSystemInstance = null; }

    private static Story Load(string name)
    {
        var path = Path.Combine(Tables.DefaultContentFolder(), "stories", name);
        if (!File.Exists(path)) throw new ContentException("content/stories/" + name, "file is missing");
        return Story.Parse(File.ReadAllText(path), name);
    }

    /// <summary>General good comment 1..38.</summary>
    public string GetNormalGoodCommentText(int id) => Read(_normalComment!, 4000000 + id);

    /// <summary>General bad comment 1..38.</summary>
    public string GetNormalBadCommentText(int id) => Read(_normalComment!, 5000000 + id);

    private static string Read(Story story, int number)
    {
        story.ChoosePathString("Content" + number);
        return story.ContinueMaximally().Trim();
    }
}
