namespace Clipverse;

// Placeholder while the story runtime lands.
public sealed partial class CommunityTextSystem : ISceneController
{
    private static CommunityTextSystem? _communityTextSystemInstance;
    public CommunityTextSystem() { _communityTextSystemInstance = this; }
    public static CommunityTextSystem GetInstance() => _communityTextSystemInstance!;
    public void ClearInstance() { if (_communityTextSystemInstance == this) _communityTextSystemInstance = null; }
    public string GetNormalGoodCommentText(int id) => "";
    public string GetNormalBadCommentText(int id) => "";
}
