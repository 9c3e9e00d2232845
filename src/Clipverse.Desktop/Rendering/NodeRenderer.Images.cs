/*
 * Draws image, button and particle nodes through a NodeFrame. DrawImage picks sprite and tint,
 * works out the local rectangle, then sends a partial radial fill to DrawPie and everything else
 * to Patch, once for a plain sprite or up to nine times for a sliced one. Patch cuts its piece to
 * the rectangle held in the _fill fields, which DrawImage must set first, and Quad turns the
 * result into surface pixels. The sprite batch must be open on entry; DrawPie closes it to draw
 * triangles on the device and opens it again.
 */
using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Clipverse.Desktop;

public sealed partial class NodeRenderer
{
    // the part of the node rectangle a horizontal/vertical fill leaves visible, in local units
    private float _fillX0, _fillX1, _fillY0, _fillY1;

    private void DrawImage(ImageNode node, in NodeFrame f, float alpha)
    {
        var key = node.Sprite;
        var tint = node.Color;
        if (node is ButtonNode button)
        {
            // A button without a pressed sprite keeps its normal picture while held.
            if (button.IsPressed && !string.IsNullOrEmpty(button.PressedSprite)) key = button.PressedSprite;
            if (!button.Interactable) tint = Tint(tint, button.DisabledColor);
        }
        if (node.FillAmount <= 0 || !_sprites.TryGet(key, out var sprite)) return;
        var colour = Premultiply(tint, alpha);
        if (colour.A == 0) return;

        float x0 = -node.Pivot.X * node.Size.X, x1 = x0 + node.Size.X;
        float y0 = -node.Pivot.Y * node.Size.Y, y1 = y0 + node.Size.Y;
        var src = sprite.Source;
        // The size checks keep zero out of both aspect divisions.
        if (node.PreserveAspect && src.Width > 0 && src.Height > 0 && node.Size.X > 0 && node.Size.Y > 0)
        {
            float aspect = src.Width / (float)src.Height;
            // The longer side shrinks around the rectangle's centre: a square sprite in a 200×100
            // node has 2 > 1, so w = 100 and 50 units stay empty on each side.
            if (node.Size.X / node.Size.Y > aspect)
            {
                float w = node.Size.Y * aspect, cx = (x0 + x1) * 0.5f;
                x0 = cx - w * 0.5f;
                x1 = cx + w * 0.5f;
            }
            else
            {
                float h = node.Size.X / aspect, cy = (y0 + y1) * 0.5f;
                y0 = cy - h * 0.5f;
                y1 = cy + h * 0.5f;
            }
        }

        float fill = MathF.Min(1, node.FillAmount);
        // A full radial fill falls through to the ordinary path, where a sliced sprite keeps its
        // slices; the pie stretches the whole picture instead.
        if (node.FillMethod == FillMethod.Radial && fill < 1)
        {
            DrawPie(sprite, f, x0, x1, y0, y1, fill, node.FillFromEnd, node.FlipX, colour);
            return;
        }
        // These fields outlive the call, so they are reset for each image; with the full rectangle
        // in them Patch cuts nothing.
        _fillX0 = x0; _fillX1 = x1; _fillY0 = y0; _fillY1 = y1;
        if (fill < 1)
        {
            // For x from -100 to 100 and a fill of 0.25, the visible part is -100 to -50, or 50 to
            // 100 when filling from the end.
            if (node.FillMethod == FillMethod.Horizontal)
            {
                float w = (x1 - x0) * fill;
                if (node.FillFromEnd) _fillX0 = x1 - w; else _fillX1 = x0 + w;
            }
            else if (node.FillMethod == FillMethod.Vertical)
            {
                // Local y points up, so a vertical fill grows from the bottom edge unless it
                // starts from the end.
                float h = (y1 - y0) * fill;
                if (node.FillFromEnd) _fillY0 = y1 - h; else _fillY1 = y0 + h;
            }
        }

        bool flip = node.FlipX;
        if (!sprite.Sliced)
        {
            Patch(sprite.Texture, f, x0, x1, y0, y1, src.Left, src.Right, src.Top, src.Bottom, flip, colour);
            return;
        }
        // 9-slice: corners keep their size in design units (one texel each), edges and centre stretch
        float left = sprite.SliceLeft, right = sprite.SliceRight, top = sprite.SliceTop, bottom = sprite.SliceBottom;
        float w0 = x1 - x0, h0 = y1 - y0;
        // Borders too wide for the rectangle shrink in proportion: 30 + 30 in a width of 40 gives
        // k = 2/3, so each becomes 20 and the middle column, now empty, is skipped below.
        if (left + right > w0 && left + right > 0) { float k = w0 / (left + right); left *= k; right *= k; }
        if (top + bottom > h0 && top + bottom > 0) { float k = h0 / (top + bottom); top *= k; bottom *= k; }
        Span<float> xs = stackalloc float[] { x0, x0 + left, x1 - right, x1 };
        // Texel borders stay at full size even when the drawn ones shrank, so a squeezed corner
        // still shows its whole picture.
        Span<int> us = stackalloc int[] { src.Left, src.Left + sprite.SliceLeft, src.Right - sprite.SliceRight, src.Right };
        // rows run top to bottom in texels, so local y goes from y1 down
        Span<float> ys = stackalloc float[] { y1, y1 - top, y0 + bottom, y0 };
        Span<int> vs = stackalloc int[] { src.Top, src.Top + sprite.SliceTop, src.Bottom - sprite.SliceBottom, src.Bottom };
        // Twice the centre, so mid - x mirrors x: between -100 and 100, a corner at -100 to -80
        // moves to 80 to 100.
        float mid = x0 + x1;
        for (int row = 0; row < 3; row++)
        {
            // Empty rows and columns must not reach Quad, which divides by the source width and
            // height.
            if (ys[row] - ys[row + 1] <= 0 || vs[row + 1] - vs[row] <= 0) continue;
            for (int col = 0; col < 3; col++)
            {
                if (xs[col + 1] - xs[col] <= 0 || us[col + 1] - us[col] <= 0) continue;
                float px0 = xs[col], px1 = xs[col + 1];
                // a flipped picture mirrors its patches about the rectangle's centre
                if (flip) (px0, px1) = (mid - px1, mid - px0);
                Patch(sprite.Texture, f, px0, px1, ys[row + 1], ys[row], us[col], us[col + 1], vs[row], vs[row + 1], flip, colour);
            }
        }
    }

