using Clipverse.Engine;
using Clipverse.Engine.Nodes;

namespace Clipverse;

/// <summary>
/// The small side panel of special events in the room — the sponsor's offer and the month's news —
/// and the roll for a sponsor's offer at each round change while the community is open.
/// </summary>
public sealed class SpecialEventsController : SceneController<SpecialEventsController>
{
    public const float OutX = 250;
    public const float EnterDrop = 140;
    public const float EnterSeconds = 0.5f;
    public const float LeaveSeconds = 0.25f;

    /// <summary>Local y of slot 0, 1, … of the panel.</summary>
    public int[] postionY = { 0, -200 };
    public ButtonNode industryButton = null!;
    public ButtonNode newsButton = null!;
    public TextNode newsDayText = null!;

    private readonly List<Node> _buttonList = new();
    private bool _isIndustryOpen;
    private bool _isNewsOpen;

    public bool IsIndustryOpen => _isIndustryOpen;
    public bool IsNewsOpen => _isNewsOpen;
    public IReadOnlyList<Node> ButtonList => _buttonList;

    /// <summary>Once per round change: an unanswered offer expires, then a new one may come.</summary>
    public void CheckIndustry()
    {
        if (_isIndustryOpen)
        {
            _isIndustryOpen = false;
            RemoveToList(industryButton);
            Runtime.Tweens.KillAll(industryButton);
            Park(industryButton);
        }
        int r = Runtime.Random.Range(1, 100);
        if (DataController.GetInstance().GetIndustryProbability() >= r) AddIndustry();
    }

    public void AddIndustry()
    {
        if (_isIndustryOpen) return;
        AddToList(industryButton);
        IndustryController.GetInstance().AddOneIndustry();
        _isIndustryOpen = true;
    }

    public void RemoveIndustry()
    {
        if (!_isIndustryOpen) return;
        _isIndustryOpen = false;
        RemoveToList(industryButton);
    }

    public void AddNews()
    {
        if (_isNewsOpen) return;
        _isNewsOpen = true;
        AddToList(newsButton);
    }

    public void RemoveNews()
    {
        if (!_isNewsOpen) return;
        _isNewsOpen = false;
        RemoveToList(newsButton);
    }

    private int _shownNewsDay = int.MinValue;

    public void RefreshNewsDay(int newsDay)
    {
        if (newsDay == _shownNewsDay) return;
        _shownNewsDay = newsDay;
        newsDayText.Text = newsDay + "回合";
    }

    /// <summary>The button takes the next slot: it rises into place from below and fades in.</summary>
    public void AddToList(Node button)
    {
        if (_buttonList.Contains(button)) return;
        int slot = _buttonList.Count;
        var tweens = Runtime.Tweens;
        tweens.KillAll(button);
        button.Active = true;
        button.X = 0;
        Rise(button, slot);
        button.Alpha = 0;
        tweens.Float(0, 1, EnterSeconds, a => button.Alpha = a, button);
        _buttonList.Add(button);
    }

    /// <summary>The button slides out to the right; the ones left close up, each rising into its slot.</summary>
    public void RemoveToList(Node button)
    {
        int index = _buttonList.IndexOf(button);
        if (index < 0) return;
        _buttonList.RemoveAt(index);
        var tweens = Runtime.Tweens;
        tweens.KillAll(button);
        tweens.Float(button.X, OutX, LeaveSeconds, x => button.X = x, button).OnComplete(() => Park(button));
        for (int i = 0; i < _buttonList.Count; i++)
        {
            var b = _buttonList[i];
            tweens.KillAll(b);
            b.Alpha = 1;
            b.X = 0;
            Rise(b, i);
        }
    }

    private void Rise(Node button, int slot)
    {
        float y = postionY[Math.Min(slot, postionY.Length - 1)];
        Runtime.Tweens.Float(y - EnterDrop, y, EnterSeconds, v => button.Y = v, button).SetEase(Engine.Tweening.Ease.OutBack);
    }

    /// <summary>Out of the panel: off to the right and out of reach.</summary>
    public static void Park(Node button)
    {
        button.X = OutX;
        button.Active = false;
    }
}
