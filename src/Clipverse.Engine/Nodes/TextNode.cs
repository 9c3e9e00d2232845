namespace Clipverse.Engine.Nodes;

public enum TextAlign { Left, Center, Right }
public enum TextVAlign { Top, Middle, Bottom }

/// <summary>
/// A text with rich tags (&lt;size=N&gt;, &lt;color=#rrggbb&gt;, &lt;b&gt;), wrapped at the node's width when
/// <see cref="Wrap"/> is set. <see cref="VisibleCharacters"/> limits the characters shown (typewriter).
/// </summary>
public class TextNode : Node
{
    private string _text = "";
    private RichText.Run[]? _runs;
    private int _plainLength;

    public TextNode(string name, string text, float fontSize, float width = 600, float height = 100) : base(name, width, height)
    {
        _text = text;
        FontSize = fontSize;
    }

    public string Text
    {
        get => _text;
        set
        {
            if (ReferenceEquals(value, _text) || value == _text) return;
            _text = value ?? "";
            _runs = null;
            Version++;
        }
    }

    /// <summary>Rises whenever the text changes, so a renderer can cache its layout.</summary>
    public int Version { get; private set; }

    public float FontSize;
    public Rgba Color = Rgba.White;
    public TextAlign Align = TextAlign.Center;
    public TextVAlign VAlign = TextVAlign.Middle;
    public bool Bold;
    public bool Wrap;
    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing = 1.25f;
    /// <summary>Outline drawn around each glyph (0 = none), in design units.</summary>
    public float OutlineWidth;
    public Rgba OutlineColor = Rgba.Black;
    /// <summary>Drop shadow offset downward in design units (0 = none).</summary>
    public float ShadowOffset;
    public Rgba ShadowColor = new(0, 0, 0, 0.35f);
    /// <summary>Shrink the font until the text fits the rectangle (single line labels).</summary>
    public bool ShrinkToFit;

    private int _visible = -1;
    /// <summary>Characters shown, not counting tags; -1 shows everything.</summary>
    public int VisibleCharacters
    {
        get => _visible;
        set { if (_visible != value) { _visible = value; Version++; } }
    }

    /// <summary>The text split into styled runs (cached until the text changes).</summary>
    public RichText.Run[] Runs
    {
        get
        {
            if (_runs == null)
            {
                _runs = RichText.Parse(_text, out _plainLength);
            }
            return _runs;
        }
    }

    /// <summary>Number of characters without tags.</summary>
    public int PlainLength
    {
        get { _ = Runs; return _plainLength; }
    }

    /// <summary>The text without rich tags.</summary>
    public string PlainText => RichText.Strip(_text);
}
