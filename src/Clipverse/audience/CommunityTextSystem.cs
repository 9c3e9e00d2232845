using Clipverse.Engine.Story;

namespace Clipverse;

/// <summary>
/// Generated community texts from three story scripts: a text is knot "Content" + its number, read
/// to the end. The normal content script holds the posts and the comments that belong to them, the
/// preparation script the teasers of a topic and their comments, and the comment script the general
/// good and bad comments (also used under videos).
/// </summary>
public sealed partial class CommunityTextSystem : SceneController<CommunityTextSystem>
{
    private static Story? _normalContent;
    private static Story? _preparation;
    private static Story? _normalComment;

    public const string NormalContentScript = "community_content.ink";
    public const string PreparationScript = "community_preparation.ink";
    public const string NormalCommentScript = "normal_comment.ink";

    public const int NormalPosts = 40;
    public const int PreparationTopics = 6;
    public const int PreparationPosts = 10;
    public const int CommentsPerPost = 5;
    public const int GeneralComments = 38;

    public CommunityTextSystem()
    {
        // every script is read when the scene is built, so a missing one stops start-up, not a post
        _normalContent ??= Load(NormalContentScript);
        _preparation ??= Load(PreparationScript);
        _normalComment ??= Load(NormalCommentScript);
    }

    private static Story Load(string name)
    {
        var path = Path.Combine(Tables.DefaultContentFolder(), "stories", name);
        if (!File.Exists(path)) throw new ContentException("content/stories/" + name, "file is missing");
        return Story.Parse(File.ReadAllText(path), name);
    }

    public static int NormalContentKnot(int post) => 1000000 + post;
    public static int NormalSpecialCommentKnot(int post, int comment) => 1000000 + post * 1000 + comment;
    public static int PreparationContentKnot(int topic, int post) => 2000000 + topic * 1000 + post;
    public static int PreparationCommentKnot(int topic, int comment) => 2100000 + topic * 1000 + comment;

    /// <summary>Normal post 1..40.</summary>
    public string GetNormalContentText(int id) => Read(_normalContent!, NormalContentKnot(id));

    /// <summary>Comment <paramref name="id"/> (1..5) that belongs to normal post <paramref name="type"/> (1..40).</summary>
    public string GetNormalSpecialCommentText(int id, int type) => Read(_normalContent!, NormalSpecialCommentKnot(type, id));

    /// <summary>Preparation post <paramref name="id"/> (1..10) of topic <paramref name="type"/> (1..6).</summary>
    public string GetPreparationContentText(int id, int type) => Read(_preparation!, PreparationContentKnot(type, id));

    /// <summary>Comment <paramref name="id"/> (1..5) that belongs to preparation topic <paramref name="type"/> (1..6).</summary>
    public string GetPreparationCommentText(int id, int type) => Read(_preparation!, PreparationCommentKnot(type, id));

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
