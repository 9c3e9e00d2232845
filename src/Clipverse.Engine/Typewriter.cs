using Clipverse.Engine.Nodes;

namespace Clipverse.Engine;

/// <summary>Reveals a text character by character; can skip to the full text and reports completion.</summary>
public sealed class Typewriter : IUpdatable
{
    private readonly TextNode _label;
    private float _shown;
    private Action? _done;
    private bool _registered;

    public Typewriter(TextNode label, float charactersPerSecond = 30)
    {
        _label = label;
        CharactersPerSecond = charactersPerSecond;
    }

    public float CharactersPerSecond;
    public bool IsTyping { get; private set; }
    /// <summary>Called for each new character (a typing tick sound, for instance).</summary>
    public Action? OnCharacter;

    public void Type(string text, Action? onComplete = null)
    {
        _label.Text = text;
        _label.VisibleCharacters = 0;
        _shown = 0;
        _done = onComplete;
        IsTyping = true;
        if (!_registered) { Runtime.Register(this); _registered = true; }
        if (_label.PlainLength == 0) Finish();
    }

    /// <summary>Shows the whole text at once and reports completion.</summary>
    public void Skip()
    {
        if (IsTyping) Finish();
    }

    public void Update(float dt)
    {
        if (!IsTyping) return;
        int before = (int)_shown;
        _shown += dt * CharactersPerSecond;
        int now = (int)_shown;
        if (now >= _label.PlainLength) { Finish(); return; }
        if (now != before)
        {
            _label.VisibleCharacters = now;
            OnCharacter?.Invoke();
        }
    }

    private void Finish()
    {
        IsTyping = false;
        _label.VisibleCharacters = -1;
        if (_registered) { Runtime.Unregister(this); _registered = false; }
        var d = _done;
        _done = null;
        d?.Invoke();
    }
}
