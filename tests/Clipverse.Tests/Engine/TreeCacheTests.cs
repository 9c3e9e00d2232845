/*
 * Compares what the node tree caches with plain recursive recomputation, and checks which nodes
 * receive ticks. The randomised test builds a tree of about forty nodes, mutates it through
 * Change, and compares world transforms, subtree bounds and hit tests with the Fresh helpers,
 * which store nothing. The ticking test follows one self-updating node, a scroll view and a
 * particle burst as they wake and rest. The helpers restate the tree's rules, so a deliberate
 * change to those rules has to be made here too.
 */
using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Testing;

namespace Clipverse.Tests.Engine;

/// <summary>
/// What the node tree keeps between frames (world transforms, subtree bounds, who ticks) always
/// agrees with working it out afresh, whatever moves, resizes, hides or changes parent.
/// </summary>
[Collection("scene")]
public class TreeCacheTests
{
    // the world pivot and scale from the parents' fields alone, as the tree once computed them on every call
    private static void Fresh(Node n, out Vec2 pivot, out Vec2 scale)
    {
        // A node without a parent ends the recursion: its own position and scale already are world
        // values.
        if (n.Parent == null) { pivot = n.Position; scale = n.Scale; return; }
        Fresh(n.Parent, out var pp, out var ps);
        // The local pivot is scaled by the parent's world scale before it is added: parent pivot
        // 100, scale 2 and local offset 10 give 120. Rotation plays no part.
        pivot = pp + n.LocalPivotInParent() * ps;
        scale = ps * n.Scale;
    }

    private static bool FreshContains(Node n, Vec2 p)
    {
        Fresh(n, out var w, out var s);
        // A negative scale swaps the two edges: with w.X 200, pivot 0.5, width 100 and scale -1,
        // ax is 250 and bx 150. Hence the Min and Max in the test below, which counts points on
        // the edge as inside.
        float ax = w.X - n.Pivot.X * n.Size.X * s.X, bx = w.X + (1 - n.Pivot.X) * n.Size.X * s.X;
        float ay = w.Y - n.Pivot.Y * n.Size.Y * s.Y, by = w.Y + (1 - n.Pivot.Y) * n.Size.Y * s.Y;
        return p.X >= MathF.Min(ax, bx) && p.X <= MathF.Max(ax, bx) && p.Y >= MathF.Min(ay, by) && p.Y <= MathF.Max(ay, by);
    }

    // the top-most active node taking input under the point, by a walk that keeps nothing
    private static Node? FreshHit(Node n, Vec2 p, float parentAlpha)
    {
        if (!n.Active) return null;
        float alpha = parentAlpha * n.Alpha;
        // Alpha multiplies down the tree, so a faint parent hides its whole branch from input. A
        // zero scale leaves no area to hit.
        if (alpha < 0.01f || n.Scale.X == 0 || n.Scale.Y == 0) return null;
        bool inside = FreshContains(n, p);
        // Without clipping, children may stick out of their parent and still be hit, so a point
        // outside ends the search just for clipping nodes.
        if (n.ClipChildren && !inside) return null;
        // Later children lie on top, so they are asked first, and the node itself answers only
        // when none of them does.
        for (int i = n.Children.Count - 1; i >= 0; i--)
        {
            var h = FreshHit(n.Children[i], p, alpha);
            if (h != null) return h;
        }
        return inside && n.TakesInput ? n : null;
    }

    /// <summary>
    /// Parents come before their children, so the starting node is at index 0; Change relies on
    /// that.
    /// </summary>
    private static List<Node> All(Node n, List<Node> into)
    {
        into.Add(n);
        foreach (var c in n.Children) All(c, into);
        return into;
    }

    private static Vec2 Any(Random r, float range) => new((float)(r.NextDouble() * 2 - 1) * range, (float)(r.NextDouble() * 2 - 1) * range);