    /// <summary>
    /// Draws texels [u0,u1)×[v0,v1) over the local rectangle [x0,x1]×[y0,y1] (v0 at the top, y1),
    /// cut to the fill rectangle. When <paramref name="mirrored"/> u0 lands on x1.
    /// </summary>
    private void Patch(Texture2D tex, in NodeFrame f, float x0, float x1, float y0, float y1,
        int u0, int u1, int v0, int v1, bool mirrored, Color colour)
    {
        float cx0 = MathF.Max(x0, _fillX0), cx1 = MathF.Min(x1, _fillX1);
        float cy0 = MathF.Max(y0, _fillY0), cy1 = MathF.Min(y1, _fillY1);
        if (cx1 <= cx0 || cy1 <= cy0) return;
        if (cx0 != x0 || cx1 != x1)
        {
            // The cut as fractions of the patch's width. With texels 10 to 50, keeping the left
            // quarter gives 0 to 0.25 and texels 10 to 20; mirrored, it becomes 0.75 to 1 and
            // texels 40 to 50.
            float a = (cx0 - x0) / (x1 - x0), b = (cx1 - x0) / (x1 - x0);
            if (mirrored) (a, b) = (1 - b, 1 - a);
            int du = u1 - u0;
            (u0, u1) = (u0 + (int)MathF.Round(a * du), u0 + (int)MathF.Round(b * du));
            // A sliver that rounds to no texels still takes one, since Quad divides by the source
            // width.
            if (u1 <= u0) u1 = u0 + 1;
        }
        if (cy0 != y0 || cy1 != y1)
        {
            // Measured down from y1, because v0 is the top row: keeping the bottom quarter gives
            // 0.75 to 1.
            float a = (y1 - cy1) / (y1 - y0), b = (y1 - cy0) / (y1 - y0);
            int dv = v1 - v0;
            (v0, v1) = (v0 + (int)MathF.Round(a * dv), v0 + (int)MathF.Round(b * dv));
            if (v1 <= v0) v1 = v0 + 1;
        }
        Quad(tex, f, cx0, cx1, cy0, cy1, new Rectangle(u0, v0, u1 - u0, v1 - v0), mirrored, colour);
    }

