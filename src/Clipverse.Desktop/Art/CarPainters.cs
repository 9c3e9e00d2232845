/*
 * Paints one of three cars in side view onto a canvas the caller supplies, using shapes at fixed
 * coordinates. Draw is the way in: it lays down a ground shadow, then hands over to one car
 * method, which builds its picture with the small helpers for outlined parts, glass, lamps and
 * wheels. No state is kept between calls, so the order of painting alone decides what shows, with
 * later paint covering earlier paint. Each car goes from body to glass and trim, then lamps, and
 * puts the wheels on last so they overlap the lower body.
 */
using Clipverse.Engine;

namespace Clipverse.Desktop.Art;

/// <summary>
/// The three cars, side view facing right (480×260): a small second-hand hatchback, a city SUV
/// with a roof box, and a long camper van.
/// </summary>
public static class CarPainters
{
    private static readonly Rgba Line = Colours.Rgb(60, 44, 90);

    /// <summary>
    /// FillOutlined adds the line outside the shape, so a part takes up more room than its own
    /// numbers say. The camper's wheels, radius 40 at y 216, end at 256 and their outline at 260,
    /// the bottom edge of the layout.
    /// </summary>
    private static void Part(Canvas c, Sdf shape, Paint fill, float line = 4) => c.FillOutlined(shape, fill, Line, line);

    /// <summary>
    /// Only 1 and 2 are matched; any other number, zero and negatives included, falls through to
    /// the camper and raises no error. Nothing is cleared first, so the car lands on top of what
    /// the canvas already holds.
    /// </summary>
    public static void Draw(Canvas c, int car)
    {
        // Must be painted before the car so that the tyres cover it. Before blurring, the ellipse
        // spans x 20 to 460 and y 234 to 258, and all three cars share it, so their wheels have to
        // end near that height.
        c.Shadow(Shapes.Ellipse(240, 246, 220, 12), 8, 0, 0, Colours.ShadowInk.Alpha(0.3f));
        switch (car)
        {
            case 1: Hatchback(c); break;
            case 2: Suv(c); break;
            default: Camper(c); break;
        }
    }

    /// <summary>
    /// The tyre goes down first, then the pale rim, then the hub and spokes in one grey so that
    /// they merge into a single shape. All sizes but the spoke thickness follow r.
    /// </summary>
    private static void Wheel(Canvas c, float cx, float cy, float r)
    {
        Part(c, Shapes.Circle(cx, cy, r), Colours.Rgb(50, 46, 70));
        c.Fill(Shapes.Circle(cx, cy, r * 0.55f), Colours.Rgb(220, 222, 236));
        c.Fill(Shapes.Circle(cx, cy, r * 0.2f), Colours.Rgb(150, 152, 176));
        // Five spokes, 72 degrees apart, starting level with the hub. They end at half of r,
        // inside the rim's 0.55: for r = 38 that is 19 against 20.9.
        for (int i = 0; i < 5; i++)
        {
            float a = i * 2 * MathF.PI / 5;
            c.Fill(Shapes.Line(cx, cy, cx + r * 0.5f * MathF.Cos(a), cy + r * 0.5f * MathF.Sin(a), 4), Colours.Rgb(150, 152, 176));
        }
    }

    /// <summary>
    /// Takes its gradient and shine from the pane's bounds, so a window of any outline can be
    /// passed without further numbers.
    /// </summary>
    private static void Glass(Canvas c, Sdf pane)
    {
        var b = pane.Bounds;
        c.Fill(pane, Paint.Vertical(b.Y0, Colours.Rgb(200, 236, 255), b.Y1, Colours.Rgb(130, 190, 240)));
        // The shine is a slanted bar from near the bottom left to 45% of the width at the top.
        // Within trims it to the pane, as its thick ends would otherwise spill over the window
        // frame.
        c.Fill(Shapes.Line(b.X0 + 14, b.Y1 - 6, b.X0 + (b.X1 - b.X0) * 0.45f, b.Y0 + 4, 10).Within(pane), Colours.White.Alpha(0.45f));
    }

    /// <summary>
    /// Front and back are the x positions of the lamp centres, and both lamps share one height. The
    /// lamps have no outline and go over the finished body, so they also hide the body's own line
    /// where they meet it.
    /// </summary>
    private static void Lights(Canvas c, float front, float back, float y)
    {
        c.Fill(Shapes.Ellipse(front, y, 12, 10), Colours.Rgb(255, 246, 180));
        // The glow fades to zero alpha at the same radius 40 where its circle ends, so no rim
        // shows. On the hatchback it would reach x = 414 + 30 + 40 = 484; Canvas only visits
        // pixels inside itself, so the last part is cut off.
        c.Fill(Shapes.Circle(front + 30, y, 40), Paint.Radial(front + 30, y, 40, Colours.Rgb(255, 246, 180).Alpha(0.4f), Colours.Rgb(255, 246, 180).Alpha(0)));
        c.Fill(Shapes.RoundRect(back - 6, y - 10, 12, 20, 5), Colours.Rgb(255, 90, 90));
    }

