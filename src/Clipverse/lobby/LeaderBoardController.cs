using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>
/// The leaderboard panel. Its season runs on a server this build does not have: the board asks
/// for the player's id first, checks what was typed, and sends nothing anywhere.
/// </summary>
public sealed class LeaderBoardController : SceneController<LeaderBoardController>
{
    public const string NeedIdText = "新一季的排行榜需先填入ID";
    public const string SeasonClosedText = "新一季的排行榜还在筹备中，开放后就能看到你的名次啦！";

    /// <summary>Whether the season's board can be shown; nothing in this build opens it.</summary>
    public bool isServerOpen;
    public AnimatedView leaderBoard = null!;
    public AnimatedView leaderBoardContent = null!;
    public AnimatedView leaderBoardEditId = null!;
    public LeaderBoardLine[] leaderBoardLines = Array.Empty<LeaderBoardLine>();
    public ButtonNode leaderBoardButton = null!;
    public TextNode leaderBoardVersion = null!;
    public bool leaderBoardIsOpen;
    public InputFieldNode leaderBoardId = null!;
    public LeaderBoardData leaderBoardData = new();

    private static ConfirmController Confirm => ConfirmController.GetInstance();

    public void OpenLeaderBoard()
    {
        if (isServerOpen)
        {
            leaderBoardIsOpen = true;
            leaderBoard.Show();
            return;
        }
        Confirm.ActiveSelect(OpenEditId, null, NeedIdText);
    }

    public void CloseLeaderBoard()
    {
        leaderBoardIsOpen = false;
        leaderBoard.Hide();
    }

    /// <summary>One of the nine characters' boards.</summary>
    public void SelectedLeaderBoard(int index)
    {
        for (int i = 0; i < leaderBoardLines.Length; i++) leaderBoardLines[i].SetSubscription(i == 0 ? leaderBoardData.charactersScore[index] : 0);
        leaderBoardContent.Show();
    }

    public void OpenEditId()
    {
        leaderBoardId.Text = "";
        leaderBoardEditId.Show();
    }

    public void CloseEditId() => leaderBoardEditId.Hide();

    /// <summary>
    /// The id is checked like the account's: blanks are refused; anything else is told the season has
    /// not opened yet. Nothing is sent.
    /// </summary>
    public void EnterId()
    {
        if (leaderBoardId.Text.Trim().Length == 0)
        {
            Confirm.ActiveNormal(null, LoginController.BlankText);
            return;
        }
        Confirm.ActiveNormal(CloseEditId, SeasonClosedText);
    }

    /// <summary>The board's version against the server's; there is no server to ask.</summary>
    public void CheckVersion() { }
}
