using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>
/// The "为什么?" panel: what a video's subscriptions were made of, line by line in the order the
/// formula applies them, each with its bar. Opened from the video result and the library's detail
/// page; it only reads the video.
/// </summary>
public sealed class WhyController : SceneController<WhyController>
{
    public const string ButtonText = "为什么?";

    /// <summary>One line of the panel.</summary>
    public sealed class Line
    {
        public Node root = null!;
        public TextNode label = null!, note = null!, figure = null!;
        public SliderNode? bar;
    }

    public AnimatedView view = null!;
    public TextNode videoNameText = null!;
    public TextNode emptyText = null!;
    /// <summary>Main lines (values, multipliers, total, first day) and the smaller detail lines under the rating.</summary>
    public Line[] lines = Array.Empty<Line>();
    public Line[] details = Array.Empty<Line>();
    /// <summary>Where the lines start and how tall each kind is (the layout's numbers).</summary>
    public float top, lineHeight, detailHeight;

    public Video? Shown { get; private set; }
    public bool IsOpen => view.IsVisible;

    public void Open(Video? video)
    {
        if (video == null) return;
        Shown = video;
        videoNameText.Text = PlayerText.Show(video.videoName);
        var rows = SubscriptionBreakdown.Rows(video);
        emptyText.Active = rows.Count == 0;
        int main = 0, detail = 0;
        float y = top;
        foreach (var row in rows)
        {
            bool small = row.Kind == WhyRowKind.Detail;
            var pool = small ? details : lines;
            int at = small ? detail++ : main++;
            if (at >= pool.Length) continue;
            var line = pool[at];
            float h = small ? detailHeight : lineHeight;
            line.root.Active = true;
            line.root.Y = y - h / 2;
            y -= h;
            line.label.Text = row.Label;
            line.note.Text = row.Note;
            line.figure.Text = row.Figure;
            if (line.bar != null)
            {
                line.bar.Active = row.Kind != WhyRowKind.Total;
                line.bar.Value = row.Bar;
                line.bar.Fill.Color = BarColour(row.Kind);
            }
            line.figure.Color = row.Kind == WhyRowKind.Total ? Palette.Coral : Palette.Ink;
        }
        for (int i = main; i < lines.Length; i++) lines[i].root.Active = false;
        for (int i = detail; i < details.Length; i++) details[i].root.Active = false;
        view.Show();
        Runtime.Platform.Audio.PlaySound("Ui", "PopUp");
    }

    public void Close() => view.Hide();

    private static Rgba BarColour(WhyRowKind kind) => kind switch
    {
        WhyRowKind.Value => Palette.Gold,
        WhyRowKind.Share => Palette.Mint,
        _ => Palette.Sky,
    };
}
