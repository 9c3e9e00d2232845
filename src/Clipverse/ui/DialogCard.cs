using Clipverse.Engine;
using Clipverse.Engine.Nodes;

namespace Clipverse;

/// <summary>
/// The dialog's card: a band in the purpose's colour with its badge and title on top, the message in
/// the middle and the buttons at the bottom, grown to the message so a long one never crowds them.
/// </summary>
public sealed class DialogCard
{
    public const float Width = 880;
    public const float MessageWidth = 740;
    public const float MessageSize = 44;
    public const float MessageLineSpacing = 1.35f;
    /// <summary>Height of the card holding the no-action-points choice.</summary>
    public const float ActionPointHeight = 760;
    // the panel sprite's soft shadow leaves this margin inside the node
    private const float ShadowTop = 10, ShadowBottom = 24, ShadowSide = 14;
    private const float BandHeight = 130, Gap = 56, ButtonHeight = 132, BottomPad = 58;
    private const int MinLines = 2, MaxLines = 9;

    public static readonly Rgba[] KindColours = { Palette.Sky, Palette.Grape, Palette.Gold, Palette.Coral };
    private static readonly string[] Titles = { "小提示", "想一想", "好消息", "请注意" };

    public ImageNode card = null!;
    public ImageNode band = null!;
    public ImageNode badge = null!;
    public TextNode title = null!;
    public TextNode message = null!;
    /// <summary>The text layout's buttons and the action-point layout, both placed from the card's bottom.</summary>
    public Node[] buttonRows = Array.Empty<Node>();
    public Node actionPointLayout = null!;

    public DialogKind Kind { get; private set; }

    /// <summary>Dresses the card for a text dialog of this purpose and grows it to the message.</summary>
    public void Fit(DialogKind kind, string content)
    {
        int lines = Math.Clamp(EstimateLines(content, MessageWidth, MessageSize), MinLines, MaxLines);
        float messageHeight = lines * MessageSize * MessageLineSpacing;
        float h = ShadowTop + BandHeight + Gap + messageHeight + Gap + ButtonHeight + BottomPad + ShadowBottom;
        Dress(kind, h);
        message.Height = messageHeight + MessageSize * 0.5f;
        message.Y = h / 2 - ShadowTop - BandHeight - Gap - messageHeight / 2;
        foreach (var row in buttonRows) row.Y = -h / 2 + ShadowBottom + BottomPad + ButtonHeight / 2;
    }

    /// <summary>Dresses the card for the action-point choice (its own fixed layout).</summary>
    public void FitActionPoints(float height)
    {
        Dress(DialogKind.Warning, height);
        actionPointLayout.Height = height;
    }

    private void Dress(DialogKind kind, float h)
    {
        Kind = kind;
        card.Height = h;
        foreach (var n in card.Children) if (n != band && n != badge) n.Height = h;
        var colour = KindColours[(int)kind];
        band.Color = colour;
        band.Width = Width - ShadowSide * 2;
        band.Y = h / 2 - ShadowTop - BandHeight / 2;
        badge.Sprite = Sprites.DialogIcons[(int)kind];
        badge.Y = h / 2 - ShadowTop + 14;
        title.Text = Titles[(int)kind];
    }

    /// <summary>
    /// Lines the message takes at this width and size: hanzi and full-width marks an em wide, Latin
    /// letters and digits a little over half, each paragraph rounded up.
    /// </summary>
    public static int EstimateLines(string content, float width, float em)
    {
        var plain = RichText.Strip(content);
        int lines = 0;
        foreach (var paragraph in plain.Split('\n'))
        {
            float w = 0;
            foreach (char ch in paragraph)
                w += ch < 0x2E80 ? (ch == ' ' ? 0.3f : 0.58f) : 1f;
            lines += Math.Max(1, (int)MathF.Ceiling(w * em / width));
        }
        return lines;
    }
}
