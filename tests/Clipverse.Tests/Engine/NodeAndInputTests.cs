/*
 * Exercises the node tree through a headless TestHost: layout, hit testing, taps, view states and
 * text. Setup loads a scene with one button in a panel and hands back a click counter, and the tap
 * tests vary that scene through a callback before tapping by path. The view test moves time on by
 * hand, while the text tests need no host. The scene collection declared at the end keeps classes
 * marked with it from running in parallel with other tests.
 */
using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Testing;
using Clipverse.Engine.Views;

namespace Clipverse.Tests.Engine;

[Collection("scene")]
public class NodeAndInputTests
{
    /// <summary>
    /// The caller owns the returned host and disposes it. Clicks come back as a function because
    /// the count changes after Setup returns; a plain int would stay at 0.
    /// </summary>
    private static (TestHost host, ButtonNode button, Func<int> clicks) Setup(Action<Node, ButtonNode>? more = null)
    {
        var host = new TestHost();
        // Assigned inside the scene's build callback, so it can be used only once Load has run
        // that callback.
        ButtonNode button = null!;
        int clicks = 0;
        host.Load(new TestScene(root =>
        {
            // Anchor and pivot (0, 1) are the top-left corner with y pointing up. On a stage 1920
            // high the offset (100, -100) puts the panel's top-left at (100, 1820).
            var panel = root.Add(new Node("Panel", 600, 600) { Anchor = new Vec2(0, 1), Pivot = new Vec2(0, 1), Position = new Vec2(100, -100) });
            button = panel.Add(new ButtonNode("Go", "button", 200, 100) { Anchor = new Vec2(1, 0), Pivot = new Vec2(1, 0) });
            button.Clicked += () => clicks++;
            // Runs last, so the callback can alter the finished button or add nodes in front of
            // the panel.
            more?.Invoke(root, button);
        }));
        return (host, button, () => clicks);
    }

    [Fact]
    public void Anchors_and_pivots_place_a_node_where_it_is_hit()
    {
        var (host, button, clicks) = Setup();
        using var _ = host;
        button.GetWorldRect(out var min, out var max);
        // panel spans x 100..700, y 1220..1820; the button sits in its bottom-right corner
        Assert.Equal(new Vec2(500, 1220), min);
        Assert.Equal(new Vec2(700, 1320), max);
        host.Tap("Panel/Go");
        Assert.Equal(1, clicks());
        // One unit inside the button's corner hits it; one unit left of its edge lies on the
        // panel, which takes no input, so nothing is hit.
        Assert.Same(button, host.Host.Input.HitTest(new Vec2(699, 1221)));
        Assert.Null(host.Host.Input.HitTest(new Vec2(499, 1221)));
    }

    /// <summary>
    /// Each entry spoils the working scene in one way. Three act on the button or its parent's
    /// state, one shrinks the parent, and the mask is a later sibling of the panel that covers the
    /// whole stage.
    /// </summary>
    public static TheoryData<string, Action<Node, ButtonNode>> Untappable => new()
    {
        { "not active", (_, b) => b.Parent!.Active = false },
        { "not interactable", (_, b) => b.Interactable = false },
        { "scaled to nothing", (_, b) => b.Parent!.UniformScale = 0 },
        { "faded out", (_, b) => b.Alpha = 0 },
        { "covered", (root, _) => root.Add(new Node("Mask", 1080, 1920) { BlocksInput = true }) },
    };

    [Theory]
    [MemberData(nameof(Untappable))]
    public void A_tap_fails_on_what_a_player_could_not_press(string why, Action<Node, ButtonNode> spoil)
    {
        var (host, _, clicks) = Setup(spoil);
        using var _h = host;
        // The tap must throw rather than be ignored, name its target, and leave the handler
        // uncalled.
        var e = Assert.Throws<TapException>(() => host.Tap("Panel/Go"));
        Assert.Contains("Go", e.Message);
        Assert.Equal(0, clicks());
        Assert.False(string.IsNullOrEmpty(why));
    }