    // one random change of the kind layouts, tweens and scroll views make
    private static void Change(Random r, Node root, List<Node> nodes)
    {
        // Starting at 1 spares the root, which must stay active and without a parent.
        var n = nodes[r.Next(1, nodes.Count)];
        switch (r.Next(10))
        {
            case 0: n.Position = Any(r, 400); break;
            case 1: n.Size = new Vec2(r.Next(0, 500), r.Next(0, 500)); break;
            case 2: n.Pivot = new Vec2(r.Next(3) * 0.5f, r.Next(3) * 0.5f); break;
            case 3: n.Anchor = new Vec2(r.Next(3) * 0.5f, r.Next(3) * 0.5f); break;
            // Zero and mirrored scales are mixed in on purpose, as they are the cases where
            // dividing by scale or ordering the edges goes wrong.
            case 4: n.Scale = r.Next(6) == 0 ? Vec2.Zero : new Vec2(0.5f + (float)r.NextDouble(), r.Next(4) == 0 ? -1 : 1); break;
            case 5: n.Active = !n.Active; break;
            case 6: n.Rotation = r.Next(3) == 0 ? 0 : r.Next(-40, 40); break;
            case 7: n.ClipChildren = !n.ClipChildren; break;
            case 8: n.Alpha = r.Next(5) == 0 ? 0 : 1; break;
            case 9:
                // a new parent anywhere that is not inside the node itself
                var parent = nodes[r.Next(nodes.Count)];
                // The walk starts at the chosen parent itself, so it also catches a node picked as
                // its own parent. Adding it would close a loop; the step then changes nothing.
                for (var p = parent; p != null; p = p.Parent) if (p == n) return;
                parent.Add(n);
                break;
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Kept_transforms_bounds_and_hits_agree_with_a_fresh_walk_after_any_change(int seed)
    {
        using var host = new TestHost();
        var r = new Random(seed);
        Node root = null!;
        host.Load(new TestScene(rt =>
        {
            root = rt;
            var made = new List<Node> { rt };
            for (int i = 0; i < 40; i++)
            {
                // Each kind gets a third of the nodes: one in three is a button, and the rest are
                // split evenly between text and plain nodes.
                Node n = r.Next(3) == 0 ? new ButtonNode("B" + i, "button", 120, 80) : r.Next(2) == 0 ? new TextNode("T" + i, "字", 30, 200, 60) : new Node("N" + i, r.Next(50, 400), r.Next(50, 400));
                n.Position = Any(r, 300);
                // Choosing among all nodes made so far, the root included, gives a tree of uneven
                // depth.
                made[r.Next(made.Count)].Add(n);
                made.Add(n);
            }
        }));
        for (int step = 0; step < 400; step++)
        {
            // Collected anew each step because a change of parent alters the order.
            var nodes = All(root, new List<Node>());
            Change(r, root, nodes);
            // Reading the caches only on every fourth step lets several changes pile up between
            // reads, so a missed invalidation is not hidden by a refresh after each change.
            if (step % 4 != 0) continue;
            foreach (var n in nodes)
            {
                n.GetWorld(out var pivot, out var scale);
                Fresh(n, out var fp, out var fs);
                // Compared exactly, with no tolerance, so the tree's arithmetic has to run in the
                // same order as in Fresh.
                Assert.Equal((fp, fs), (pivot, scale));
                // every active descendant's rectangle lies inside the subtree's bounds
                if (!n.TryGetSubtreeBounds(out float x0, out float y0, out float x1, out float y1)) continue;
                foreach (var d in All(n, new List<Node>()))
                {
                    bool shown = true;
                    // The walk stops before n: what matters is whether d is shown within n's
                    // subtree, not whether n itself is active.
                    for (var a = d; a != n; a = a.Parent!) shown &= a.Active;
                    if (!shown || !d.TryGetSubtreeBounds(out _, out _, out _, out _)) continue;
                    bool clipped = false;
                    // Looks at the ancestors from d's parent up to and including n. Content under
                    // a clipping one may rightly reach past the bounds, so it is skipped.
                    for (var a = d.Parent; a != null && a != n.Parent; a = a.Parent) clipped |= a.ClipChildren && a != d;
                    if (clipped) continue;
                    d.GetWorldRect(out var dmin, out var dmax);
                    // The bounds are relative to n's pivot and unscaled, so they are brought into
                    // world space here; a negative scale again swaps the edges.
                    float ax = pivot.X + x0 * scale.X, bx = pivot.X + x1 * scale.X, ay = pivot.Y + y0 * scale.Y, by = pivot.Y + y1 * scale.Y;
                    const float e = 0.01f;
                    Assert.True(dmin.X >= MathF.Min(ax, bx) - e && dmax.X <= MathF.Max(ax, bx) + e && dmin.Y >= MathF.Min(ay, by) - e && dmax.Y <= MathF.Max(ay, by) + e,
                        $"step {step}: {d.Path} ({dmin}..{dmax}) lies outside the bounds of {n.Path}");
                }
            }
            for (int k = 0; k < 30; k++)
            {
                var p = new Vec2(r.Next(-200, 1300), r.Next(-200, 2100));
                // Same compares references and also accepts null on both sides, so points that hit
                // nothing are checked as well.
                Assert.Same(FreshHit(root, p, 1), host.Host.Input.HitTest(p));
            }
        }
    }

    private sealed class Counter : Node
    {
        public int Ticks;
        public Counter(string name) : base(name) { }
        public override void Update(float dt) => Ticks++;
    }

    [Fact]
    public void Only_what_moves_by_itself_ticks_and_an_inactive_branch_not_at_all()
    {
        using var host = new TestHost();
        Counter own = null!;
        ScrollViewNode list = null!;
        ParticleBurstNode burst = null!;
        Node branch = null!;
        host.Load(new TestScene(root =>
        {
            branch = root.Add(new Node("Branch", 100, 100));
            own = branch.Add(new Counter("Own"));
            list = root.Add(new ScrollViewNode("List", 400, 400));
            list.Content.Size = new Vec2(400, 2000);
            burst = root.Add(new ParticleBurstNode("Burst", "dot", 8));
            for (int i = 0; i < 100; i++) root.Add(new ImageNode("Still" + i, "dot", 10, 10));
        }));
        var root = host.Scene.Root;
        // a widget of the game's own that overrides the tick ticks; resting engine widgets do not
        host.Frames(3);
        Assert.Equal(3, own.Ticks);
        // Own is the sole ticking node although the root holds over a hundred others.
        Assert.Equal(1, root.TickingInSubtree);
        Assert.False(list.Ticking || burst.Ticking);

        burst.Play(new GameRandom(1), 8);
        Assert.True(burst.Ticking);
        host.Advance(2);
        Assert.False(burst.IsPlaying);
        Assert.False(burst.Ticking);

        // the content shrinks under an offset near its end: the list wakes, springs back in range and rests
        list.Offset = 1500;
        host.Frame();
        // Content 800 high in a view of 400 cannot be scrolled to 1500, so the offset is now out
        // of range.
        list.Content.Size = new Vec2(400, 800);
        Assert.True(list.Ticking);
        host.Advance(2);
        Assert.Equal(list.MaxOffset, list.Offset);
        Assert.False(list.Ticking);

        branch.Active = false;
        int before = own.Ticks;
        host.Frames(5);
        Assert.Equal(before, own.Ticks);
        branch.RemoveFromParent();
        // Detaching the branch must also take its ticking node out of the root's count.
        Assert.Equal(0, root.TickingInSubtree);
    }
}
