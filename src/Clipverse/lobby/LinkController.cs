using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>
/// The social-links panel: the maker's pages on QQ, Weibo and WeChat. Coming back to the game
/// after at least five seconds away on a platform not yet rewarded pays 100 diamonds, once per
/// platform (the preference "LinkStatus", one bit each).
/// </summary>
public sealed class LinkController : SceneController<LinkController>
{
    public const int QQ = 1, Weibo = 2, WeChat = 4;
    public const double AwaySeconds = 5.0;
    public const int RewardDiamonds = 100;

    public sealed class LinkUi
    {
        public AnimatedView linkPrompt = null!;
        /// <summary>The "+100" badges, index = platform.</summary>
        public Node[] rewardIcon = new Node[3];
        /// <summary>The red dot of the panel's button on the home page.</summary>
        public Node redDot = null!;
        /// <summary>The three platform buttons.</summary>
        public ButtonNode[] reciveButtons = new ButtonNode[3];
    }

    public LinkUi linkUI = new();
    /// <summary>Bit of the platform opened last: 1 QQ, 2 Weibo, 4 WeChat; 0 before any.</summary>
    public int change;
    /// <summary>Local time when the app last went to the background.</summary>
    public DateTime pre = DateTime.MinValue;
    /// <summary>Seconds the app spent in the background the last time it came back.</summary>
    public double diffTime;

    public int status
    {
        get => Runtime.Platform.Preferences.GetInt(LobbyController.LinkStatusKey);
        private set => Runtime.Platform.Preferences.SetInt(LobbyController.LinkStatusKey, value);
    }

    public void OpenTargetPrompt()
    {
        linkUI.linkPrompt.Show();
        RefreshLinkUi();
    }

    public void CloseTargetPrompt()
    {
        linkUI.linkPrompt.Hide();
        if (status == LobbyController.AllLinksPaid) linkUI.redDot.Active = false;
    }

    /// <summary>A paid platform loses its reward badge.</summary>
    public void RefreshLinkUi()
    {
        int paid = status;
        for (int i = 0; i < linkUI.rewardIcon.Length; i++)
            if ((paid & (1 << i)) != 0) linkUI.rewardIcon[i].Active = false;
    }

    /// <summary>Platform 0 QQ, 1 Weibo, 2 WeChat; only the last one opened counts.</summary>
    public void LinkToGroup(int index)
    {
        switch (index)
        {
            case 0:
                change = QQ;
                CallJavaManager.Instance.JoinQQ();
                break;
            case 1:
                change = Weibo;
                CallJavaManager.SendSocialMedia("Weibo");
                Runtime.Platform.Browser.Open(HostSettings.WeiboUrl(Runtime.Platform.Preferences));
                break;
            case 2:
                change = WeChat;
                CallJavaManager.Instance.JoinWeChat();
                break;
        }
    }

    /// <summary>The app went to the background.</summary>
    public void Pause() => pre = Runtime.Platform.LocalNow();

    /// <summary>The app came back: long enough away on a platform not yet paid earns its reward.</summary>
    public void Resume()
    {
        diffTime = (Runtime.Platform.LocalNow() - pre).TotalSeconds;
        int paid = status;
        if (diffTime < AwaySeconds || change == 0 || (paid & change) != 0) return;
        status = paid | change;
        ConfirmController.GetInstance().ActiveNormal(() => LobbyController.GetInstance().AddDiamond(RewardDiamonds), StringsController.Get100Diamonds());
        RefreshLinkUi();
    }
}
