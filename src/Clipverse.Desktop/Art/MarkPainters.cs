using Clipverse.Engine;

namespace Clipverse.Desktop.Art;

/// <summary>Small marks of the interface: the chevron of a row that opens a list, and the settings' switch.</summary>
public static class MarkPainters
{
    public static IEnumerable<SpriteJob> Jobs()
    {
        yield return new(Sprites.IconChevron, 64, 64, (c, _) => Chevron(c));
        yield return new(Sprites.SwitchTrack, 160, 84, (c, _) => Track(c), 42, 42, 40, 40);
        yield return new(Sprites.SwitchKnob, 84, 84, (c, _) => Knob(c));
    }

    // white, so a row tints it with its own ink
    private static void Chevron(Canvas c)
    {
        var v = Shapes.Line(22, 12, 44, 32, 11).Or(Shapes.Line(44, 32, 22, 52, 11));
        c.Fill(v, Colours.White);
    }

    // the switch's track: white to take the on/off tint, with an inner shadow along the top
    private static void Track(Canvas c)
    {
        var track = Shapes.RoundRect(2, 4, 156, 76, 38);
        c.Fill(track, Colours.White);
        c.Fill(track.Minus(Shapes.RoundRect(2, 10, 156, 76, 38)), Colours.ShadowInk.Alpha(0.18f));
    }

    private static void Knob(Canvas c)
    {
        var knob = Shapes.Circle(42, 40, 32);
        Style.DropShadow(c, knob, 5, 4, 0.3f);
        c.Fill(knob, Paint.Vertical(8, Colours.White, 72, Colours.Rgb(232, 232, 242)));
    }
}
