using Clipverse.Engine.Nodes;
using Clipverse.Engine.Scenes;
using Clipverse.Engine.Testing;
using Clipverse.Engine.Views;

namespace Clipverse.Autoplay;

/// <summary>
/// What the bot sees of the screen: nodes by path (looked up once per scene), whether a player
/// could tap them, and every tappable node. The cheap checks here are only a filter in front of
/// <see cref="TestHost.CanTap"/>, which stays the judge of a legal tap.
/// </summary>
public sealed class Eyes
{
    private readonly Dictionary<string, Node?> _nodes = new(StringComparer.Ordinal);
    private Scene? _scene;

    public Eyes(TestHost host) { Host = host; }

    public TestHost Host { get; private set; }
    public Scene? Scene => Host.Host.Current;

    /// <summary>Points the eyes at another host (the run continues on a reloaded scene).</summary>
    public void Watch(TestHost host)
    {
        Host = host;
        _scene = null;
        _nodes.Clear();
    }

    public Node? Node(string path)
    {
        var scene = Host.Host.Current;
        if (scene == null) return null;
        if (!ReferenceEquals(scene, _scene))
        {
            _scene = scene;
            _nodes.Clear();
        }
        if (!_nodes.TryGetValue(path, out var n))
        {
            n = scene.Root.Find(path);
            _nodes[path] = n;
        }
        return n;
    }

    /// <summary>The node exists, is active and not faded or shrunk to nothing (as a player sees it).</summary>
    public bool Shown(string path)
    {
        var n = Node(path);
        return n != null && Shown(n);
    }

    public static bool Shown(Node n)
    {
        float alpha = 1, sx = 1, sy = 1;
        for (var p = n; p != null; p = p.Parent)
        {
            if (!p.Active) return false;
            alpha *= p.Alpha;
            sx *= p.Scale.X;
            sy *= p.Scale.Y;
        }
        if (n.View != null && n.View.State == ViewState.Hidden) return false;
        return alpha > 0.01f && MathF.Abs(sx) >= 1e-3f && MathF.Abs(sy) >= 1e-3f;
    }

    /// <summary>Necessary conditions of a tap, cheap enough to test every frame.</summary>
    public static bool Ready(Node n)
    {
        if (!n.TakesInput) return false;
        if (n is ButtonNode { Interactable: false } || n is InputFieldNode { Interactable: false }) return false;
        return Shown(n);
    }

    public bool CanTap(string path)
    {
        var n = Node(path);
        return n != null && Ready(n) && Host.CanTap(path);
    }

    public string Text(string path) => Host.Text(path);

    private readonly List<Node> _found = new();

    /// <summary>Every node under the active scene's root that a player could tap now.</summary>
    public void CollectTappable(List<string> into, Func<string, bool>? allowed = null)
    {
        into.Clear();
        var scene = Host.Host.Current;
        if (scene == null) return;
        _found.Clear();
        foreach (var c in scene.Root.Children) Collect(c, 1, 1, 1, _found);
        foreach (var n in _found)
        {
            var path = n.Path;
            if (allowed != null && !allowed(path)) continue;
            if (Host.CanTap(path)) into.Add(path);
        }
    }

    /// <summary>
    /// One node picked uniformly among those a player could tap now (null when there is none):
    /// the candidates are tried in a random order and the first tappable one wins, which is the
    /// same draw as picking from the whole tappable set, without asking every candidate.
    /// </summary>
    public string? PickTappable(Random random, Func<string, bool>? allowed = null)
    {
        var scene = Host.Host.Current;
        if (scene == null) return null;
        _found.Clear();
        foreach (var c in scene.Root.Children) Collect(c, 1, 1, 1, _found);
        for (int left = _found.Count; left > 0; left--)
        {
            int i = random.Next(left);
            var n = _found[i];
            _found[i] = _found[left - 1];
            var path = n.Path;
            if (allowed != null && !allowed(path)) continue;
            if (Host.CanTap(path)) return path;
        }
        return null;
    }

    /// <summary>Every button and text field of the scene tree, shown or not (the universe of the coverage line).</summary>
    public void CollectInputs(HashSet<string> into)
    {
        var scene = Scene;
        if (scene == null) return;
        void Walk(Node n)
        {
            if (n is ButtonNode or InputFieldNode) into.Add(n.Path);
            var children = n.Children;
            for (int i = 0; i < children.Count; i++) Walk(children[i]);
        }
        Walk(scene.Root);
    }

    // Subtrees that are inactive, faded out or scaled to nothing cannot take a tap.
    private static void Collect(Node n, float alpha, float sx, float sy, List<Node> found)
    {
        if (!n.Active) return;
        alpha *= n.Alpha;
        sx *= n.Scale.X;
        sy *= n.Scale.Y;
        if (alpha < 0.01f || n.Scale.X == 0 || n.Scale.Y == 0) return;
        if (n.TakesInput && n is not ButtonNode { Interactable: false } && n is not InputFieldNode { Interactable: false }
            && MathF.Abs(sx) >= 1e-3f && MathF.Abs(sy) >= 1e-3f)
            found.Add(n);
        var children = n.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i], alpha, sx, sy, found);
    }
}
