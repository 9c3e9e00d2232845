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
    // the one run of a text without tags, kept so a text that changes value makes no new array
    private RichText.Run[]? _plainRun;
    private int _plainLength;
    // characters written by SetChars; _text is made from them only when someone asks for it
    private char[] _chars = Array.Empty<char>();
    private int _charCount;
    private bool _fromChars, _textStale;

    public TextNode(string name, string text, float fontSize, float width = 600, float height = 100) : base(name, width, height)
    {
        _text = text;
        FontSize = fontSize;
    }

    public string Text
    {
        get
        {
            if (_textStale)
            {
                _text = new string(_chars, 0, _charCount);
                _textStale = false;
            }
            return _text;
        }
        set
        {
            value ??= "";
            if (!_fromChars && (ReferenceEquals(value, _text) || value == _text)) return;
            _fromChars = _textStale = false;
            _text = value;
            _runs = null;
            Version++;
        }
    }

    /// <summary>
    /// Sets a plain text (no rich tags) from characters without making a string, so a counter that
    /// rewrites itself every frame allocates nothing; <see cref="Text"/> makes the string on demand.
    /// </summary>
    public void SetChars(ReadOnlySpan<char> chars)
    {
        if (_fromChars && Chars.SequenceEqual(chars)) return;
        if (_chars.Length < chars.Length) _chars = new char[Math.Max(16, chars.Length * 2)];
        chars.CopyTo(_chars);
        _charCount = chars.Length;
        _fromChars = _textStale = true;
        _runs = null;
        Version++;
    }

    /// <summary>The text's characters (with their tags, when it was set as a string).</summary>
    public ReadOnlySpan<char> Chars => _fromChars ? _chars.AsSpan(0, _charCount) : _text.AsSpan();

    /// <summary>The text came from <see cref="SetChars"/>: plain characters in the node's own style, no tags.</summary>
    public bool IsPlainChars => _fromChars;

    /// <summary>Rises whenever the text changes, so a renderer can cache its layout.</summary>
    public int Version { get; private set; }

    private float _fontSize, _outlineWidth, _shadowOffset;

    public float FontSize
    {
        get => _fontSize;
        set { if (value == _fontSize) return; _fontSize = value; MarkBoundsDirty(); }
    }
    public Rgba Color = Rgba.White;
    public TextAlign Align = TextAlign.Center;
    public TextVAlign VAlign = TextVAlign.Middle;
    public bool Bold;
    public bool Wrap;
    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing = 1.25f;
    /// <summary>Outline drawn around each glyph (0 = none), in design units.</summary>
    public float OutlineWidth
    {
        get => _outlineWidth;
        set { if (value == _outlineWidth) return; _outlineWidth = value; MarkBoundsDirty(); }
    }
    public Rgba OutlineColor = Rgba.Black;
    /// <summary>Drop shadow offset downward in design units (0 = none).</summary>
    public float ShadowOffset
    {
        get => _shadowOffset;
        set { if (value == _shadowOffset) return; _shadowOffset = value; MarkBoundsDirty(); }
    }
    public Rgba ShadowColor = new(0, 0, 0, 0.35f);
    /// <summary>Shrink the font until the text fits the rectangle (single line labels).</summary>
    public bool ShrinkToFit;

    /// <summary>
    /// How much larger body text is drawn (the large-text setting: 1 as authored). A text grows
    /// only as far as its own rectangle holds it, so no layout is pushed apart.
    /// </summary>
    public static float BodyScale = 1;
    /// <summary>Body text is plain text up to this size; titles, captions on buttons and big numbers keep their size.</summary>
    public const float BodyFontLimit = 42;
    /// <summary>Whether this text grows with <see cref="BodyScale"/>: set it, or plain (unoutlined) text up to <see cref="BodyFontLimit"/> does.</summary>
    public bool? IsBody;

    /// <summary>Whether this text is body text, which grows with large text.</summary>
    public bool GrowsAsBody => IsBody ?? (OutlineWidth == 0 && FontSize <= BodyFontLimit);

    /// <summary>The factor this text asks to grow by at a body scale (1 when it is not body text or the scale is normal).</summary>
    public float BodyGrowth(float bodyScale) => bodyScale > 1 && GrowsAsBody ? bodyScale : 1;

    private int _visible = -1;
    /// <summary>Characters shown, not counting tags; -1 shows everything.</summary>
    public int VisibleCharacters
    {
        get => _visible;
        set { if (_visible != value) { _visible = value; Version++; } }
    }

    /// <summary>The text split into styled runs (cached until the text changes).</summary>
    public RichText.Run[] Runs => _runs ?? SplitRuns();

    // splitting also counts the characters without tags
    private RichText.Run[] SplitRuns()
    {
        if (_fromChars)
        {
            _runs = new[] { new RichText.Run(Text, 0, null, false) };
            _plainLength = _charCount;
        }
        else if (_text.Length > 0 && _text.IndexOf('<') < 0)
        {
            _plainRun ??= new RichText.Run[1];
            _plainRun[0] = new RichText.Run(_text, 0, null, false);
            _runs = _plainRun;
            _plainLength = _text.Length;
        }
        else _runs = RichText.Parse(_text, out _plainLength);
        return _runs;
    }

    /// <summary>Number of characters without tags.</summary>
    public int PlainLength
    {
        get
        {
            if (_fromChars) return _charCount;
            if (_runs == null) SplitRuns();
            return _plainLength;
        }
    }

    /// <summary>Glyphs may run past the rectangle by about a line (and an outline or a shadow beyond that).</summary>
    protected override bool GetPictureBounds(out float minX, out float minY, out float maxX, out float maxY)
    {
        base.GetPictureBounds(out minX, out minY, out maxX, out maxY);
        float m = FontSize * 2 + OutlineWidth + MathF.Abs(ShadowOffset);
        minX -= m; minY -= m; maxX += m; maxY += m;
        return true;
    }

    /// <summary>The text without rich tags.</summary>
    public string PlainText => _fromChars ? Text : RichText.Strip(_text);
}