    [Fact]
    public void A_non_blocking_label_over_a_button_lets_the_tap_through()
    {
        var (host, _, clicks) = Setup((_, b) => b.Add(new TextNode("Text", "去", 40)));
        using var h = host;
        host.Tap("Panel/Go");
        Assert.Equal(1, clicks());
        // The text is asked for by the button's path, though it belongs to the label below it.
        Assert.Equal("去", host.Text("Panel/Go"));
    }

    [Fact]
    public void A_view_walks_through_its_four_states()
    {
        using var host = new TestHost();
        AnimatedView view = null!;
        // The view starts out Hidden; Show and Hide change the state at once, and advancing a
        // second lets each animation finish.
        host.Load(new TestScene(root => view = new AnimatedView(root.Add(new Node("Dialog", 400, 400)))));
        var seen = new List<ViewState> { view.State };
        view.Show();
        seen.Add(view.State);
        host.Advance(1);
        seen.Add(view.State);
        view.Hide();
        seen.Add(view.State);
        // A view on its way out still counts as visible until the animation ends.
        Assert.True(view.IsVisible);
        host.Advance(1);
        seen.Add(view.State);
        Assert.Equal(new[] { ViewState.Hidden, ViewState.Showing, ViewState.Visible, ViewState.Hiding, ViewState.Hidden }, seen);
        Assert.False(view.Node.Active);
        // Reaches the end state with no time passing, scale included.
        view.ShowInstant();
        Assert.Equal(ViewState.Visible, view.State);
        Assert.Equal(1, view.Node.UniformScale);
    }

    [Fact]
    public void Find_by_path_and_rich_text_runs()
    {
        var a = new Node("A");
        var b = a.Add(new Node("B"));
        var c = b.Add(new TextNode("C", "<size=45>三连</size>普通<color=#ff0000><b>红</b></color>", 30));
        Assert.Same(c, a.Find("B/C"));
        Assert.Null(a.Find("B/X"));
        // A path leaves out the root, so it can be passed back to Find on that root.
        Assert.Equal("B/C", c.Path);
        var runs = c.Runs;
        Assert.Equal(3, runs.Length);
        Assert.Equal(45, runs[0].Size);
        // Size 0 marks a run without a size tag of its own.
        Assert.Equal(0, runs[1].Size);
        Assert.True(runs[2].Bold);
        Assert.Equal(Rgba.FromBytes(255, 0, 0), runs[2].Colour);
        Assert.Equal("三连普通红", c.PlainText);
        // Tags do not count: 2 + 2 + 1 characters.
        Assert.Equal(5, c.PlainLength);
        // something that only looks like a tag stays text
        Assert.Equal("a<b", new TextNode("T", "a<b", 10).PlainText);
    }
}

[CollectionDefinition("scene", DisableParallelization = true)]
public class SceneCollection { 
    /// <summary>
    /// Version is the change signal here, so the test counts its steps: one for a real change, none
    /// for setting the same content again.
    /// </summary>
    [Fact]
    public void A_text_set_from_characters_reads_back_and_changes_only_when_they_do()
    {
        var t = new TextNode("Count", "<b>旧</b>", 40);
        int v0 = t.Version;
        t.SetChars("1,234");
        Assert.Equal(v0 + 1, t.Version);
        Assert.True(t.IsPlainChars);
        Assert.Equal("1,234", t.Text);
        Assert.Equal("1,234", t.PlainText);
        Assert.Equal(5, t.PlainLength);
        Assert.Equal("1,234", Assert.Single(t.Runs).Text);
        t.SetChars("1,234");
        Assert.Equal(v0 + 1, t.Version);
        // characters are plain: a tag among them is shown as written
        t.SetChars("<b>9</b>");
        Assert.Equal("<b>9</b>", t.PlainText);
        t.Text = "<b>9</b>";
        Assert.False(t.IsPlainChars);
        // The characters equal those set before, yet this is a change: they are now parsed as
        // markup, so the visible text goes from <b>9</b> to 9.
        Assert.Equal(v0 + 3, t.Version);
        Assert.Equal("9", t.PlainText);
        t.Text = "<b>9</b>";
        Assert.Equal(v0 + 3, t.Version);
    }
}

