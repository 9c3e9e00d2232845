using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>The HUD's top and bottom bars, hidden while a full-screen panel covers the room.</summary>
public sealed class UpDownBlockController : SceneController<UpDownBlockController>
{
    public AnimatedView upperBlock = null!;
    public AnimatedView underBlock = null!;

    public void ShowUpAndDownBlock() { ShowUpperBlock(); ShowUnderBlock(); }
    public void HideUpAndDownBlock() { HideUpperBlock(); HideUnderBlock(); }
    public void ShowUpperBlock() => upperBlock.Show();
    public void ShowUnderBlock() => underBlock.Show();
    public void HideUpperBlock() => upperBlock.Hide();
    public void HideUnderBlock() => underBlock.Hide();
}
