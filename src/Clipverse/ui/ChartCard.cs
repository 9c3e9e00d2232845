using System.Globalization;
using Clipverse.Engine;
using Clipverse.Engine.Nodes;

namespace Clipverse;

/// <summary>
/// One line chart of the channel with its frame: a title with an icon and the latest value, the
/// y axis's top and middle values, the x axis's days, and a "今天" tag over the marked point. The
/// texts are written when the data is shown, never per frame.
/// </summary>
public sealed class ChartCard
{
    /// <summary>Days are labelled every this many rounds.</summary>
    public const int DayStep = 5;
    private const int MaxDayLabels = 8;

    public Node root = null!;
    public LineChartNode chart = null!;
    public TextNode valueText = null!;
    public TextNode topText = null!, middleText = null!;
    public TextNode[] dayTexts = Array.Empty<TextNode>();
    public Node nowTag = null!;
    public TextNode emptyText = null!;

    public static ChartCard Build(Node parent, string name, string title, string icon, Rgba colour, float x, float y, float width, float height,
        string back = Sprites.PanelFlat, Rgba? backColour = null)
    {
        var c = new ChartCard();
        var card = Ui.Image(parent, name, back, x, y, width, height, backColour ?? Palette.Cream);
        c.root = card;
        Ui.Image(card, "Icon", icon, -width / 2 + 50, height / 2 - 40, 56, 56).PreserveAspect = true;
        var caption = Ui.Label(card, "Title", title, -width / 2 + 90, height / 2 - 40, 300, 50, 36, Palette.Ink, TextAlign.Left, bold: true);
        caption.Pivot = new Vec2(0, 0.5f);
        c.valueText = Ui.Label(card, "Value", "", width / 2 - 30, height / 2 - 40, 360, 56, 40, new Rgba(colour.R * 0.8f, colour.G * 0.8f, colour.B * 0.8f), TextAlign.Right, bold: true);
        c.valueText.Pivot = new Vec2(1, 0.5f);
        c.valueText.ShrinkToFit = true;

        // the plot leaves room for the values on the left and the days below
        float plotW = width - 190, plotH = height - 150;
        var chart = card.Add(new LineChartNode("Chart", plotW, plotH) { Position = new Vec2(50, -15), LineColor = colour });
        c.chart = chart;
        c.topText = AxisLabel(card, "Top");
        c.middleText = AxisLabel(card, "Middle");
        c.dayTexts = new TextNode[MaxDayLabels];
        for (int i = 0; i < MaxDayLabels; i++)
        {
            c.dayTexts[i] = Ui.Label(card, "Day" + i, "", 0, 0, 80, 36, 24, Palette.InkSoft);
            c.dayTexts[i].Active = false;
        }
        var tag = Ui.Image(card, "Now", Sprites.Pill, 0, 0, 84, 40, Palette.Coral);
        Ui.Label(tag, "Text", "今天", 0, 0, 76, 34, 24, Palette.White, bold: true);
        tag.Active = false;
        c.nowTag = tag;
        c.emptyText = Ui.Label(card, "Empty", "过完第一天就有数据了", 50, -15, plotW, 60, 30, Palette.InkSoft);
        c.emptyText.Active = false;
        return c;
    }

    private static TextNode AxisLabel(Node card, string name)
    {
        var t = Ui.Label(card, name, "", 0, 0, 110, 36, 24, Palette.InkSoft, TextAlign.Right);
        t.Pivot = new Vec2(1, 0.5f);
        return t;
    }

    /// <summary>
    /// Shows a series that begins at round <paramref name="firstRound"/>, across at least
    /// <paramref name="slots"/> places, the value at <paramref name="marked"/> marked as today.
    /// </summary>
    public void Show(ReadOnlySpan<float> values, int firstRound, int slots, int marked, string latest)
    {
        chart.SetValues(values);
        chart.Slots = Math.Max(2, slots);
        float max = 0;
        foreach (var v in values) max = MathF.Max(max, v);
        chart.Top = NiceTop(max);
        chart.Marked = marked;
        valueText.Text = latest;
        emptyText.Active = values.Length < 2;

        PlaceLeft(topText, chart.Top, 1f);
        PlaceLeft(middleText, chart.Top * 0.5f, 0.5f);
        int places = Math.Max(chart.Slots, values.Length);
        int label = 0;
        for (int i = 0; i < places && label < dayTexts.Length; i++)
        {
            int round = firstRound + i;
            if (round % DayStep != 0 && i != 0) continue;
            var t = dayTexts[label++];
            t.Active = true;
            t.Text = round == 0 ? "开始" : round.ToString(CultureInfo.InvariantCulture);
            var p = Local(chart.PointAt(i, 0));
            t.Position = new Vec2(p.X, p.Y - 28);
        }
        for (int i = label; i < dayTexts.Length; i++) dayTexts[i].Active = false;

        nowTag.Active = marked >= 0 && marked < values.Length;
        if (nowTag.Active)
        {
            var p = Local(chart.PointAt(marked, values[marked]));
            // above the point, unless that would run into the title: then below it
            float above = p.Y + 42;
            nowTag.Position = new Vec2(Math.Clamp(p.X, chart.X - chart.Width / 2 + 30, chart.X + chart.Width / 2 - 30),
                above + 20 > chart.Y + chart.Height / 2 + 40 ? p.Y - 42 : above);
        }
    }

    private void PlaceLeft(TextNode t, float value, float height)
    {
        var p = Local(chart.PointAt(0, chart.Top * height));
        t.Position = new Vec2(p.X - 14, p.Y);
        t.Text = Compact(value);
    }

    // a point of the chart in the card's frame
    private Vec2 Local(Vec2 inChart) => chart.Position + inChart;

    /// <summary>A top for the y axis: 1, 2 or 5 times a power of ten, at or above the highest value.</summary>
    public static float NiceTop(float max)
    {
        if (!(max > 0) || !float.IsFinite(max)) return 10;
        float power = MathF.Pow(10, MathF.Floor(MathF.Log10(max)));
        foreach (float step in new[] { 1f, 2f, 5f, 10f })
            if (step * power >= max) return step * power;
        return 10 * power;
    }

    /// <summary>A short number for an axis: 1234 → "1234", 25000 → "2.5万", 3,000,000 → "300万", 2e8 → "2亿".</summary>
    public static string Compact(float value)
    {
        var inv = CultureInfo.InvariantCulture;
        if (value >= 1e8f) return (value / 1e8f).ToString("0.#", inv) + "亿";
        if (value >= 1e4f) return (value / 1e4f).ToString(value >= 1e5f ? "0" : "0.#", inv) + "万";
        return MathF.Round(value).ToString("0", inv);
    }
}
