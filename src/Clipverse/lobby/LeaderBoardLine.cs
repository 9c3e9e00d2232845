using Clipverse.Engine.Nodes;

namespace Clipverse;

/// <summary>One row of the leaderboard: a player id and a subscription count.</summary>
public sealed class LeaderBoardLine
{
    public TextNode id = null!;
    public TextNode subscription = null!;

    public void SetId(string value) => id.Text = value;

    public void SetSubscription(int value) => subscription.Text = Ui.Thousands(value);
}
