using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Clipverse.Desktop;

public sealed partial class NodeRenderer
{
    private static readonly Vector2[] OutlineDirections = MakeDirections(8);
    private static readonly Vector2[] WideOutlineDirections = MakeDirections(16);

    // frames a text must keep one scale before it is rasterised exactly at that scale
    private const int SteadyFrames = 8;

    /// <summary>
    /// The layout density for a text drawn at <paramref name="pixelsPerUnit"/> surface pixels per
    /// design unit. While its scale changes (a pop-in, a held button) a text snaps to
    /// quarter-octave steps and its glyphs are drawn slightly scaled, so an animation does not
    /// rasterise every size it passes through; at its authored scale, or once a scale has held
    /// for a few frames, it is rasterised exactly.
    /// </summary>
    internal static float LayoutDensity(float pixelsPerUnit, float windowScale, bool steady)
    {
        float relative = pixelsPerUnit / windowScale;
        if (steady || MathF.Abs(relative - 1) < 1e-4f) return pixelsPerUnit;
        float steps = MathF.Round(MathF.Log2(relative) * 4);
        return windowScale * MathF.Pow(2, steps / 4);
    }

    /// <summary>The node's current layout, made or remade when its text, size or density changed.</summary>
    private TextLayout LayoutOf(TextNode node, float pixelsPerUnit)
    {
        var layout = _layouts.GetOrCreateValue(node);
        if (pixelsPerUnit == layout.LastPixelsPerUnit)
        {
            if (layout.SameScaleFrames < SteadyFrames) layout.SameScaleFrames++;
        }
        else
        {
            layout.LastPixelsPerUnit = pixelsPerUnit;
            layout.SameScaleFrames = 0;
        }
        float density = LayoutDensity(pixelsPerUnit, _box.Scale, layout.SameScaleFrames >= SteadyFrames);
        // the text-size setting: a change lays every body text out again
        float bodyScale = TextNode.BodyScale;
        if (!layout.Fits(node, density, _fonts.Generation, node.BodyGrowth(bodyScale)))
        {
            _layouter.Layout(node, density, _fonts.Generation, layout, bodyScale);
            LayoutsMade++;
        }
        return layout;
    }

    private void DrawText(TextNode node, in NodeFrame f, float alpha)
    {
        var field = node.Parent as InputFieldNode;
        bool caret = field != null && field.TextLabel == node && field.CaretVisible;
        if (node.Chars.Length == 0 && !caret) return;
        float sx = MathF.Abs(f.Sx), sy = MathF.Abs(f.Sy);
        if (sx == 0 || sy == 0 || node.FontSize <= 0) return;
        var layout = LayoutOf(node, sy);
        float density = layout.PixelsPerUnit;
        float rx = sx / density, ry = sy / density;

        // the rectangle's top-left corner on the surface; glyphs hang from it in layout pixels
        float lx = -node.Pivot.X * node.Size.X, ly = (1 - node.Pivot.Y) * node.Size.Y;
        var corner = f.Pivot + f.Turn(lx * sx, -ly * sy);
        bool crisp = !f.Rotated && MathF.Abs(rx - 1) < 1e-3f && MathF.Abs(ry - 1) < 1e-3f;
        if (crisp) corner = new Vector2(MathF.Round(corner.X), MathF.Round(corner.Y));
        var scale = new Vector2(rx, ry);
        int visible = node.VisibleCharacters < 0 ? int.MaxValue : node.VisibleCharacters;

        if (node.ShadowOffset != 0 && node.ShadowColor.A > 0)
        {
            var shadow = Premultiply(node.ShadowColor, alpha * node.Color.A);
            Glyphs(layout, f, corner, scale, new Vector2(0, node.ShadowOffset * density), visible, shadow, true, node.Color, alpha);
        }
        if (node.OutlineWidth > 0 && node.OutlineColor.A > 0)
        {
            var outline = Premultiply(node.OutlineColor, alpha * node.Color.A);
            float o = node.OutlineWidth * density * layout.Shrink;
            var dirs = o > 3 ? WideOutlineDirections : OutlineDirections;
            for (int d = 0; d < dirs.Length; d++)
                Glyphs(layout, f, corner, scale, dirs[d] * o, visible, outline, true, node.Color, alpha);
        }
        Glyphs(layout, f, corner, scale, Vector2.Zero, visible, default, false, node.Color, alpha);

        if (caret)
        {
            float w = MathF.Max(2, MathF.Round(node.FontSize * density * 0.07f));
            var colour = Premultiply(node.Color, alpha);
            var at = corner + f.Turn(layout.CaretX * rx, layout.CaretTop * ry);
            _batch.Draw(_whiteTexture, at, _whiteTexel, colour, f.Rotation, Vector2.Zero, new Vector2(w * rx, layout.CaretHeight * ry), SpriteEffects.None, 0);
        }
    }

    private void Glyphs(TextLayout layout, in NodeFrame f, Vector2 corner, Vector2 scale, Vector2 offset, int visible,
        Color fixedColour, bool useFixed, Rgba nodeColour, float alpha)
    {
        var glyphs = layout.Glyphs;
        for (int i = 0; i < layout.Count; i++)
        {
            ref readonly var g = ref glyphs[i];
            if (g.PlainIndex >= visible) continue;
            Color colour;
            if (useFixed) colour = fixedColour;
            else if (g.HasColour) colour = Premultiply(g.Colour, alpha * nodeColour.A);
            else colour = Premultiply(nodeColour, alpha);
            var at = corner + f.Turn((g.X + offset.X) * scale.X, (g.Y + offset.Y) * scale.Y);
            if (g.Glyph != null)
            {
                _batch.Draw(g.Glyph.Texture, at, g.Glyph.TextureRectangle, colour, f.Rotation, Vector2.Zero, scale, SpriteEffects.None, 0);
                continue;
            }
            // no face has this character: a hollow box says so without breaking the line
            float t = MathF.Max(1, MathF.Round(g.BoxHeight * 0.08f));
            Box(at, f, g.BoxWidth * scale.X, g.BoxHeight * scale.Y, t * scale.X, colour);
        }
    }

    private void Box(Vector2 at, in NodeFrame f, float w, float h, float t, Color colour)
    {
        _batch.Draw(_whiteTexture, at, _whiteTexel, colour, f.Rotation, Vector2.Zero, new Vector2(w, t), SpriteEffects.None, 0);
        _batch.Draw(_whiteTexture, at + f.Turn(0, h - t), _whiteTexel, colour, f.Rotation, Vector2.Zero, new Vector2(w, t), SpriteEffects.None, 0);
        _batch.Draw(_whiteTexture, at + f.Turn(0, t), _whiteTexel, colour, f.Rotation, Vector2.Zero, new Vector2(t, h - 2 * t), SpriteEffects.None, 0);
        _batch.Draw(_whiteTexture, at + f.Turn(w - t, t), _whiteTexel, colour, f.Rotation, Vector2.Zero, new Vector2(t, h - 2 * t), SpriteEffects.None, 0);
    }

    private static Vector2[] MakeDirections(int n)
    {
        var d = new Vector2[n];
        for (int i = 0; i < n; i++) d[i] = new Vector2(MathF.Cos(i * MathF.Tau / n), MathF.Sin(i * MathF.Tau / n));
        return d;
    }
}
