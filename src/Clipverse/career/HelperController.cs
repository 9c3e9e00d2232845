using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>The help pages: one short illustrated page per screen, opened by that screen's help button.</summary>
public sealed class HelperController : SceneController<HelperController>
{
    // Scene parts: the view, and one content page per help page (page id − 1)
    public AnimatedView helperView = null!;
    public Node[] contentPages = Array.Empty<Node>();

    private int _id;

    /// <summary>The page on show (1-based), 0 when none has been opened.</summary>
    public int Id => _id;
    public bool IsShowing => helperView.IsVisible;

    /// <summary>Shows help page <paramref name="id"/> (1-based).</summary>
    public void Active(int id)
    {
        if (id < 1 || id > contentPages.Length) return;
        if (_id >= 1 && _id <= contentPages.Length) contentPages[_id - 1].Active = false;
        _id = id;
        contentPages[id - 1].Active = true;
        helperView.Show();
    }

    /// <summary>The help button of a screen.</summary>
    public void OpenHelp(HelpTopic topic) => Active((int)topic);

    public void CloseHelper()
    {
        helperView.Hide();
        if (_id >= 1 && _id <= contentPages.Length)
        {
            var page = contentPages[_id - 1];
            // the page goes once the view has faded, so it does not vanish mid-fade
            Engine.Runtime.Scheduler.Delay(this, helperView.HideSeconds, () => { if (!helperView.IsVisible) page.Active = false; });
        }
    }
}
