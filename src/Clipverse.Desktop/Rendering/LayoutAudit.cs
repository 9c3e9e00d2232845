using System.Globalization;
using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Scenes;

namespace Clipverse.Desktop;

/// <summary>
/// Looks at a frame as a player would and lists what reads as unfinished: a text smaller than
/// <see cref="MinFontSize"/>, a text that runs out of the panel it is printed on or off the screen,
/// a text under a button, an icon or another text drawn after it, and a button that is partly off
/// screen or under another button. Texts are measured with the game's own layouter and fonts, so a
/// shrunk or wrapped line is judged where it really lands. Only what is on the top layer counts:
/// a text wholly under a later picture (a dialog, a screen over the room) is not on show.
/// </summary>
public sealed class LayoutAudit
{
    public const float MinFontSize = 24;
    // design units a line may run past its panel's edge (antialiasing, glyph side bearings)
    private const float Tolerance = 4;
    // what share of a text's ink a later picture may cover before it reads as covered
    private const float CoverShare = 0.12f;

    public readonly record struct Finding(string Kind, string Path, string Detail)
    {
        public override string ToString() => $"{Kind} {Path}: {Detail}";
    }

    private readonly struct Rect
    {
        public readonly float X0, Y0, X1, Y1;
        public Rect(float x0, float y0, float x1, float y1) { X0 = x0; Y0 = y0; X1 = x1; Y1 = y1; }
        public float Area => MathF.Max(0, X1 - X0) * MathF.Max(0, Y1 - Y0);
        public bool Contains(float x, float y) => x >= X0 && x <= X1 && y >= Y0 && y <= Y1;
        public bool Holds(Rect r, float slack) => r.X0 >= X0 - slack && r.X1 <= X1 + slack && r.Y0 >= Y0 - slack && r.Y1 <= Y1 + slack;
        public Rect Intersect(Rect r) => new(MathF.Max(X0, r.X0), MathF.Max(Y0, r.Y0), MathF.Min(X1, r.X1), MathF.Min(Y1, r.Y1));
        public Rect Inset(float d) => new(X0 + d, Y0 + d, X1 - d, Y1 - d);
        public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"[{X0:F0},{Y0:F0} – {X1:F0},{Y1:F0}]");
    }

    private sealed class Drawn
    {
        public Node Node = null!;
        public int Order;
        public Rect Box;
        public float Alpha;
        public Rect? Clip;
        public Rect Ink;
        public float Em;
    }

    private readonly TextLayouter _layouter;
    private readonly Func<string, (int Width, int Height)?> _spriteSize;
    private readonly TextLayout _scratch = new();

    /// <param name="layouter">the game's layouter on its real fonts</param>
    /// <param name="spriteSize">a sprite's pixel size (for pictures that keep their aspect), null when unknown</param>
    public LayoutAudit(TextLayouter layouter, Func<string, (int Width, int Height)?> spriteSize)
    {
        _layouter = layouter;
        _spriteSize = spriteSize;
    }

    public List<Finding> Check(Scene scene) => Check(scene.Root);

    /// <param name="root">a scene's root: a design-sized rectangle with its pivot at the bottom-left</param>
    public List<Finding> Check(Node root)
    {
        var drawn = new List<Drawn>();
        Collect(root, 1, null, drawn);
        var screen = new Rect(0, 0, Scene.DesignWidth, Scene.DesignHeight);
        var found = new List<Finding>();
        foreach (var d in drawn)
        {
            if (d.Node is TextNode t) CheckText(t, d, drawn, screen, found);
            else if (d.Node is ButtonNode { Interactable: true } b) CheckButton(b, d, drawn, screen, found);
        }
        return found;
    }

    private void Collect(Node node, float parentAlpha, Rect? clip, List<Drawn> into)
    {
        if (!node.Active) return;
        float alpha = parentAlpha * node.Alpha;
        node.GetWorld(out _, out var scale);
        if (alpha < 0.01f || scale.X == 0 || scale.Y == 0) return;
        var box = Box(node);
        var d = new Drawn { Node = node, Order = into.Count, Box = box, Alpha = alpha, Clip = clip };
        if (node is TextNode t)
        {
            if (t.PlainText.Trim().Length > 0 && Measure(t, box, scale, out d.Ink, out d.Em)) into.Add(d);
        }
        else if (node is ImageNode img && !string.IsNullOrEmpty(img.Sprite) && img.FillAmount > 0 && img.Color.A * alpha > 0.05f)
            into.Add(d);
        else if (node.BlocksInput) into.Add(d);
        if (node.ClipChildren) clip = clip is { } c ? c.Intersect(box) : box;
        foreach (var child in node.Children) Collect(child, alpha, clip, into);
    }

    private Rect Box(Node node)
    {
        node.GetWorldRect(out var a, out var b);
        var r = new Rect(a.X, a.Y, b.X, b.Y);
        if (node is ImageNode { PreserveAspect: true } img && _spriteSize(img.Sprite) is { } px && px.Width > 0 && px.Height > 0)
        {
            float aspect = px.Width / (float)px.Height, w = r.X1 - r.X0, h = r.Y1 - r.Y0;
            float cx = (r.X0 + r.X1) * 0.5f, cy = (r.Y0 + r.Y1) * 0.5f;
            if (h > 0 && w / h > aspect) { w = h * aspect; r = new Rect(cx - w / 2, r.Y0, cx + w / 2, r.Y1); }
            else if (w > 0) { h = w / aspect; r = new Rect(r.X0, cy - h / 2, r.X1, cy + h / 2); }
        }
        return r;
    }

    // the text's ink in world units, and the smallest em it is drawn at
    private bool Measure(TextNode t, Rect box, Vec2 scale, out Rect ink, out float em)
    {
        _layouter.Layout(t, 1, 0, _scratch);
        ink = default;
        em = 0;
        if (_scratch.Count == 0) return false;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = 0; i < _scratch.Count; i++)
        {
            var g = _scratch.Glyphs[i];
            float w = g.Glyph?.Size.X ?? g.BoxWidth, h = g.Glyph?.Size.Y ?? g.BoxHeight;
            if (w <= 0 || h <= 0) continue;
            x0 = MathF.Min(x0, g.X); x1 = MathF.Max(x1, g.X + w);
            y0 = MathF.Min(y0, g.Y); y1 = MathF.Max(y1, g.Y + h);
        }
        if (x0 > x1) return false;
        float sx = MathF.Abs(scale.X), sy = MathF.Abs(scale.Y);
        // layout pixels hang down from the rectangle's top-left corner
        ink = new Rect(box.X0 + x0 * sx, box.Y1 - y1 * sy, box.X0 + x1 * sx, box.Y1 - y0 * sy);
        float smallest = t.FontSize;
        if (!t.IsPlainChars)
            foreach (var run in t.Runs) if (run.Size > 0) smallest = MathF.Min(smallest, run.Size);
        em = smallest * _scratch.Shrink * sy;
        return true;
    }

    private static bool IsAncestor(Node a, Node of)
    {
        for (var n = of.Parent; n != null; n = n.Parent) if (n == a) return true;
        return false;
    }

    private static bool Opaque(Drawn d) => d.Node is ImageNode img && img.Color.A * d.Alpha > 0.5f || d.Node.BlocksInput;

    private void CheckText(TextNode t, Drawn d, List<Drawn> drawn, Rect screen, List<Finding> found)
    {
        var ink = d.Ink;
        // off screen, or scrolled out of its list: not on show
        if (ink.Intersect(screen).Area <= 0) return;
        if (d.Clip is { } clip && !clip.Holds(ink, Tolerance)) return;
        // under a later picture that hides it whole (a dialog's dim, a screen over the room)
        for (int i = d.Order + 1; i < drawn.Count; i++)
        {
            var o = drawn[i];
            if (o.Node is not TextNode && Opaque(o) && !IsAncestor(o.Node, t) && o.Box.Holds(ink, 0)) return;
        }

        if (d.Em < MinFontSize - 0.01f)
            found.Add(new("small", t.Path, string.Create(CultureInfo.InvariantCulture, $"{d.Em:F1} design px \"{Short(t)}\"")));
        if (!screen.Holds(ink, Tolerance))
            found.Add(new("offscreen", t.Path, $"ink {ink} \"{Short(t)}\""));
        else if (Surface(d, drawn) is { } panel && panel.Box.Area < screen.Area * 0.9f && !panel.Box.Holds(ink, Tolerance))
            found.Add(new("outside", t.Path, $"ink {ink} runs out of {panel.Node.Path} {panel.Box} \"{Short(t)}\""));

        for (int i = d.Order + 1; i < drawn.Count; i++)
        {
            var o = drawn[i];
            if (IsAncestor(o.Node, t) || IsAncestor(t, o.Node)) continue;
            if (o.Clip is { } oc && oc.Intersect(o.Box).Area <= 0) continue;
            var over = ink.Intersect(o.Box);
            if (o.Node is TextNode ot) over = ink.Intersect(o.Ink);
            if (over.Area <= 0) continue;
            bool interactive = o.Node is ButtonNode { Interactable: true } or InputFieldNode;
            float share = over.Area / MathF.Max(1, ink.Area);
            if (interactive && over.Inset(-1).Area > 16)
                found.Add(new("covered", t.Path, $"under the button {o.Node.Path} \"{Short(t)}\""));
            else if (o.Node is TextNode && share > 0.02f)
                found.Add(new("overlap", t.Path, $"crosses the text {o.Node.Path} \"{Short(t)}\""));
            else if (o.Node is ImageNode && !interactive && o.Alpha * ((ImageNode)o.Node).Color.A > 0.3f && share > CoverShare)
                found.Add(new("covered", t.Path, $"under the picture {o.Node.Path} ({share:P0}) \"{Short(t)}\""));
        }
        // printed over an icon drawn before it (a picture smaller than a backdrop that only partly
        // holds the text): the two fight for the same place
        for (int i = d.Order - 1; i >= 0; i--)
        {
            var o = drawn[i];
            if (o.Node is not ImageNode || !Opaque(o)) continue;
            // the text's backdrop (its own card as well): whatever lies under it is hidden by it
            if (o.Box.Holds(ink, Tolerance)) break;
            if (o.Node is ButtonNode || IsAncestor(o.Node, t)) continue;
            if (o.Box.Area > ink.Area * 4) continue;
            if (o.Clip is { } oc && oc.Intersect(o.Box).Area <= 0) continue;
            float share = ink.Intersect(o.Box).Area / MathF.Max(1, ink.Area);
            if (share > CoverShare)
                found.Add(new("crosses", t.Path, $"printed over the picture {o.Node.Path} ({share:P0}) \"{Short(t)}\""));
        }
    }

    // the picture a text is printed on: the last one drawn before it that holds the text's centre
    // and is at least as large as the text
    private static Drawn? Surface(Drawn d, List<Drawn> drawn)
    {
        float cx = (d.Ink.X0 + d.Ink.X1) * 0.5f, cy = (d.Ink.Y0 + d.Ink.Y1) * 0.5f;
        for (int i = d.Order - 1; i >= 0; i--)
        {
            var o = drawn[i];
            if (o.Node is TextNode || o.Node is not ImageNode || !Opaque(o)) continue;
            if (o.Box.Contains(cx, cy) && o.Box.Area >= d.Ink.Area) return o;
        }
        return null;
    }

    private static void CheckButton(ButtonNode b, Drawn d, List<Drawn> drawn, Rect screen, List<Finding> found)
    {
        if (d.Box.Intersect(screen).Area <= 0) return;
        if (d.Clip is { } clip && !clip.Holds(d.Box, Tolerance)) return;
        for (int i = d.Order + 1; i < drawn.Count; i++)
        {
            var o = drawn[i];
            if (o.Node is not TextNode && Opaque(o) && !IsAncestor(o.Node, b) && o.Box.Holds(d.Box, 0)) return;
        }
        // full-screen catchers (a tap-anywhere layer) are not controls a player aims at
        if (d.Box.Area >= screen.Area * 0.5f) return;
        if (!screen.Holds(d.Box, Tolerance))
            found.Add(new("offscreen", b.Path, $"button {d.Box} is partly off screen"));
        for (int i = d.Order + 1; i < drawn.Count; i++)
        {
            var o = drawn[i];
            if (o.Node is not (ButtonNode { Interactable: true } or InputFieldNode) || IsAncestor(b, o.Node) || IsAncestor(o.Node, b)) continue;
            if (o.Box.Area >= screen.Area * 0.5f) continue;
            if (d.Box.Intersect(o.Box).Area > 16)
                found.Add(new("covered", b.Path, $"button under the button {o.Node.Path}"));
        }
        // a picture of another widget drawn over part of the button (an icon on a "+")
        for (int i = d.Order + 1; i < drawn.Count; i++)
        {
            var o = drawn[i];
            if (o.Node is not ImageNode || o.Node is ButtonNode || IsAncestor(b, o.Node) || IsAncestor(o.Node, b) || !Opaque(o)) continue;
            if (o.Box.Holds(d.Box, 0)) continue;
            // a picture centred on the button is its face (a clip on its slot), not something in the way
            if (d.Box.Contains((o.Box.X0 + o.Box.X1) * 0.5f, (o.Box.Y0 + o.Box.Y1) * 0.5f)) continue;
            float share = d.Box.Intersect(o.Box).Area / MathF.Max(1, d.Box.Area);
            if (share > CoverShare)
                found.Add(new("covered", b.Path, $"button under the picture {o.Node.Path} ({share:P0})"));
        }
        // a row's own pictures stay on it
        foreach (var o in drawn)
        {
            if (o.Node is not ImageNode || o.Node is ButtonNode || o.Node.Parent != b || !Opaque(o)) continue;
            if (!d.Box.Holds(o.Box, Tolerance))
                found.Add(new("outside", o.Node.Path, $"picture {o.Box} runs out of its button {d.Box}"));
        }
    }

    private static string Short(TextNode t)
    {
        var s = t.PlainText.Replace("\n", " ");
        return s.Length <= 16 ? s : s[..16] + "…";
    }
}
