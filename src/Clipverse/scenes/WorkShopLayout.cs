/*
 * Builds the studio's node tree once and hands the parts that change later to the controllers.
 * Build lays out the screen, calls Seat for each desk, then adds the recruit, applicant and status
 * pop-ups under the same screen node, and last wraps that screen in the view given to
 * WorkShopController. Texts, buttons and views are stored in fields of EmployeeController and
 * GameController, which have nothing to write to until Build has run. Taps go the other way,
 * through handlers bound here that pass a desk index, a tier number or an applicant index.
 */
using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>The studio: six desks, the staff's bonus, and the recruit, applicant and status screens.</summary>
internal static class WorkShopLayout
{
    /// <summary>
    /// These three arrays are read side by side by BuildRecruit: index t gives the name, note and
    /// colour of tier t + 1. They must keep the same length and order as its loop of three.
    /// </summary>
    private static readonly string[] TierNames = { "初级招聘", "中级招聘", "高级招聘" };
    private static readonly string[] TierNotes = { "碰碰运气，新人也能成大器", "靠谱的熟手更容易遇到", "资深高手在这里等你" };
    private static readonly Rgba[] TierColours = { Palette.Mint, Palette.Sky, Palette.Gold };

    /// <summary>
    /// Needs staff.statusUi to exist already, because BuildStatus fills that object in place, while
    /// the desk, price, odds and applicant arrays are created here.
    /// </summary>
    public static void Build(Node root, WorkShopController shop, EmployeeController staff, GameController game)
    {
        var screen = Ui.Group(root, "WorkShop", 0, 0, 1080, 1920);
        // Added first so that it lies behind everything else; as it fills the screen and blocks
        // input, taps that miss a control stop here.
        screen.Add(new ImageNode("Back", Sprites.StudioRoom, 1080, 1920) { BlocksInput = true });
        Ui.Image(screen, "Header", Sprites.BarTop, 0, 810, 1080, 300, Palette.Coral);
        Ui.Title(screen, "Title", "我的工作室", 0, 860, 600, 110, 70);
        var close = Ui.IconButton(screen, "CloseButton", Sprites.IconClose, "", 440, 860, 110);
        close.Color = Palette.Coral;
        close.SetOnClick(shop.CloseWorkShop);
        HelperLayout.AddButton(screen, HelpTopic.Office, -440, 860, 110);
        var money = Ui.Group(screen, "Money", 0, 730, 420, 84);
        Ui.Image(money, "Back", Sprites.Pill, 0, 0, 420, 84, new Rgba(1, 1, 1, 0.95f));
        Ui.Image(money, "Icon", Sprites.IconMoney, -160, 2, 88, 88).PreserveAspect = true;
        var moneyText = Ui.Label(money, "Text", "0", 30, 0, 300, 70, 42, Palette.Ink, bold: true);
        moneyText.ShrinkToFit = true;
        game.workshopMoneyText = moneyText;

        var desks = Ui.Group(screen, "Desks", 0, 0, 1080, 1100);
        // Allocated before the loop, which fills every slot, so the controller finds no null desk
        // afterwards.
        staff.employeeSits = new EmployeeController.EmployeeSit[EmployeeController.MaxEmployees];
        for (int i = 0; i < EmployeeController.MaxEmployees; i++)
        {
            // Two columns, filled row by row from the top: even indices go left, odd ones right,
            // and each pair drops 340. Desk 0 sits at (-255, 430), desk 3 at (255, 90) and desk 5
            // at (255, -250).
            float x = i % 2 == 0 ? -255 : 255, y = 430 - (i / 2) * 340;
            staff.employeeSits[i] = Seat(desks, i, x, y, staff);
        }

        var panel = Ui.Image(screen, "Staff", Sprites.Panel, 0, -560, 980, 210);
        Ui.Label(panel, "Caption", "员工加成", -330, 62, 220, 50, 34, Palette.Coral, TextAlign.Left, bold: true);
        staff.buffSummaryText = Ui.Label(panel, "Summary", "", 0, -20, 900, 130, 36, Palette.Ink);
        staff.buffSummaryText.LineSpacing = 1.35f;
        // Occupies the same spot as the summary above, so the two must not show text together. The
        // summary starts as an empty string, which leaves this message readable until the
        // controller fills one and hides the other.
        staff.noEmployeeText = Ui.Label(panel, "Empty", "工作室还空荡荡的，招几个帮手吧！", 0, -20, 900, 100, 38, Palette.InkSoft);
        var recruit = Ui.Button(screen, "RecruitButton", "招聘员工", 0, -780, 520, 150, Sprites.ButtonGreen, Sprites.ButtonGreenPressed, 56);
        recruit.SetOnClick(staff.OpenRecruitPrompt);

        BuildRecruit(screen, staff);
        BuildCandidates(screen, staff);
        BuildStatus(screen, staff);
        // Made after the pop-ups, which are children of screen and therefore come and go with it.
        shop.workShopView = new AnimatedView(screen, ViewMotion.None);
    }

