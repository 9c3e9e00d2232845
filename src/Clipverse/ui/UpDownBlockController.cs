using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>The HUD's top and bottom bars, hidden while a full-screen panel covers the room.</summary>
public sealed class UpDownBlockController : ISceneController
{
    private static UpDownBlockController? _upDownBlockControllerInstance;

    public UpDownBlockController() { _upDownBlockControllerInstance = this; }

    public static UpDownBlockController GetInstance() =>
        _upDownBlockControllerInstance ?? throw new InvalidOperationException("no UpDownBlockController in this scene");

    public void ClearInstance() { if (_upDownBlockControllerInstance == this) _upDownBlockControllerInstance = null; }

    public AnimatedView upperBlock = null!;
    public AnimatedView underBlock = null!;

    public void ShowUpAndDownBlock() { ShowUpperBlock(); ShowUnderBlock(); }
    public void HideUpAndDownBlock() { HideUpperBlock(); HideUnderBlock(); }
    public void ShowUpperBlock() => upperBlock.Show();
    public void ShowUnderBlock() => underBlock.Show();
    public void HideUpperBlock() => upperBlock.Hide();
    public void HideUnderBlock() => underBlock.Hide();
}