    private static void Hatchback(Canvas c)
    {
        var colour = Colours.Rgb(110, 210, 170);
        // Lower body and cabin are joined into one shape before painting, so a single outline runs
        // round both. Painted as two parts, each would get its own line and a seam would cross the
        // doors. The cabin reaches down to 130, 10 units into the body that starts at 120.
        var body = Shapes.RoundRect(40, 120, 380, 96, 30, 40, 26, 26)
            .Or(Shapes.RoundPolygon(24, (100, 130), (150, 54), (300, 54), (368, 130)));
        Part(c, body, Paint.Vertical(54, colour.Lighter(0.25f), 216, colour));
        Glass(c, Shapes.RoundPolygon(8, (124, 124), (162, 70), (228, 70), (228, 124)));
        Glass(c, Shapes.RoundPolygon(8, (244, 124), (244, 70), (292, 70), (340, 124)));
        // The pillar, x 234 to 242, stands in the 16-unit gap left between the two panes at 228
        // and 244; move a pane and this has to move too.
        c.Fill(Shapes.Rect(234, 66, 8, 60), colour.Darker(0.25f));
        c.Fill(Shapes.RoundRect(60, 160, 340, 10, 5), Colours.White.Alpha(0.6f));
        c.Fill(Shapes.RoundRect(250, 140, 26, 8, 4), colour.Darker(0.4f));
        // a dent and a sticker: it is second-hand, after all
        c.Fill(Shapes.Circle(140, 180, 14).Stroke(3), colour.Darker(0.2f).Alpha(0.6f));
        c.Fill(Shapes.Star(330, 182, 14, 6, 5, 1), Colours.Gold);
        Lights(c, 414, 44, 160);
        Wheel(c, 120, 214, 38);
        Wheel(c, 346, 214, 38);
    }

    private static void Suv(Canvas c)
    {
        var colour = Colours.Rgb(84, 150, 240);
        var body = Shapes.RoundRect(24, 110, 432, 110, 24, 34, 24, 24)
            .Or(Shapes.RoundPolygon(20, (44, 120), (80, 40), (330, 40), (400, 120)));
        Part(c, body, Paint.Vertical(40, colour.Lighter(0.25f), 220, colour));
        // roof rails and a roof box
        Part(c, Shapes.RoundRect(100, 14, 200, 26, 12), Colours.Rgb(70, 66, 100));
        // The two feet run from y 36 to 46, over the bottom of the box at 40 and the cabin roof at
        // 40, so they hide the outlines there and tie the box to the car.
        c.Fill(Shapes.Rect(110, 36, 6, 10).Or(Shapes.Rect(284, 36, 6, 10)), Colours.Rgb(70, 66, 100));
        Glass(c, Shapes.RoundPolygon(8, (70, 114), (98, 56), (190, 56), (190, 114)));
        Glass(c, Shapes.RoundPolygon(8, (206, 114), (206, 56), (316, 56), (370, 114)));
        c.Fill(Shapes.Rect(194, 52, 10, 64), colour.Darker(0.3f));
        c.Fill(Shapes.RoundRect(24, 170, 432, 18, 8), Colours.Rgb(60, 56, 86));
        c.Fill(Shapes.RoundRect(210, 132, 28, 8, 4).Or(Shapes.RoundRect(90, 132, 28, 8, 4)), colour.Darker(0.4f));
        Lights(c, 450, 28, 140);
        Wheel(c, 110, 218, 42);
        Wheel(c, 370, 218, 42);
    }

    private static void Camper(Canvas c)
    {
        var body = Shapes.RoundRect(10, 40, 460, 178, 36, 60, 24, 24);
        Part(c, body, Paint.Vertical(40, Colours.White, 218, Colours.Rgb(232, 234, 246)));
        // a coral stripe along the side, a roof unit and a cab window
        c.Fill(Shapes.Rect(10, 150, 460, 26).Within(body), Colours.Coral);
        // Both stripes are as long as the body's full 460 units, and clipping to the body keeps
        // them inside its outline. They are laid before the door, which then interrupts them
        // between x 264 and 348.
        c.Fill(Shapes.Rect(10, 180, 460, 8).Within(body), Colours.Gold);
        Part(c, Shapes.RoundRect(120, 18, 110, 26, 8), Colours.Rgb(200, 204, 226));
        Glass(c, Shapes.RoundPolygon(10, (372, 60), (430, 60), (464, 130), (372, 130)));
        Glass(c, Shapes.RoundRect(44, 62, 90, 60, 14));
        Glass(c, Shapes.RoundRect(154, 62, 90, 60, 14));
        // the side door with its own little window
        Part(c, Shapes.RoundRect(264, 58, 84, 150, 12), Colours.Rgb(246, 246, 255), 3);
        Glass(c, Shapes.RoundRect(278, 72, 56, 44, 10));
        c.Fill(Shapes.Circle(336, 140, 5), Colours.Gold.Darker(0.2f));
        c.Fill(Shapes.RoundRect(60, 130, 60, 8, 4), Colours.Rgb(120, 200, 120));
        Lights(c, 462, 14, 168);
        Wheel(c, 110, 216, 40);
        Wheel(c, 390, 216, 40);
    }
}