    private static EmployeeController.EmployeeSit Seat(Node parent, int i, float x, float y, EmployeeController staff)
    {
        var cell = Ui.Group(parent, "Desk" + i, x, y, 480, 330);
        // The empty chair is not handed to the controller and stays in place behind the seat
        // button; the "空位" label is handed over, so that one can be switched.
        var empty = Ui.Image(cell, "Empty", Sprites.StudioSeatEmpty, 0, 10, 230, 230, new Rgba(1, 1, 1, 0.75f));
        empty.PreserveAspect = true;
        var emptyText = Ui.Label(cell, "EmptyText", "空位", 0, -140, 200, 50, 32, Palette.White.WithAlpha(0.9f), bold: true);
        emptyText.OutlineWidth = 2;
        // The whole occupied desk is one button, with avatar, furniture, name plate and rank badge
        // as its children, so a single Active flag shows or hides all of them.
        var seat = cell.Add(new ButtonNode("Seat", "", 480, 330) { PressScale = 0.97f });
        var avatar = Avatar.Create(seat, "Avatar", 0, 62, 190);
        Ui.Image(seat, "Desk", Sprites.StudioDesk, 0, -60, 330, 187).PreserveAspect = true;
        var plate = Ui.Image(seat, "Plate", Sprites.Pill, 0, -122, 300, 60, new Rgba(0.2f, 0.17f, 0.36f, 0.82f));
        var name = Ui.Label(plate, "Name", "", 0, 0, 280, 52, 32, Palette.White, bold: true);
        name.ShrinkToFit = true;
        var badge = Ui.Image(seat, "Rank", Sprites.RankBadge, -150, 90, 92, 92);
        var rank = Ui.Title(badge, "Text", "", 0, 4, 80, 70, 52);
        int index = i;
        seat.SetOnClick(() => staff.SelectedEmployee(index));
        // A desk starts vacant: with the button inactive there is neither a worker to see nor
        // anything to tap.
        seat.Active = false;
        // sit and button are the same node, so hiding one also removes the tap target.
        return new EmployeeController.EmployeeSit { sit = seat, button = seat, emptyText = emptyText, avatar = avatar, rankText = rank, rankBadge = badge, nameText = name };
    }

    private static void BuildRecruit(Node screen, EmployeeController staff)
    {
        var popup = Ui.Popup(screen, "Recruit", "招聘员工", Palette.Mint, new Vec2(940, 1320));
        var card = popup.Card;
        var close = popup.CloseButton(410, 600, staff.CloseRecruitPrompt);
        staff.recruitPriceTexts = new TextNode[3];
        staff.recruitOddsTexts = new TextNode[3];
        for (int t = 0; t < 3; t++)
        {
            // Rows are 330 high and 370 apart, which leaves a gap of 40: their centres fall at
            // 360, -10 and -380.
            var row = Ui.Image(card, "Tier" + (t + 1), Sprites.PanelFlat, 0, 360 - t * 370, 860, 330, TierColours[t].WithAlpha(0.18f));
            var tag = Ui.Image(row, "Tag", Sprites.Pill, -230, 105, 340, 76, TierColours[t]);
            Ui.Title(tag, "Text", TierNames[t], 0, 4, 320, 64, 42);
            Ui.Label(row, "Note", TierNotes[t], -130, 20, 520, 56, 30, Palette.InkSoft, TextAlign.Left);
            Ui.Image(row, "Coin", Sprites.IconMoney, -370, -55, 70, 70).PreserveAspect = true;
            staff.recruitPriceTexts[t] = Ui.Label(row, "Price", "", -170, -55, 300, 70, 44, Palette.Ink, TextAlign.Left, bold: true);
            staff.recruitOddsTexts[t] = Ui.Label(row, "Odds", "", -70, -125, 700, 50, 28, Palette.InkSoft, TextAlign.Left);
            // Tiers are numbered from 1 for Investment. The copy inside the loop matters too: a
            // for variable is shared by all its closures, so using t + 1 in the handler would send
            // 4 from every row.
            int tier = t + 1;
            var go = Ui.Button(row, "RecruitButton", "招聘", 290, -40, 220, 110, Sprites.ButtonGreen, Sprites.ButtonGreenPressed, 44);
            go.SetOnClick(() => staff.Investment(tier));
        }
        // Stored as a view, so the controller can open and close the pop-up without knowing its
        // nodes.
        staff.recruitPrompt = popup.View;
    }

