using System.Runtime.CompilerServices;
using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Scenes;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Clipverse.Desktop;

/// <summary>
/// Draws a scene's node tree with one SpriteBatch: depth first in child order (later siblings on
/// top, the same order hit-testing reads backwards), world transforms computed exactly as
/// <see cref="Node.GetWorld"/> does, alpha multiplied down the tree, clipping nodes as scissor
/// rectangles that intersect when nested. Nothing is allocated on a steady frame.
/// </summary>
public sealed partial class NodeRenderer : IDisposable
{
    private const float InvisibleAlpha = 0.002f;

    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private SpriteSheet _sprites;
    private readonly FontLibrary _fonts;
    private readonly Texture2D _white;
    // plain fills (the background, a caret) come from a white texel of the art texture when it has one, so they break no batch
    private Texture2D _whiteTexture;
    private Rectangle _whiteTexel = new(0, 0, 1, 1);
    private readonly RasterizerState _scissored = new() { ScissorTestEnable = true, CullMode = CullMode.None };
    private readonly BasicEffect _pieEffect;
    private readonly VertexPositionColorTexture[] _pie = new VertexPositionColorTexture[24];
    private readonly ConditionalWeakTable<TextNode, TextLayout> _layouts = new();
    // subtrees out of view whose texts are laid out already (for this generation of the glyphs)
    private readonly ConditionalWeakTable<Node, object> _laidAhead = new();
    private static readonly object LaidAheadMark = new();
    private int _laidAheadGeneration = -1;
    private readonly TextLayouter _layouter;
    private Rectangle _clip;
    private Letterbox _box;
    private bool _inBatch;

    public NodeRenderer(GraphicsDevice device, SpriteSheet sprites, FontLibrary fonts)
    {
        _device = device;
        // room for every sprite and glyph of a busy screen in one batch, so the batch never grows mid-game
        _batch = new SpriteBatch(device, 4096);
        _sprites = sprites;
        _fonts = fonts;
        _white = _whiteTexture = new Texture2D(device, 1, 1);
        _white.SetData(new[] { Color.White });
        _pieEffect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        _layouter = new TextLayouter((bold, em, cp) => _fonts.Glyph(_device, bold, em, cp));
        UseSprites(sprites);
    }