    /// <summary>One textured rectangle in local units through the node's frame.</summary>
    private void Quad(Texture2D tex, in NodeFrame f, float x0, float x1, float y0, float y1, Rectangle src, bool mirrored, Color colour)
    {
        // Offsets from the pivot in pixels, before rotation. Sy is normally negative, so y1 lands
        // at the top; a mirrored axis swaps the ends, which the Min and Abs below put back in
        // order.
        float ax = x0 * f.Sx, bx = x1 * f.Sx, ay = y1 * f.Sy, by = y0 * f.Sy;
        var effects = SpriteEffects.None;
        // Two mirrors cancel out, hence the exclusive or.
        if (mirrored ^ (f.Sx < 0)) effects |= SpriteEffects.FlipHorizontally;
        if (f.Sy > 0) effects |= SpriteEffects.FlipVertically;
        float left = MathF.Min(ax, bx), top = MathF.Min(ay, by);
        float width = MathF.Abs(bx - ax), height = MathF.Abs(by - ay);
        if (!f.Rotated)
        {
            // whole-pixel edges: neighbouring patches share them, so 9-slices have no seams
            float l = MathF.Round(f.Pivot.X + left), t = MathF.Round(f.Pivot.Y + top);
            float r = MathF.Round(f.Pivot.X + left + width), b = MathF.Round(f.Pivot.Y + top + height);
            // A piece whose edges round to the same pixel is dropped, such as one from 10.2 to
            // 10.4.
            if (r <= l || b <= t) return;
            _batch.Draw(tex, new Vector2(l, t), src, colour, 0, Vector2.Zero,
                new Vector2((r - l) / src.Width, (b - t) / src.Height), effects, 0);
            return;
        }
        // With rotation there is no pixel snapping: the top-left corner is turned about the pivot,
        // then the sprite is rotated about that corner by the same angle.
        _batch.Draw(tex, f.Pivot + f.Turn(left, top), src, colour, f.Rotation, Vector2.Zero,
            new Vector2(width / src.Width, height / src.Height), effects, 0);
    }

    /// <summary>
    /// A radial fill: the part of the picture swept clockwise from twelve o'clock (anticlockwise
    /// when filling from the end), cut exactly along the rectangle's edges and drawn as a fan.
    /// </summary>
    private void DrawPie(in Sprite sprite, in NodeFrame f, float x0, float x1, float y0, float y1,
        float fill, bool anticlockwise, bool flip, Color colour)
    {
        float cx = (x0 + x1) * 0.5f, cy = (y0 + y1) * 0.5f, hw = (x1 - x0) * 0.5f, hh = (y1 - y0) * 0.5f;
        if (hw <= 0 || hh <= 0) return;
        float sweep = fill * MathF.Tau;
        // Angle from twelve o'clock to the top-right corner, 45° for a square; the other corners
        // follow by symmetry, in ascending order.
        float corner = MathF.Atan2(hw, hh);
        Span<float> angles = stackalloc float[6];
        int n = 0;
        angles[n++] = 0;
        // Each corner passed by the sweep becomes a fan point, otherwise a triangle would slice
        // straight across it. Half of a square gives 0°, 45°, 135° and 180°, so three triangles;
        // the most is five, for which _pie needs 15 entries.
        foreach (var a in stackalloc float[] { corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner })
            if (a < sweep) angles[n++] = a;
        angles[n++] = sweep;

        var tex = sprite.Texture;
        var src = sprite.Source;
        float tw = tex.Width, th = tex.Height;
        int v = 0;
        var centre = PieVertex(f, cx, cy, hw, hh, 0, 0, anticlockwise, flip, src, tw, th, colour);
        for (int i = 0; i + 1 < n; i++)
        {
            _pie[v++] = centre;
            _pie[v++] = PieVertex(f, cx, cy, hw, hh, angles[i], 1, anticlockwise, flip, src, tw, th, colour);
            _pie[v++] = PieVertex(f, cx, cy, hw, hh, angles[i + 1], 1, anticlockwise, flip, src, tw, th, colour);
        }
        if (v == 0) return;

        // The pie bypasses the sprite batch, so the batch is closed around it and the device
        // states are set by hand.
        End();
        var vp = _device.Viewport;
        _pieEffect.World = Matrix.Identity;
        _pieEffect.View = Matrix.Identity;
        // Maps surface pixels, y down, directly to the viewport, so vertices can use NodeFrame's
        // coordinates unchanged.
        _pieEffect.Projection = Matrix.CreateOrthographicOffCenter(0, vp.Width, vp.Height, 0, 0, 1);
        _pieEffect.Texture = tex;
        _device.BlendState = BlendState.AlphaBlend;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = _scissored;
        _device.ScissorRectangle = _clip;
        foreach (var pass in _pieEffect.CurrentTechnique.Passes)
        {
            pass.Apply();
            // Only the first v entries belong to this pie; later ones may be left from a larger
            // one.
            _device.DrawUserPrimitives(PrimitiveType.TriangleList, _pie, 0, v / 3);
        }
        Begin();
    }

