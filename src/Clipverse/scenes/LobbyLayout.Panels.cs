/*
 * Builds the lobby's modal panels: social links, leaderboard with its id entry, account with its
 * email and id prompts, and the two talent help pop-ups. For all but the help pop-ups, Panel makes
 * the dimmed root and the card, the Build method fills the card, and Modal wraps both in a view
 * stored on the controller, which opens and closes it. The help pop-ups have no such view: they
 * are parked at build time and their root nodes are stored instead. Button clicks go straight to
 * controller methods, so the controllers and their ui objects must exist first.
 */
using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

internal static partial class LobbyLayout
{
    /// <summary>A modal panel: dim, a card with a ribbon title and a close button. Returns the card.</summary>
    private static ImageNode Panel(Node parent, string name, string title, Rgba colour, float width, float height, Action close, out Node view)
    {
        // The ribbon sits 10 below the card's top edge and leaves at least 60 free on both sides.
        // A width of 880 gives Math.Min(640, 760) = 640; only cards narrower than 760 get a
        // shorter ribbon, for example 580 at a width of 700.
        var popup = Ui.Popup(parent, name, title, colour, new Vec2(width, height), ribbon: new Popup.Ribbon(height / 2 - 10, Math.Min(640, width - 120), 140, 58));
        // Placed relative to the top right corner, so it follows the card's size: a card of 900 by
        // 1000 puts it at (380, 420).
        popup.CloseButton(width / 2 - 70, height / 2 - 80, close, 96);
        view = popup.Root;
        return popup.Card;
    }

    /// <summary>
    /// Takes both results of Panel: the root fades as a whole while the card alone pops. Passing
    /// the card as view would leave the dimmed backdrop out of the animation.
    /// </summary>
    private static AnimatedView Modal(Node view, Node card) => new(view, ViewMotion.Fade) { PopChild = card, ShowSeconds = 0.28f };

    /// <summary>
    /// Makes the text field shared by the id and email prompts. The placeholder is plain text here,
    /// not a string key as on the channel name screen.
    /// </summary>
    private static InputFieldNode Field(Node parent, string name, string placeholder, float y, int limit)
    {
        var input = parent.Add(new InputFieldNode(name, Sprites.PanelFlat, 740, 120, 40) { Position = new Vec2(0, y), Color = Palette.Cream, CharacterLimit = limit });
        input.Placeholder.Text = placeholder;
        input.TextLabel.Color = Palette.Ink;
        // Ids and addresses can be longer than the field shows at full size, so the text shrinks
        // to keep its whole length in view.
        input.TextLabel.ShrinkToFit = true;
        return input;
    }

    /// <summary>The social links: three platforms, each with its +100 badge until paid.</summary>
    public static void BuildLinks(Node lobbyRoot, LinkController links)
    {
        var card = Panel(lobbyRoot, "LinkPrompt", "关注我们", Palette.Mint, 900, 1000, links.CloseTargetPrompt, out var view);
        Ui.Label(card, "Hint", "关注官方账号，第一时间获取活动消息\n每个平台首次前往并停留5秒以上，可获得钻石奖励", 0, 300, 800, 130, 34, Palette.InkSoft).Wrap = true;
        (string name, string icon, string caption, Rgba colour)[] platforms =
        {
            ("QQ", Sprites.IconQQ, "QQ群", Palette.Sky),
            ("Weibo", Sprites.IconWeibo, "微博", Palette.Coral),
            ("WeChat", Sprites.IconWeChat, "微信群", Palette.Mint),
        };
        // The position in this table is the platform's identity: the same index goes to
        // LinkToGroup, rewardIcon and reciveButtons. With 0 for QQ, 1 for Weibo and 2 for WeChat,
        // a change of order here must be matched in LinkController, and both arrays need a slot
        // for each platform.
        for (int i = 0; i < platforms.Length; i++)
        {
            var (name, icon, caption, colour) = platforms[i];
            var row = card.Add(new ButtonNode(name + "Button", Sprites.PanelFlat, 780, 170) { Position = new Vec2(0, 120 - i * 200), Color = Palette.Cream, PressScale = 0.97f });
            // A copy for the click handler. The loop shares one i between its passes, so capturing
            // it would send 3 from every row.
            int index = i;
            row.SetOnClick(() => links.LinkToGroup(index));
            Ui.Image(row, "Icon", icon, -300, 0, 120, 120).PreserveAspect = true;
            // With the pivot on the left edge, x = -200 is where the text box starts, so captions
            // of different lengths line up beside the icon.
            Ui.Label(row, "Name", caption, -200, 0, 260, 70, 46, Palette.Ink, TextAlign.Left, bold: true).Pivot = new Vec2(0, 0.5f);
            var reward = Ui.Image(row, "Reward", Sprites.Pill, 200, 0, 210, 76, colour);
            Ui.Image(reward, "Diamond", Sprites.IconDiamond, -62, 2, 64, 64).PreserveAspect = true;
            Ui.Label(reward, "Text", "+" + LinkController.RewardDiamonds, 28, 0, 120, 64, 40, Palette.White, bold: true).OutlineWidth = 3;
            // The back arrow mirrored, so that it points forward.
            Ui.Image(row, "Go", Sprites.IconBack, 350, 0, 56, 56).FlipX = true;
            // The badge is stored apart from its row so that it can be hidden once the reward is
            // paid while the link stays usable.
            links.linkUI.rewardIcon[i] = reward;
            links.linkUI.reciveButtons[i] = row;
        }
        links.linkUI.linkPrompt = Modal(view, card);
    }

