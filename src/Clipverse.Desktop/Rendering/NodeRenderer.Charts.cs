/*
 * Draws a line chart back to front: grid, axes, marker line, value line, dots. Positions are
 * worked out in the node's local units, turned into surface pixels by NodeFrame.ToScreen and
 * handed to Segment and Dot, which add sprites to _batch, so the batch must already be open.
 */
using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Clipverse.Desktop;

public sealed partial class NodeRenderer
{
    // A chart is drawn from the node's own numbers: lines are stretched and turned white pixels,
    // dots the circle sprite. Nothing is allocated.
    private void DrawChart(LineChartNode node, in NodeFrame f, float alpha)
    {
        float x0 = -node.Pivot.X * node.Size.X, y0 = -node.Pivot.Y * node.Size.Y;
        float x1 = x0 + node.Size.X, y1 = y0 + node.Size.Y;
        // Line widths and dot sizes follow the vertical scale alone; Sy is negative for an
        // unmirrored node, hence the absolute value.
        float unit = MathF.Abs(f.Sy);

        var grid = Premultiply(node.GridColor, alpha);
        // Starts at 1 because the axis covers the bottom edge: four lines on a height of 100 sit
        // at 25, 50, 75 and 100. Zero lines skip the loop and its division.
        for (int k = 1; k <= node.GridLines; k++)
        {
            float y = y0 + node.Size.Y * k / node.GridLines;
            Segment(f.ToScreen(x0, y), f.ToScreen(x1, y), 2 * unit, grid);
        }
        var axis = Premultiply(node.AxisColor, alpha);
        Segment(f.ToScreen(x0, y0), f.ToScreen(x1, y0), 3 * unit, axis);
        Segment(f.ToScreen(x0, y0), f.ToScreen(x0, y1), 3 * unit, axis);

        var values = node.Values;
        var mark = Premultiply(node.MarkColor, alpha);
        // The marker may stand on a slot that has no value; a negative index hides it.
        if (node.Marked >= 0 && node.Marked < Math.Max(node.Slots, values.Length))
        {
            float mx = node.PointAt(node.Marked, 0).X;
            Segment(f.ToScreen(mx, y0), f.ToScreen(mx, y1), 3 * unit, Premultiply(node.MarkColor.WithAlpha(0.45f), alpha));
        }
        // An empty chart still shows grid, axes and marker; past here values[0] exists.
        if (values.Length == 0) return;

        var line = Premultiply(node.LineColor, alpha);
        var previous = node.PointAt(0, values[0]);
        for (int i = 1; i < values.Length; i++)
        {
            var p = node.PointAt(i, values[i]);
            Segment(f.ToScreen(previous.X, previous.Y), f.ToScreen(p.X, p.Y), node.LineWidth * unit, line);
            previous = p;
        }
        // Dots get their own pass so they cover the joints of the finished line.
        if (!_sprites.TryGet(Sprites.Circle, out var dot)) return;
        var white = Premultiply(Rgba.White, alpha);
        for (int i = 0; i < values.Length; i++)
        {
            var p = node.PointAt(i, values[i]);
            var at = f.ToScreen(p.X, p.Y);
            bool marked = i == node.Marked;
            float size = (marked ? node.PointSize * 1.8f : node.PointSize) * unit;
            Dot(dot, at, size, marked ? mark : line);
            Dot(dot, at, size * 0.5f, white);
        }
    }

    private void Segment(Vector2 a, Vector2 b, float thickness, Color colour)
    {
        var d = b - a;
        float length = d.Length();
        if (length < 0.01f || colour.A == 0) return;
        // Origin (0, 0.5) centres the thickness on the line from a to b.
        _batch.Draw(_white, a, null, colour, MathF.Atan2(d.Y, d.X), new Vector2(0, 0.5f), new Vector2(length, thickness), SpriteEffects.None, 0);
    }

    private void Dot(Sprite dot, Vector2 centre, float size, Color colour)
    {
        var src = dot.Source;
        _batch.Draw(dot.Texture, centre, src, colour, 0, new Vector2(src.Width * 0.5f, src.Height * 0.5f), size / src.Width, SpriteEffects.None, 0);
    }
}
