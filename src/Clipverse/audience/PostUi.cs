using Clipverse.Engine.Nodes;

namespace Clipverse;

/// <summary>One post line of the board: the post, its counts, and a peek at its first comment.</summary>
public sealed class PostUi
{
    public ButtonNode postUi = null!;
    public TextNode likeCountText = null!;
    public TextNode commentCountText = null!;
    public ImageNode characterImage = null!;
    public TextNode channelNameText = null!;
    public TextNode postContentText = null!;
    public ImageNode fansHeadImage = null!;
    public TextNode fansNameText = null!;
    public TextNode commentContentText = null!;
}

/// <summary>One comment slot of a post's page: the fan, the comment and the creator's like.</summary>
public sealed class CommentUi
{
    public Node commentUi = null!;
    public ImageNode fansHeadImage = null!;
    public TextNode contentText = null!;
    public TextNode fansNameText = null!;
    public ButtonNode likeButton = null!;
    public ImageNode likeImage = null!;
}

/// <summary>A post's page: the post with its counts over its comment slots.</summary>
public sealed class CommentArticleUi
{
    public ImageNode characterImage = null!;
    public TextNode channelNameText = null!;
    public TextNode contentText = null!;
    public TextNode likeCountText = null!;
    public TextNode commentCountText = null!;
    public CommentUi[] comments = Array.Empty<CommentUi>();
}