    /// <summary>
    /// One fan vertex: reach 0 gives the rectangle's centre, reach 1 the point where the ray at
    /// this angle meets its edge.
    /// </summary>
    private static VertexPositionColorTexture PieVertex(in NodeFrame f, float cx, float cy, float hw, float hh,
        float angle, float reach, bool anticlockwise, bool flip, Rectangle src, float tw, float th, Color colour)
    {
        // Sine for x and cosine for y make angle 0 point up and growing angles run clockwise.
        float dx = MathF.Sin(angle), dy = MathF.Cos(angle);
        if (anticlockwise) dx = -dx;
        // out along the ray to the rectangle's edge
        float t = reach * MathF.Min(MathF.Abs(dx) > 1e-6f ? hw / MathF.Abs(dx) : float.MaxValue,
                                    MathF.Abs(dy) > 1e-6f ? hh / MathF.Abs(dy) : float.MaxValue);
        float px = dx * t, py = dy * t;
        // Taken before px is mirrored, so a flipped vertex changes sides but keeps its texel.
        float u = 0.5f + px / (2 * hw), w = 0.5f - py / (2 * hh);
        if (flip) px = -px;
        var screen = f.ToScreen(cx + px, cy + py);
        var uv = new Vector2((src.X + u * src.Width) / tw, (src.Y + w * src.Height) / th);
        return new VertexPositionColorTexture(new Vector3(screen, 0), colour, uv);
    }

    private void DrawParticles(ParticleBurstNode node, in NodeFrame f, float alpha)
    {
        var alive = node.Alive;
        if (alive.Length == 0 || !_sprites.TryGet(node.Sprite, out var sprite)) return;
        var src = sprite.Source;
        var origin = new Vector2(src.Width * 0.5f, src.Height * 0.5f);
        // Particle positions count from the rectangle's centre, wherever the pivot is: pivot 0 and
        // width 100 give cx = 50.
        float cx = (0.5f - node.Pivot.X) * node.Size.X, cy = (0.5f - node.Pivot.Y) * node.Size.Y;
        float unit = MathF.Abs(f.Sx);
        for (int i = 0; i < alive.Length; i++)
        {
            ref readonly var p = ref alive[i];
            // A particle without a lifetime counts as finished: t = 1 fades it to zero and it is
            // skipped below.
            float t = p.Life > 0 ? p.Age / p.Life : 1;
            // full strength for most of the flight, fading over the last part
            float fade = t < 0.6f ? 1 : MathF.Max(0, (1 - t) / 0.4f);
            var colour = Premultiply(p.Colour, alpha * fade);
            if (colour.A == 0) continue;
            var at = f.ToScreen(cx + p.Position.X, cy + p.Position.Y);
            // Size is the drawn width in local units; the height follows the sprite's own
            // proportions.
            float scale = p.Size * unit / src.Width;
            // The angle is in degrees and negated for the y-down surface, as in NodeFrame; adding
            // f.Rotation turns each particle with its node.
            _batch.Draw(sprite.Texture, at, src, colour, -p.Angle * MathF.PI / 180f + f.Rotation, origin, scale, SpriteEffects.None, 0);
        }
    }
}
