using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Tweening;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>
/// The creator's fan board: the 15 newest posts with their comments, the community's fans (a share
/// of the subscriptions that grows with every post) and the community level that sets how often
/// sponsors call. Opened once the community is unlocked.
/// </summary>
public sealed partial class CommunityController : SceneController<CommunityController>
{
    public const int MaxPosts = 15;
    public const int MaxComments = 5;
    public const float FansCountSeconds = 0.5f;
    public const float BaseFansPercently = 0.1f;
    public const float FansPercentlyPerPost = 0.2f;

    // Scene parts
    public AnimatedView communityView = null!;
    public AnimatedView postListView = null!;
    public AnimatedView commentView = null!;
    /// <summary>The community view's own row of action-point icons (the HUD is hidden under it).</summary>
    public ImageNode[] actionPointIcons = Array.Empty<ImageNode>();
    public ImageNode characterImage = null!;
    public TextNode channelNameText = null!;
    public TextNode postCountText = null!;
    public TextNode fansCountText = null!;
    public TextNode communityLevelText = null!;
    public TextNode industryAppearValueText = null!;
    public ScrollViewNode content = null!;
    public PostUi[] postUis = Array.Empty<PostUi>();
    public ButtonNode writeButton = null!;
    public Node noPostText = null!;
    public CommentArticleUi commentArticleUi = new();
    /// <summary>A comment's like picture: element 0 liked, element 1 not yet.</summary>
    public string[] likeSprites = { Sprites.IconHeartOn, Sprites.IconHeartOff };

    private readonly List<PostData> _postDatas = new();
    private int _postCount;
    private float _fansPercently = BaseFansPercently;
    /// <summary>The community's fans; never saved, recomputed from the subscriptions.</summary>
    public int fansCount;
    private int _selectedIndex = -1;
    private IntTween? _fansTween;

    public bool IsOpen => communityView != null && communityView.IsVisible;
    public int PostCount => _postCount;
    public float FansPercently => _fansPercently;
    public int SelectedIndex => _selectedIndex;
    public IReadOnlyList<PostData> Posts => _postDatas;

    public void Init()
    {
        GameController.GetInstance().LogInit(nameof(CommunityController));
        var saved = GameSaveController.GetInstance().playerRoundSaveData.postDatas ?? Array.Empty<PostData>();
        _postDatas.Clear();
        _postCount = 0;
        _fansPercently = BaseFansPercently;
        _selectedIndex = -1;
        RefreshCommunity();
        // oldest first, so each lands in front of the one before and the order comes back
        for (int i = saved.Length - 1; i >= 0; i--)
            if (saved[i] != null) AddPost(saved[i]);
        _postCount = _postDatas.Count;
        _fansPercently = FansPercentlyFor(_postCount);
        RefreshPostList();
        RefreshCommunity();
        RefreshCharacterHead();
        // the fans shown at start are the current ones, not a count from zero
        _fansTween?.Kill();
        WriteFansCount(fansCount);
    }

    /// <summary>0.1 + 0.2 for every post counted.</summary>
    public static float FansPercentlyFor(int posts) => BaseFansPercently + FansPercentlyPerPost * posts;

    /// <summary>
    /// Whole fans of subscription × 0.05 × (0.1 + 0.2 × posts), worked out as subscription × (1 + 2 × posts) / 200
    /// so that a round product (1,000,000 subscribers and 15 posts: 155,000) is not cut one short by float error.
    /// </summary>
    public static int ComputeFansCount(float subscription, int posts)
    {
        double fans = subscription * (1.0 + 2.0 * posts) / 200.0;
        return fans <= 0 ? 0 : (int)Math.Min(int.MaxValue, fans);
    }

    public PostData[] GetPostDatas() => _postDatas.ToArray();

    // Opening and closing

    public void OpenCommunity()
    {
        if (ButtonSwitch.CheckIsButtonOpen()) return;
        if (!UnlockController.GetInstance().isCommunityUnlock)
        {
            ConfirmController.GetInstance().ActiveNormal(null, StringsController.GetComment10000());
            return;
        }
        ResetCommunityContentTransform();
        Screens.Open(communityView);
        RefreshCommunity();
        commentView.HideInstant();
        OpenPostList();
    }

    public void CloseCommunity()
    {
        Screens.Close(communityView);
        commentView.HideInstant();
        _selectedIndex = -1;
    }

    public void OpenPostList() => postListView.ShowInstant();
    public void ClosePostList() => postListView.HideInstant();

    public void ResetCommunityContentTransform() => content.ResetPosition();

    // Header

    /// <summary>Fans, sponsor chance and post count.</summary>
    public void RefreshCommunity()
    {
        RefreshFansCount();
        RefeshIndustryAppearValue();
        postCountText.Text = _postCount.ToString();
    }

    public void RefreshFansCount()
    {
        int old = fansCount;
        fansCount = ComputeFansCount(GameController.GetInstance().playerData.subscription, _postCount);
        _fansTween?.Kill();
        _fansTween = null;
        if (fansCount != old) _fansTween = Runtime.Tweens.Int(old, fansCount, FansCountSeconds, WriteFansCount, fansCountText);
        else WriteFansCount(fansCount);
        communityLevelText.Text = "Lv." + DataController.GetInstance().ComputeCommunityLevel();
    }

    private void WriteFansCount(int value) => NumberText.SetThousands(fansCountText, value);

    /// <summary>The chance of a sponsor's call at the next round change.</summary>
    public void RefeshIndustryAppearValue() =>
        industryAppearValueText.Text = DataController.GetInstance().GetIndustryProbability() + "%";

    /// <summary>The creator's portrait and channel name on the header, every line and the post's page.</summary>
    public void RefreshCharacterHead()
    {
        var game = GameController.GetInstance();
        var head = CharacterImageFactory.GetInstance().GetCharacterHeadImage(game.PlayedSex, game.PlayedId);
        var name = PlayerText.Show(game.ChannelName);
        characterImage.Sprite = head;
        channelNameText.Text = name;
        foreach (var line in postUis)
        {
            line.characterImage.Sprite = head;
            line.channelNameText.Text = name;
        }
        commentArticleUi.characterImage.Sprite = head;
        commentArticleUi.channelNameText.Text = name;
    }
}