    /// <summary>Draws from another sprite sheet from the next frame on (the whole art after the splash's few sprites); glyphs move onto it too.</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(_sprites), nameof(_whiteTexture))]
    public void UseSprites(SpriteSheet sprites)
    {
        _sprites = sprites;
        _fonts.Glyphs.UseArea(sprites.GlyphTexture, sprites.GlyphArea);
        UseWhite();
    }

    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(_whiteTexture))]
    private void UseWhite()
    {
        if (_sprites.Contains(Sprites.White) && _sprites.TryGet(Sprites.White, out var white) && white.Source.Width >= 3 && white.Source.Height >= 3)
        {
            _whiteTexture = white.Texture;
            _whiteTexel = new Rectangle(white.Source.X + 1, white.Source.Y + 1, 1, 1);
        }
        else
        {
            _whiteTexture = _white;
            _whiteTexel = new Rectangle(0, 0, 1, 1);
        }
    }

    /// <summary>Colour of the bars around the design space before any scene is up.</summary>
    public static readonly Color BarColour = new(18, 18, 24);

    /// <summary>The side bars' ground: the scene's own background, a little deeper, so the bars read as the same place.</summary>
    public static Rgba BarTint(Rgba clear) => new(clear.R * 0.82f, clear.G * 0.82f, clear.B * 0.84f, 1);

    // the bars beside a wider (or above a taller) window: the scene's colour with soft light on
    // it, and a shadow where the screen begins; nothing here is blurred per frame
    private void DrawBars(Rectangle surface)
    {
        _clip = surface;
        Begin();
        if (_sprites.TryGet(Sprites.BarBackdrop, out var light))
            _batch.Draw(light.Texture, surface, light.Source, Color.White * 0.9f);
        var v = _box.Viewport;
        if (_sprites.TryGet(Sprites.Shadow, out var shadow))
        {
            int spread = Math.Max(6, (int)(40 * _box.Scale));
            var c = Color.White * 0.55f;
            if (v.Left > 0) _batch.Draw(shadow.Texture, new Rectangle(v.Left - spread, v.Top, spread * 2, v.Height), SliceColumn(shadow, left: true), c);
            if (v.Right < surface.Width) _batch.Draw(shadow.Texture, new Rectangle(v.Right - spread, v.Top, spread * 2, v.Height), SliceColumn(shadow, left: false), c);
        }
        End();
        _clip = Rectangle.Intersect(v, surface);
    }

    // one side of the shadow sprite's soft edge, as a source strip that stretches along the screen edge
    private static Rectangle SliceColumn(Sprite s, bool left)
    {
        var r = s.Source;
        int mid = r.Y + r.Height / 2;
        return left ? new Rectangle(r.X, mid, s.SliceLeft * 2, 1) : new Rectangle(r.Right - s.SliceRight * 2, mid, s.SliceRight * 2, 1);
    }

    /// <summary>Text layouts made since start (a steady frame makes none).</summary>
    public int LayoutsMade { get; private set; }

    /// <summary>
    /// Draws the scene (or only the bars when there is none yet) onto the current render target,
    /// whose size is <paramref name="width"/> × <paramref name="height"/>.
    /// </summary>
    public void Draw(Scene? scene, int width, int height)
    {
        _fonts.TrimBetweenFrames();
        // the art started over on its texture: the white texel is uploaded afresh
        if (_sprites.TrimBetweenFrames()) UseWhite();
        _box = new Letterbox(width, height);
        var surface = new Rectangle(0, 0, width, height);
        _device.Clear(scene == null ? BarColour : Premultiply(BarTint(scene.ClearColour), 1));
        _clip = Rectangle.Intersect(_box.Viewport, surface);
        if (_clip.Width <= 0 || _clip.Height <= 0) return;
        if (scene != null && _clip != surface) DrawBars(surface);
        Begin();
        if (scene != null)
        {
            _batch.Draw(_whiteTexture, _clip, _whiteTexel, Premultiply(scene.ClearColour, 1));
            var root = scene.Root;
            if (root.Active)
                DrawNode(root, DesignView.Of(_box), root.Position, root.Scale, 1);
        }
        End();
    }

    private void DrawNode(Node node, DesignView view, Vec2 pivotWorld, Vec2 scaleWorld, float parentAlpha)
    {
        float alpha = parentAlpha * node.Alpha;
        if (alpha <= InvisibleAlpha || scaleWorld.X == 0 || scaleWorld.Y == 0) return;

        if (node is ButtonNode { IsPressed: true } pressed && pressed.PressScale != 1)
            view = view.ScaledAround(RectCentre(node, pivotWorld, scaleWorld), pressed.PressScale);

        var frame = new NodeFrame(view, pivotWorld, scaleWorld, node.Rotation);
        var children = node.ChildSpan;
        // a far page of a pager, a list row scrolled away: nothing under it can show, so it is not walked
        if (children.Length > 0 && SubtreeOutsideClip(node, frame))
        {
            LayOutAhead(node, view, pivotWorld, scaleWorld);
            return;
        }
        switch (node)
        {
            case ImageNode image: if (MayShow(node, frame, 0)) DrawImage(image, frame, alpha); break;
            // a text may run past its rectangle by about a line; keep that much margin
            case TextNode text: if (MayShow(node, frame, text.FontSize * 2)) DrawText(text, frame, alpha); break;
            case ParticleBurstNode burst: DrawParticles(burst, frame, alpha); break;
            case LineChartNode chart: if (MayShow(node, frame, chart.PointSize)) DrawChart(chart, frame, alpha); break;
        }

        if (children.Length == 0) return;
        var saved = _clip;
        if (node.ClipChildren)
        {
            var area = Rectangle.Intersect(_clip, ScreenBounds(node, frame));
            if (area.Width <= 0 || area.Height <= 0) return;
            SetClip(area);
        }
        for (int i = 0; i < children.Length; i++)
        {
            var child = children[i];
            if (!child.Active) continue;
            // the same arithmetic as Node.GetWorld, top-down, so pictures sit where taps land
            var local = child.LocalPivotInParent();
            DrawNode(child, view, pivotWorld + local * scaleWorld, scaleWorld * child.Scale, alpha);
        }
        if (node.ClipChildren) SetClip(saved);
    }

    /// <summary>
    /// A subtree out of view (a pager's far page) has its texts laid out once, the first frame it
    /// is passed over, so the frame it scrolls into view only draws. Once the glyphs start over,
    /// the layouts are stale anyway and it is done again.
    /// </summary>
    private void LayOutAhead(Node node, DesignView view, Vec2 pivotWorld, Vec2 scaleWorld)
    {
        if (_laidAheadGeneration != _fonts.Generation)
        {
            _laidAhead.Clear();
            _laidAheadGeneration = _fonts.Generation;
        }
        if (_laidAhead.TryGetValue(node, out _)) return;
        _laidAhead.Add(node, LaidAheadMark);
        LayOutTexts(node, view, pivotWorld, scaleWorld);
    }

    private void LayOutTexts(Node node, DesignView view, Vec2 pivotWorld, Vec2 scaleWorld)
    {
        if (node is TextNode text && text.FontSize > 0 && text.Chars.Length > 0)
        {
            float sy = MathF.Abs(new NodeFrame(view, pivotWorld, scaleWorld, node.Rotation).Sy);
            if (sy > 0) LayoutOf(text, sy);
        }
        var children = node.ChildSpan;
        for (int i = 0; i < children.Length; i++)
        {
            var child = children[i];
            if (!child.Active) continue;
            LayOutTexts(child, view, pivotWorld + child.LocalPivotInParent() * scaleWorld, scaleWorld * child.Scale);
        }
    }

    /// <summary>
    /// False when the node's own picture lies wholly outside the clip rectangle (a far page of a
    /// pager, a list row scrolled away): nothing of it could show, so it is not drawn. Rotated
    /// pictures are always drawn. The children are visited either way.
    /// </summary>
    private bool MayShow(Node node, in NodeFrame f, float margin)
    {
        if (node.Rotation != 0) return true;
        var r = ScreenBounds(node, f);
        int m = (int)MathF.Ceiling(margin * MathF.Max(MathF.Abs(f.Sx), MathF.Abs(f.Sy)));
        r.Inflate(m + 1, m + 1);
        return r.Intersects(_clip);
    }

    /// <summary>
    /// True when the node and all it holds lie wholly outside the clip rectangle: the subtree's
    /// bounds (every picture's reach, kept by the tree until something in it moves) miss the clip.
    /// </summary>
    private bool SubtreeOutsideClip(Node node, in NodeFrame f)
    {
        if (!node.TryGetSubtreeBounds(out float x0, out float y0, out float x1, out float y1)) return false;
        if (!(MathF.Max(MathF.Abs(x0 * f.Sx), MathF.Abs(x1 * f.Sx)) < 1e6f && MathF.Max(MathF.Abs(y0 * f.Sy), MathF.Abs(y1 * f.Sy)) < 1e6f)) return false;
        float ax = f.Pivot.X + x0 * f.Sx, bx = f.Pivot.X + x1 * f.Sx;
        float ay = f.Pivot.Y + y0 * f.Sy, by = f.Pivot.Y + y1 * f.Sy;
        // a couple of pixels of slack for the rounding of edges to whole pixels
        int left = (int)MathF.Floor(MathF.Min(ax, bx)) - 2, right = (int)MathF.Ceiling(MathF.Max(ax, bx)) + 2;
        int top = (int)MathF.Floor(MathF.Min(ay, by)) - 2, bottom = (int)MathF.Ceiling(MathF.Max(ay, by)) + 2;
        return !new Rectangle(left, top, right - left, bottom - top).Intersects(_clip);
    }

    private static Vec2 RectCentre(Node node, Vec2 pivotWorld, Vec2 scaleWorld) => new(
        pivotWorld.X + (0.5f - node.Pivot.X) * node.Size.X * scaleWorld.X,
        pivotWorld.Y + (0.5f - node.Pivot.Y) * node.Size.Y * scaleWorld.Y);

    /// <summary>The node rectangle's pixel bounds on the surface (rotation ignored, as hit-testing does).</summary>
    private static Rectangle ScreenBounds(Node node, in NodeFrame f)
    {
        float x0 = -node.Pivot.X * node.Size.X, x1 = (1 - node.Pivot.X) * node.Size.X;
        float y0 = -node.Pivot.Y * node.Size.Y, y1 = (1 - node.Pivot.Y) * node.Size.Y;
        float ax = f.Pivot.X + x0 * f.Sx, bx = f.Pivot.X + x1 * f.Sx;
        float ay = f.Pivot.Y + y0 * f.Sy, by = f.Pivot.Y + y1 * f.Sy;
        int left = (int)MathF.Round(MathF.Min(ax, bx)), right = (int)MathF.Round(MathF.Max(ax, bx));
        int top = (int)MathF.Round(MathF.Min(ay, by)), bottom = (int)MathF.Round(MathF.Max(ay, by));
        return new Rectangle(left, top, right - left, bottom - top);
    }

    private void Begin()
    {
        _device.ScissorRectangle = _clip;
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, _scissored);
        _inBatch = true;
    }

    private void End()
    {
        if (!_inBatch) return;
        _batch.End();
        _inBatch = false;
    }

    private void SetClip(Rectangle area)
    {
        if (area == _clip) return;
        End();
        _clip = area;
        Begin();
    }

    /// <summary>A straight-alpha colour as the premultiplied colour the blend state expects.</summary>
    internal static Color Premultiply(Rgba c, float alpha)
    {
        float a = Math.Clamp(c.A * alpha, 0, 1);
        return new Color(c.R * a, c.G * a, c.B * a, a);
    }

    internal static Rgba Tint(Rgba a, Rgba b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public void Dispose()
    {
        _batch.Dispose();
        _white.Dispose();
        _scissored.Dispose();
        _pieEffect.Dispose();
    }
}
