using System.Text;
using Clipverse.Engine.Nodes;

namespace Clipverse.Engine.Testing;

/// <summary>
/// The scene on screen as a list of node paths, one per line, for writing tap scripts without
/// reading the layout code: "visible" and "tap" mark what a player sees and can press, and text
/// nodes show their plain text. Subtrees that are switched off are left out.
/// </summary>
public static class TreeDump
{
    public static string Write(TestHost host)
    {
        var sb = new StringBuilder();
        foreach (var child in host.Scene.Root.Children) Walk(host, child, sb);
        return sb.ToString();
    }

    private static void Walk(TestHost host, Node node, StringBuilder sb)
    {
        if (!node.Active) return;
        var path = node.Path;
        sb.Append(path);
        if (host.IsVisible(path)) sb.Append("  visible");
        if (node.TakesInput && host.CanTap(path)) sb.Append("  tap");
        if (node is TextNode t && t.PlainText.Length > 0)
            sb.Append("  \"").Append(t.PlainText.Replace("\n", "\\n")).Append('"');
        sb.Append('\n');
        foreach (var c in node.Children) Walk(host, c, sb);
    }
}
