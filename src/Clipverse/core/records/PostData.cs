namespace Clipverse;

public sealed partial class CommunityController
{
    /// <summary>One of the player's community posts.</summary>
    public sealed class PostData
    {
        public CommentData[] CommentDatas = [];
        public string PostContent = "";
        public int LikeCount;
    }
}
