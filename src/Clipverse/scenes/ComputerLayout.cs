/*
 * Builds the node tree of the computer screen once and hands its parts to ComputerController,
 * which drives them afterwards. Build lays two groups of the same size over each other on the
 * monitor, the slot list and the information screen of one video, and wraps the screen and both
 * groups in animated views. Slot makes one cell of the list and StageButton makes one production
 * button with its tick. Button presses go straight to controller methods, so the layout holds no
 * state of its own. The controller's videoInformationUi object must exist before Build runs,
 * because Build only fills in its fields.
 */
using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>The computer screen: the four production slots and a video's information screen.</summary>
internal static class ComputerLayout
{
    /// <summary>Centre of the room area between the two HUD bars.</summary>
    public const float MiddleY = -15;
    /// <summary>
    /// Index k names the stage whose picture is scheduleImages[k] in Slot, so the order here is the
    /// order of the pictures from left to right.
    /// </summary>
    private static readonly string[] StageNames = { "企划", "拍摄", "剪辑", "上传" };

    public static void Build(Node root, ComputerController computer)
    {
        var screen = Ui.Group(root, "Computer", 0, 0, 1080, 1920);
        // Larger than the 1080 by 1920 screen group, so the backdrop reaches past its edges, and
        // it blocks input so that presses beside the monitor do not fall through to nodes behind.
        screen.Add(new ImageNode("Desk", Sprites.Desk, 1300, 2300) { BlocksInput = true });
        var monitor = Ui.Image(screen, "Monitor", Sprites.Monitor, 0, MiddleY, 1050, 1290);
        // A child of the screen, not of the monitor, so it keeps its size while the monitor pops.
        // For the same reason its height has to add MiddleY itself: -15 + 590 = 575.
        var close = Ui.IconButton(screen, "CloseButton", Sprites.IconClose, "", 455, MiddleY + 590, 100);
        close.Color = Palette.Coral;
        close.SetOnClick(computer.ReturnToHome);

        // the slot list
        var list = Ui.Group(monitor, "Videos", 0, 0, 1000, 1240);
        Ui.Label(list, "Title", "制作中的视频", -250, 560, 460, 80, 48, Palette.Ink, TextAlign.Left, bold: true);
        // the round's computer operations, in a pill that keeps clear of the close button
        Ui.Image(list, "StepsBack", Sprites.Pill, 200, 560, 340, 64, Palette.InkSoft.WithAlpha(0.16f));
        computer.dailyStepText = Ui.Label(list, "Steps", "", 200, 560, 320, 60, 34, Palette.InkSoft, bold: true);
        computer.dailyStepText.ShrinkToFit = true;
        computer.videoInterfaces = new VideoInterface[ComputerController.Slots];
        // Fills two columns and two rows, with y growing upwards: slot 0 is at (-245, 250), slot 1
        // at (245, 250), slot 2 at (-245, -310) and slot 3 at (245, -310). There are only two row
        // heights, so a fifth slot would land on top of slot 2.
        for (int i = 0; i < ComputerController.Slots; i++)
        {
            float x = i % 2 == 0 ? -245 : 245;
            float y = i < 2 ? 250 : -310;
            computer.videoInterfaces[i] = Slot(list, i, x, y, computer);
        }

        // the information screen of one video
        var info = Ui.Group(monitor, "Information", 0, 0, 1000, 1240);
        var ui = computer.videoInformationUi;
        var pic = Ui.Group(info, "Picture", 0, 330, 940, 500);
        Ui.Image(pic, "Frame", Sprites.PanelFlat, 0, 0, 940, 500, Palette.Ink);
        ui.combineImage = CombineImage.Create(pic, "Video", 0, 0, 916, 476);
        ui.featImage = Ui.Image(pic, "Feat", Sprites.CharacterHead(1, 2), -380, -160, 140, 140);
        ui.videoNameText = Ui.Label(info, "Name", "", 0, 30, 900, 80, 52, Palette.Ink, bold: true);
        ui.videoNameText.ShrinkToFit = true;
        ui.tags = PlanTags.Create(info, "Tags", 0, -55, 280);
        Ui.Label(info, "RatingCaption", "评分", -380, -150, 160, 60, 38, Palette.InkSoft, bold: true);
        ui.videoRating = info.Add(new SliderNode("Rating", Sprites.FillBarBack, Sprites.FillBar, 540, 46, Palette.Gold) { Position = new Vec2(10, -150) });
        ui.yellowValueText = Ui.Label(info, "Risk", "0%", 390, -168, 200, 56, 40, Palette.Coral, bold: true);
        Ui.Label(info, "RiskCaption", "举报风险", 390, -118, 200, 40, 28, Palette.InkSoft, bold: true);
        ui.videoShootButton = StageButton(info, "ShootButton", "拍摄", Sprites.IconCamera, -310, -320, out ui.videoShootFinishedIcon);
        ui.cutVideoButton = StageButton(info, "CutButton", "剪辑", Sprites.IconScissors, 0, -320, out ui.cutVideoFinishedIcon);
        // The tick of the upload button is created like the others but its reference is dropped,
        // so it stays inactive and the controller gets only two ticks to show.
        ui.uploadVideoButton = StageButton(info, "UploadButton", "上传", Sprites.IconUpload, 310, -320, out _);
        ui.videoShootButton.SetOnClick(computer.StartVideoShoot);
        ui.cutVideoButton.SetOnClick(computer.StartCutVideo);
        ui.uploadVideoButton.SetOnClick(computer.CheckUploadOrSpendMoney);
        var delete = Ui.Button(info, "DeleteButton", "删除", -250, -520, 300, 110, Sprites.ButtonRed, Sprites.ButtonRedPressed, 42);
        delete.SetOnClick(computer.DeleteFromInformation);
        ui.deleteButton = delete;
        var back = Ui.Button(info, "BackButton", "返回", 250, -520, 300, 110, Sprites.ButtonBlue, Sprites.ButtonBluePressed, 42);
        back.SetOnClick(computer.CloseVideoInformationPrompt);
        ui.backButton = back;

        computer.computerPrompt = new AnimatedView(screen, ViewMotion.Fade) { PopChild = monitor, ShowSeconds = 0.25f, BackButton = close };
        // The list starts visible because it is the first thing to see when the computer opens;
        // the information view is not started that way, and since both cover the same area,
        // showing one calls for hiding the other.
        computer.computerVideosPrompt = new AnimatedView(list, ViewMotion.Fade, startVisible: true) { ShowSeconds = 0.15f, HideSeconds = 0.1f };
        computer.videoInformationPrompt = new AnimatedView(info, ViewMotion.Pop) { ShowSeconds = 0.25f, BackButton = back };
    }