    /// <summary>The leaderboard: the id entry it asks for first, and the season's board.</summary>
    public static void BuildLeaderBoard(Node lobbyRoot, LeaderBoardController board)
    {
        // The id entry and the board are two separate modals with their own close actions, so
        // either can be shown without the other.
        var edit = Panel(lobbyRoot, "LeaderBoardEditId", "填写ID", Palette.Sky, 880, 700, board.CloseEditId, out var editView);
        Ui.Label(edit, "Caption", "填入你的玩家ID，参加新一季的排行榜", 0, 170, 760, 60, 36, Palette.InkSoft, bold: true);
        board.leaderBoardId = Field(edit, "IdInput", "请输入ID", 30, 64);
        var ok = Ui.Button(edit, "OkButton", "确定", 0, -180, 400, 124, Sprites.ButtonGreen, Sprites.ButtonGreenPressed, 50);
        ok.SetOnClick(board.EnterId);
        board.leaderBoardEditId = Modal(editView, edit);

        var card = Panel(lobbyRoot, "LeaderBoard", "排行榜", Palette.Gold, 940, 1400, board.CloseLeaderBoard, out var view);
        board.leaderBoardVersion = Ui.Label(card, "Version", "", 0, 560, 600, 50, 30, Palette.InkSoft);
        var content = Ui.Group(card, "Content", 0, -60, 860, 1100);
        var lines = new LeaderBoardLine[10];
        for (int i = 0; i < lines.Length; i++)
        {
            // Rows are 96 high at steps of 106, which leaves 10 between them. The last, i = 9, is
            // at 480 - 954 = -474 and ends at -522, inside the content's half height of 550; an
            // eleventh row would run out of it.
            var row = Ui.Image(content, "Line" + i, Sprites.PanelFlat, 0, 480 - i * 106, 840, 96, i % 2 == 0 ? Palette.Cream : Palette.White);
            // The rank is fixed by the row, i + 1, and is not part of LeaderBoardLine. Entries
            // must therefore be written in ranking order, with the best at index 0.
            Ui.Label(row, "Rank", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), -370, 0, 60, 60, 40, Palette.Coral, bold: true);
            var line = new LeaderBoardLine
            {
                id = Ui.Label(row, "Id", "", -100, 0, 420, 60, 36, Palette.Ink, bold: true),
                subscription = Ui.Label(row, "Subscription", "", 270, 0, 260, 60, 36, Palette.Grape, bold: true),
            };
            lines[i] = line;
        }
        board.leaderBoardLines = lines;
        // The rows get a fade of their own, apart from the panel's view, so they can appear or
        // vanish while the card stays on screen.
        board.leaderBoardContent = new AnimatedView(content, ViewMotion.Fade);
        board.leaderBoard = Modal(view, card);
    }

    /// <summary>The account panel and its two input prompts.</summary>
    public static void BuildAccount(Node lobbyRoot, LoginController account)
    {
        var card = Panel(lobbyRoot, "Account", "账号", Palette.Grape, 880, 820, account.CloseAccountPrompt, out var view);
        // The unbound and bound groups take the same place on the card and would overlap if both
        // were shown. Both are handed to the controller below, which can then switch between them
        // by account state.
        var unbound = Ui.Group(card, "NewBind", 0, -40, 880, 600);
        Ui.Label(unbound, "Caption", "绑定账号后，换了设备也能找回进度", 0, 200, 760, 60, 36, Palette.InkSoft, bold: true);
        var email = Ui.Button(unbound, "EmailButton", "绑定邮箱", 0, 50, 520, 130, Sprites.ButtonBlue, Sprites.ButtonBluePressed, 50);
        email.SetOnClick(account.OpenInputEmailPrompt);
        var uid = Ui.Button(unbound, "UidButton", "用ID登入", 0, -120, 520, 130, Sprites.ButtonYellow, Sprites.ButtonYellowPressed, 50);
        uid.SetOnClick(account.OpenInputUidPrompt);
        var bound = Ui.Group(card, "Binded", 0, -40, 880, 600);
        Ui.Label(bound, "Caption", "你的玩家ID", 0, 200, 760, 60, 36, Palette.InkSoft, bold: true);
        var idPlate = Ui.Image(bound, "Id", Sprites.PanelFlat, 0, 60, 760, 120, Palette.Cream);
        account.bindedText = Ui.Label(idPlate, "Text", "", 0, 0, 720, 90, 34, Palette.Ink, bold: true);
        account.bindedText.ShrinkToFit = true;
        var copy = Ui.Button(bound, "CopyButton", "复制", 0, -120, 400, 124, Sprites.ButtonGreen, Sprites.ButtonGreenPressed, 48);
        copy.SetOnClick(account.Copy);
        // The icon takes the left part of the button, so the label is moved 34 to the right to
        // stay clear of it.
        Ui.Image(copy, "Icon", Sprites.IconCopy, -110, 4, 72, 72).PreserveAspect = true;
        ((TextNode)copy.Find("Text")!).X = 34;
        account.newBindGroup = unbound;
        account.bindedGroup = bound;
        account.accountPrompt = Modal(view, card);

        // Both prompts are children of lobbyRoot, not of the account card, and are added after it.
        // They are thus drawn over the account panel and can open and close while it stays up.
        var emailCard = Panel(lobbyRoot, "InputEmail", "绑定邮箱", Palette.Sky, 880, 640, account.CloseInputEmailPrompt, out var emailView);
        account.inputEmailField = Field(emailCard, "EmailInput", "请输入邮箱", 60, 64);
        var emailOk = Ui.Button(emailCard, "OkButton", "确定", 0, -150, 400, 124, Sprites.ButtonGreen, Sprites.ButtonGreenPressed, 50);
        emailOk.SetOnClick(account.CheckInputEmail);
        account.inputEmailPrompt = Modal(emailView, emailCard);

        var uidCard = Panel(lobbyRoot, "InputUid", "用ID登入", Palette.Gold, 880, 700, account.CloseInputUidPrompt, out var uidView);
        Ui.Label(uidCard, "Caption", "玩家ID共36个字符，可以直接粘贴", 0, 170, 760, 60, 34, Palette.InkSoft, bold: true);
        // The field accepts 64 characters, more than the 36 the caption names, so an id pasted
        // whole is not cut. The field itself does not enforce the exact length.
        account.inputUidField = Field(uidCard, "UidInput", "请输入玩家ID", 40, 64);
        var paste = Ui.Button(uidCard, "PasteButton", "粘贴", -200, -170, 340, 124, Sprites.ButtonBlue, Sprites.ButtonBluePressed, 46);
        paste.SetOnClick(account.Paste);
        Ui.Image(paste, "Icon", Sprites.IconPaste, -100, 4, 68, 68).PreserveAspect = true;
        ((TextNode)paste.Find("Text")!).X = 34;
        var uidOk = Ui.Button(uidCard, "OkButton", "确定", 200, -170, 340, 124, Sprites.ButtonGreen, Sprites.ButtonGreenPressed, 50);
        uidOk.SetOnClick(account.CheckInputUid);
        account.inputUidPrompt = Modal(uidView, uidCard);
    }

    /// <summary>The two help pop-ups of the talent page, parked out of sight until asked for.</summary>
    public static void BuildDrawCardRules(Node lobbyRoot, DrawCardController rules)
    {
        // Builds one help pop-up and returns its root, which the controller moves in and out of
        // sight. The card comes back through the out parameter because the bonus pop-up adds
        // another label to it.
        Node Pop(string name, string title, Rgba colour, string body, Action close, out ImageNode card)
        {
            var popup = Ui.Popup(lobbyRoot, name, title, colour, new Vec2(880, 760), ribbon: new Popup.Ribbon(370, 620, 140, 56));
            var panel = popup.Root;
            card = popup.Card;
            var text = Ui.Label(card, "Body", body, 0, 110, 760, 340, 38, Palette.Ink, TextAlign.Left);
            text.Wrap = true;
            text.VAlign = TextVAlign.Top;
            text.LineSpacing = 1.45f;
            var ok = Ui.Button(card, "OkButton", "知道了", 0, -270, 400, 124, Sprites.ButtonGreen, Sprites.ButtonGreenPressed, 50);
            ok.SetOnClick(close);
            // Parking at build time keeps the pop-up from showing before it is asked for. Nodes
            // added to the card later, such as effectText, belong to the same tree and move along
            // with it.
            DrawCardController.Park(panel);
            return panel;
        }

        rules.drawCardPrompt = Pop("DrawCardPrompt", "抽卡说明", Palette.Sky,
            "每次抽卡消耗1张天赋券，从还没满级的天赋里随机抽出一张，让它升1级。\n" +
            "每个天赋最高5级，还没满级的天赋被抽中的机会都一样。\n" +
            "天赋在开新的一局时带入，已经开始的这一局不受影响。",
            rules.CloseDrawCardPrompt, out _);
        // The 55 in the text is the eleven talents times their five levels. It is written out by
        // hand, so a change in either number has to be made here as well.
        rules.drawCardEffectPrompt = Pop("DrawCardEffectPrompt", "天赋卡加成", Palette.Mint,
            "每抽到一张天赋卡，天赋卡加成都会提高，新的一局里每支视频都能多涨关注。\n全部天赋共55张卡。",
            rules.CloseDrawCardEffectPrompt, out var effectCard);
        // Sits in the space between the body text and the OK button. It is separate from the fixed
        // body because the controller writes the player's current bonus into it.
        rules.effectText = Ui.Label(effectCard, "Account", "", 0, -110, 780, 120, 38, Palette.Coral, bold: true);
        rules.effectText.Wrap = true;
    }
}
