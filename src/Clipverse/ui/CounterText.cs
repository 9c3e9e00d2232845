using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Tweening;

namespace Clipverse;

/// <summary>
/// A rolling number on one or more texts: a new value rolls from the number on screen to the new
/// one, so a gain landing mid-roll carries on from what the player sees. Digits are written straight
/// into the texts (<see cref="NumberText"/>), so a roll makes nothing per frame.
/// </summary>
public sealed class CounterText
{
    private readonly TextNode?[] _texts;
    private readonly float _seconds;
    private readonly string _prefix;
    private readonly Action<int> _write;
    private IntTween? _roll;
    private int _shown;

    public CounterText(float seconds, params TextNode?[] texts) : this(seconds, "", texts) { }

    /// <param name="prefix">written before the number ("+" for a gain)</param>
    public CounterText(float seconds, string prefix, params TextNode?[] texts)
    {
        _seconds = seconds;
        _prefix = prefix;
        _texts = texts;
        _write = Write;
    }

    /// <summary>The number on screen.</summary>
    public int Shown => _shown;

    /// <summary>Shows the value at once, ending a roll.</summary>
    public void Show(int value)
    {
        _roll?.Kill();
        _roll = null;
        Write(value);
    }

    /// <summary>Rolls from the number on screen to the value (nothing to do when it is already there).</summary>
    public void RollTo(int value)
    {
        if (value == _shown && _roll is not { IsActive: true }) return;
        _roll?.Kill();
        _roll = Runtime.Tweens.Int(_shown, value, _seconds, _write, _texts[0]);
    }

    private void Write(int value)
    {
        _shown = value;
        foreach (var text in _texts)
            if (text != null) NumberText.SetThousands(text, value, _prefix);
    }
}
