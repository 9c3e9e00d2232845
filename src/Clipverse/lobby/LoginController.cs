using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>
/// The account panel: bind an email or log in with a player id, or — once bound — show and copy the
/// id. The account server is not part of this build: input is checked and confirmed, nothing sent.
/// </summary>
public sealed class LoginController : SceneController<LoginController>
{
    public const int UidLength = 36;
    public const string BlankText = "不可空白";
    // these three are shown in their traditional forms, exactly as the account panel has always said them
    public const string RegisterConfirmText = "確定註冊?一旦註冊將無法登出。";
    public const string LoginConfirmText = "確定登入?一旦登入將無法登出。";
    public const string UidLengthText = "字數須滿36";

    public AnimatedView accountPrompt = null!;
    /// <summary>The two states of the panel: not yet bound, and bound.</summary>
    public Node newBindGroup = null!;
    public Node bindedGroup = null!;
    /// <summary>The player id, in the bound state.</summary>
    public TextNode bindedText = null!;
    public AnimatedView inputEmailPrompt = null!;
    public InputFieldNode inputEmailField = null!;
    public AnimatedView inputUidPrompt = null!;
    public InputFieldNode inputUidField = null!;

    private string _email = "";
    private string _uid = "";

    public bool isLogged { get; private set; }
    public string Email => _email;
    public string Uid => _uid;

    private static ConfirmController Confirm => ConfirmController.GetInstance();

    public void Init()
    {
        var account = GameSaveController.GetInstance().gameSaveData;
        isLogged = account.isLogged;
        newBindGroup.Active = !isLogged;
        bindedGroup.Active = isLogged;
        if (isLogged) bindedText.Text = account.playerId;
    }

    public void OpenAccountPrompt() => accountPrompt.Show();
    public void CloseAccountPrompt() => accountPrompt.Hide();

    public void OpenInputEmailPrompt()
    {
        inputEmailField.Text = "";
        inputEmailPrompt.Show();
    }

    public void CloseInputEmailPrompt() => inputEmailPrompt.Hide();

    public void CheckInputEmail()
    {
        var text = inputEmailField.Text;
        if (text.Trim().Length == 0)
        {
            Confirm.ActiveNormal(null, BlankText);
            return;
        }
        Confirm.ActiveSelect(() =>
        {
            _email = text;
            CloseInputEmailPrompt();
        }, null, RegisterConfirmText);
    }

    public void OpenInputUidPrompt()
    {
        inputUidField.Text = "";
        inputUidPrompt.Show();
    }

    public void CloseInputUidPrompt() => inputUidPrompt.Hide();

    /// <summary>An id is exactly 36 characters once its blanks are trimmed; it is kept as typed.</summary>
    public void CheckInputUid()
    {
        var text = inputUidField.Text;
        var trimmed = text.Trim();
        if (trimmed.Length == 0) Confirm.ActiveNormal(null, BlankText);
        else if (trimmed.Length == UidLength)
        {
            _uid = text;
            Confirm.ActiveSelect(CloseInputUidPrompt, null, LoginConfirmText);
        }
        else Confirm.ActiveNormal(null, UidLengthText);
    }

    public void Copy() => Runtime.Platform.Clipboard.SetText(bindedText.Text);

    public void Paste() => inputUidField.Text = Runtime.Platform.Clipboard.GetText();

    // The account server's side: there is none in this build.
    public void Register() { }
    public void WaitRegister() { }
    public void CheckUid() { }
    public void WaitLogin() { }
}