    private static void BuildCandidates(Node screen, EmployeeController staff)
    {
        var popup = Ui.Popup(screen, "Candidates", "来应聘的人", Palette.Sky, new Vec2(1040, 1300));
        var card = popup.Card;
        var close = popup.CloseButton(460, 590, staff.LeaveCandidates);
        Ui.Label(card, "Hint", "选一位雇佣吧，每人只能带来一种加成", 0, 480, 900, 60, 32, Palette.InkSoft);
        staff.candidates = new EmployeeController.CandidateUi[EmployeeController.CandidateCount];
        for (int i = 0; i < staff.candidates.Length; i++)
        {
            // Columns stand 335 apart, starting at -335, so three cards centre on the pop-up at
            // -335, 0 and 335. They span 990 of its 1040 width; another CandidateCount would need
            // a new start, spacing or width.
            var c = Ui.Image(card, "Candidate" + i, Sprites.PanelFlat, -335 + i * 335, -20, 320, 880, Palette.Cream);
            var glow = Ui.Image(c, "Glow", Sprites.Glow, 0, 250, 360, 360, Palette.White);
            _ = glow;
            var avatar = Avatar.Create(c, "Avatar", 0, 230, 240);
            var badge = Ui.Image(c, "Rank", Sprites.RankBadge, -100, 370, 100, 100);
            var rank = Ui.Title(badge, "Text", "", 0, 4, 90, 76, 56);
            var name = Ui.Label(c, "Name", "", 0, 10, 300, 60, 40, Palette.Ink, bold: true);
            name.ShrinkToFit = true;
            Ui.Image(c, "SkillBack", Sprites.Pill, 0, -80, 290, 64, Palette.Sky.WithAlpha(0.2f));
            var skill = Ui.Label(c, "Skill", "", 0, -80, 270, 56, 30, Palette.Ink, bold: true);
            skill.ShrinkToFit = true;
            var buffer = Ui.Label(c, "Buffer", "", 0, -175, 280, 90, 64, Palette.Coral, bold: true);
            Ui.Label(c, "BufferCaption", "视频关注加成", 0, -245, 280, 44, 26, Palette.InkSoft);
            var hire = Ui.Button(c, "HireButton", "雇佣", 0, -350, 240, 110, Sprites.ButtonYellow, Sprites.ButtonYellowPressed, 44);
            // A copy per pass, since the handler runs long after the loop and would otherwise see
            // the final value of i, one past the last applicant.
            int index = i;
            hire.SetOnClick(() => staff.Hire(index));
            staff.candidates[i] = new EmployeeController.CandidateUi
            {
                root = c, avatar = avatar, nameText = name, rankText = rank, rankBadge = badge, skillText = skill, bufferText = buffer, hireButton = hire,
            };
        }
        var refresh = Ui.Button(card, "RefreshButton", "看广告免费刷新", 0, -560, 520, 120, Sprites.ButtonBlue, Sprites.ButtonBluePressed, 42);
        refresh.SetOnClick(staff.InvestmentAgain);
        // Kept so the controller can change the button itself, apart from the pop-up that holds
        // it.
        staff.refreshButton = refresh;
        staff.investmentPrompt = popup.View;
    }

    private static void BuildStatus(Node screen, EmployeeController staff)
    {
        var popup = Ui.Popup(screen, "EmployeeStatus", "员工档案", Palette.Grape, new Vec2(820, 1180), ribbon: new Popup.Ribbon(550, 640, 140, TitleSize: 58));
        var card = popup.Card;
        var close = popup.CloseButton(360, 530, staff.CloseEmployeeStatus);
        // One page serves all employees: its texts start blank and have to be filled for the
        // chosen desk before the page is shown.
        var ui = staff.statusUi;
        Ui.Image(card, "Glow", Sprites.Glow, 0, 230, 460, 460, Palette.Grape.WithAlpha(0.25f));
        ui.avatar = Avatar.Create(card, "Avatar", 0, 220, 290);
        ui.rankBadge = Ui.Image(card, "Rank", Sprites.RankBadge, -250, 360, 150, 150);
        ui.rankText = Ui.Title(ui.rankBadge, "Text", "", 0, 6, 130, 110, 86);
        ui.nameText = Ui.Label(card, "Name", "", 0, -10, 700, 80, 54, Palette.Ink, bold: true);
        ui.rankSmallText = Ui.Label(card, "RankText", "", 0, -80, 400, 50, 32, Palette.InkSoft, bold: true);
        var skill = Ui.Image(card, "SkillBack", Sprites.PanelFlat, 0, -200, 700, 150, Palette.Cream);
        ui.skillText = Ui.Label(skill, "Skill", "", 0, 30, 640, 56, 38, Palette.Ink, bold: true);
        ui.bufferText = Ui.Label(skill, "Buffer", "", 0, -30, 640, 60, 48, Palette.Coral, bold: true);
        var fire = Ui.Button(card, "FireButton", "解雇", 0, -440, 340, 120, Sprites.ButtonRed, Sprites.ButtonRedPressed, 46);
        // Fire receives no index, so whom it dismisses depends on what the controller remembers
        // from the desk tap that led here.
        fire.SetOnClick(staff.Fire);
        ui.employeeStatusPrompt = popup.View;
    }
}
