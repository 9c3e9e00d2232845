namespace Clipverse;

/// <summary>A viewer comment under a video or a community post.</summary>
public sealed class CommentData
{
    public string Content = "";
    /// <summary>0..3, picks the commenter's picture.</summary>
    public int Id;
    public string Name = "";
    /// <summary>The player liked it.</summary>
    public bool IsLike;
}
