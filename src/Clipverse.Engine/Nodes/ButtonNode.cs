namespace Clipverse.Engine.Nodes;

/// <summary>
/// A pressable picture. A tap is a press and release on it; the picture shows its pressed sprite
/// and shrinks slightly while held. Not interactable = greyed and deaf, but it still blocks taps.
/// </summary>
public class ButtonNode : ImageNode
{
    public ButtonNode(string name, string sprite, float width, float height) : base(name, sprite, width, height) { }

    public bool Interactable = true;
    /// <summary>Sprite while held; empty keeps the normal one.</summary>
    public string PressedSprite = "";
    /// <summary>Tint applied while not interactable.</summary>
    public Rgba DisabledColor = new(0.72f, 0.72f, 0.72f, 1);
    /// <summary>Sound played on a click ("" for none), as "group/name".</summary>
    public string ClickSound = "Ui/Click";
    /// <summary>Scale factor while held (the node's own scale is left alone; the renderer applies it).</summary>
    public float PressScale = 0.95f;

    public bool IsPressed { get; private set; }

    public event Action? Clicked;
    public event Action? PointerDown;
    public event Action? PointerUp;

    public override bool TakesInput => true;

    internal void Press() { IsPressed = true; PointerDown?.Invoke(); }

    internal void Release(bool click)
    {
        bool was = IsPressed;
        IsPressed = false;
        PointerUp?.Invoke();
        if (was && click && Interactable) Click();
    }

    /// <summary>Runs the click handlers as a tap would.</summary>
    public void Click() => Clicked?.Invoke();

    /// <summary>Replaces every click handler with one.</summary>
    public void SetOnClick(Action action)
    {
        Clicked = null;
        Clicked += action;
    }

    public void ClearClicks() => Clicked = null;
}
