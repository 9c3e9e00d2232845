using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>The community board; its full screen arrives with the community features.</summary>
public sealed partial class CommunityController : ISceneController
{
    private static CommunityController? _communityControllerInstance;

    public CommunityController() { _communityControllerInstance = this; }

    public static CommunityController GetInstance() =>
        _communityControllerInstance ?? throw new InvalidOperationException("no CommunityController in this scene");

    public void ClearInstance() { if (_communityControllerInstance == this) _communityControllerInstance = null; }

    /// <summary>The community view, which carries its own row of action-point icons.</summary>
    public AnimatedView? communityView;
    public ImageNode[] actionPointIcons = Array.Empty<ImageNode>();

    public bool IsOpen => communityView?.IsVisible ?? false;

    /// <summary>The community's fans (drives the community level).</summary>
    public int fansCount;

    /// <summary>Recomputes the fans from the subscriptions (with the community board).</summary>
    public void RefreshFansCount() { }

    public void Init() => GameController.GetInstance().LogInit(nameof(CommunityController));

    public void OpenCommunity()
    {
        if (ButtonSwitch.CheckIsButtonOpen()) return;
        if (!UnlockController.GetInstance().isCommunityUnlock || communityView == null) { ComingSoon.Show(); return; }
        communityView.Show();
    }

    public void CloseCommunity() => communityView?.Hide();
}