    /// <summary>
    /// Makes the cell for slot i: one button carrying an "Empty" group and an "Info" group, both as
    /// large as the button. The returned VideoInterface holds both groups, so the controller can
    /// switch between them without building anything again.
    /// </summary>
    private static VideoInterface Slot(Node parent, int i, float x, float y, ComputerController computer)
    {
        var b = parent.Add(new ButtonNode("Slot" + i, Sprites.SlotEmpty, 470, 530) { Position = new Vec2(x, y), PressScale = 0.97f });
        // The parameter i is separate for each call, so each button keeps its own slot number.
        b.SetOnClick(() => computer.SelectVideo(i));
        var empty = Ui.Group(b, "Empty", 0, 0, 470, 530);
        Ui.Image(empty, "Plus", Sprites.IconPlus, 0, 40, 130, 130).PreserveAspect = true;
        Ui.Label(empty, "Text", "新企划", 0, -80, 400, 70, 44, Palette.InkSoft, bold: true);
        var info = Ui.Group(b, "Info", 0, 0, 470, 530);
        Ui.Image(info, "Card", Sprites.PanelFlat, 0, 0, 470, 530);
        var pic = Ui.Group(info, "Picture", 0, 100, 430, 280);
        Ui.Image(pic, "Frame", Sprites.PanelFlat, 0, 0, 430, 280, Palette.Ink);
        var slot = new VideoInterface
        {
            button = b,
            videoInformation = info,
            videoUiTitle = empty,
            combineImage = CombineImage.Create(pic, "Video", 0, 0, 414, 264),
            videoName = Ui.Label(info, "Name", "", 0, -80, 430, 60, 38, Palette.Ink, bold: true),
        };
        slot.videoName.ShrinkToFit = true;
        // Centres the four stages 110 apart, at -165, -55, 55 and 165. The loop writes into
        // scheduleImages without creating it, so VideoInterface has to supply an array of at least
        // four entries.
        for (int k = 0; k < 4; k++)
        {
            float sx = -165 + k * 110;
            slot.scheduleImages[k] = Ui.Image(info, "Stage" + k, Sprites.StagePlanOff, sx, -170, 84, 84);
            Ui.Label(info, "StageName" + k, StageNames[k], sx, -228, 110, 40, 26, Palette.InkSoft);
        }
        return slot;
    }

    /// <summary>
    /// Returns the button without a click handler, which the caller sets, and gives the tick back
    /// through the out parameter.
    /// </summary>
    private static ButtonNode StageButton(Node parent, string name, string caption, string icon, float x, float y, out ImageNode finished)
    {
        var b = parent.Add(new ButtonNode(name, Sprites.ButtonGray, 270, 170) { Position = new Vec2(x, y) });
        Ui.Image(b, "Icon", icon, 0, 22, 80, 80).PreserveAspect = true;
        b.Add(new TextNode("Text", caption, 42, 240, 60) { Position = new Vec2(0, -45), Color = Palette.White, Bold = true, OutlineWidth = 3, OutlineColor = new Rgba(0, 0, 0, 0.2f) });
        // Starts inactive in the upper right corner of the button; the radial fill lets the tick
        // be drawn as a sweep.
        finished = b.Add(new ImageNode("Finished", Sprites.IconCheck, 70, 70)
        {
            Position = new Vec2(110, 65), FillMethod = FillMethod.Radial, Active = false, Color = Palette.Mint,
        });
        return b;
    }
}
