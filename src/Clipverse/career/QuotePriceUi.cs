using Clipverse.Engine.Nodes;

namespace Clipverse;

/// <summary>The negotiation screen's widgets: the price, the raise button and its chance.</summary>
public sealed class QuotePriceUi
{
    public TextNode quotePriceText = null!;
    public ButtonNode investmentButton = null!;
    public TextNode investmentValueText = null!;
    /// <summary>The badge that carries the chance; hidden once raising is over.</summary>
    public Node investmentValueBadge = null!;
}
