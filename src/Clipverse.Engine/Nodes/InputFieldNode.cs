namespace Clipverse.Engine.Nodes;

/// <summary>
/// A one-line text box. A tap focuses it; typed text (IME text from the window included) arrives
/// through <see cref="Type"/>, Backspace through <see cref="Backspace"/>. The caret blinks while focused.
/// What the player types is shown as typed (never read as rich tags); the limit and Backspace count
/// characters as the player sees them (text elements), and control characters are dropped.
/// </summary>
public class InputFieldNode : ImageNode
{
    public InputFieldNode(string name, string sprite, float width, float height, float fontSize) : base(name, sprite, width, height)
    {
        TextLabel = Add(new TextNode("Text", "", fontSize, width - 40, height) { Align = TextAlign.Left, Color = Rgba.FromBytes(60, 60, 80) });
        Placeholder = Add(new TextNode("Placeholder", "", fontSize, width - 40, height) { Align = TextAlign.Left, Color = Rgba.FromBytes(160, 160, 175) });
        // the caret blinks only while focused
        Ticking = false;
    }

    public readonly TextNode TextLabel;
    public readonly TextNode Placeholder;
    /// <summary>Most characters accepted (0 = no limit).</summary>
    public int CharacterLimit;
    public bool Interactable = true;
    public bool Focused { get; private set; }
    private float _blink;
    public bool CaretVisible => Focused && (_blink % 1f) < 0.55f;

    private string _text = "";

    public string Text
    {
        get => _text;
        set
        {
            var v = TextElements.WithoutControls(value ?? "");
            if (CharacterLimit > 0) v = TextElements.Cut(v, CharacterLimit);
            if (v == _text) return;
            _text = v;
            TextLabel.Text = RichText.Escape(v);
            Placeholder.Active = v.Length == 0;
            Changed?.Invoke(v);
        }
    }

    public event Action<string>? Changed;
    public event Action<string>? EndEdit;

    public override bool TakesInput => true;

    /// <summary>The focused field of the scene (one at a time).</summary>
    public static InputFieldNode? Current { get; private set; }

    public void Focus()
    {
        if (!Interactable) return;
        if (Current != null && Current != this) Current.Blur();
        Current = this;
        Focused = Ticking = true;
        _blink = 0;
    }

    public void Blur()
    {
        if (!Focused) return;
        Focused = Ticking = false;
        if (Current == this) Current = null;
        EndEdit?.Invoke(Text);
    }

    public void Type(string s)
    {
        if (!Focused) return;
        s = TextElements.WithoutControls(s);
        if (s.Length == 0) return;
        Text += s;
        _blink = 0;
    }

    public void Backspace()
    {
        if (!Focused || Text.Length == 0) return;
        // one character as the player sees it: a surrogate pair, an emoji with its joiners
        Text = TextElements.WithoutLast(Text);
        _blink = 0;
    }

    public override void Update(float dt) { if (Focused) _blink += dt; }

    internal static void ClearFocus() { Current?.Blur(); Current = null; }

    /// <summary>
    /// Lets go of the focus without ending the edit: the field's scene is going, and its handlers
    /// must not reach controllers that belong to it (or to the scene that replaces it).
    /// </summary>
    internal static void DropFocus()
    {
        if (Current != null) Current.Focused = Current.Ticking = false;
        Current = null;
    }
}
