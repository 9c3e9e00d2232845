using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>
/// The guided run's layer, over everything else of the main scene: the markers on the controls a
/// new player must press, and the tutor's speech view. Built last, once every screen exists.
/// </summary>
internal static class TeachingLayout
{
    // the bubble's centre: its lower edge clears the bottom bar (and the bar's shadow) by a finger's width
    private const float BubbleY = -(Engine.Scenes.Scene.DesignHeight / 2f - MainSceneLayout.BottomBarHeight) + 30 + 190;

    public static void Build(Node root, TeachingController teaching)
    {
        // a missing or broken script stops the scene while it loads, not in the middle of the guided run
        foreach (int step in TeachingConversations.Steps) TeachingConversations.Lines(step);

        var layer = Ui.Group(root, "Teaching", 0, 0, Engine.Scenes.Scene.DesignWidth, Engine.Scenes.Scene.DesignHeight);
        teaching.hold = layer.Add(new TeachingHold(1300, 2300));
        BuildMarkers(root, layer, teaching);
        BuildConversation(layer, teaching);
        WireButtons(root, teaching);
    }

    private static void BuildMarkers(Node root, Node layer, TeachingController teaching)
    {
        TeachingMarker At(string name, string path, bool modal = true) => new(layer, name, () => root.Find(path), modal);

        var tasks = teaching.tasksUi.Tasks;
        tasks[0] = At("Task0", Paths.Computer);
        tasks[1] = At("Task1", Paths.ShopClose);
        tasks[4] = At("Task4", Paths.ShopButton);
        tasks[5] = At("Task5", Paths.ShopTabs[ShopController.CarTab]);
        tasks[6] = At("Task6", Paths.ShopTabs[ShopController.StudyTab]);
        tasks[7] = At("Task7", Paths.ShopTabs[ShopController.CutVideoTab]);
        tasks[8] = At("Task8", Paths.Bed);

        var extra = teaching.tasksUi.extraTasks;
        extra[0] = At("ExtraTask0", Paths.Slots[0]);
        extra[1] = At("ExtraTask1", Paths.ThemeButton);
        extra[2] = At("ExtraTask2", Paths.ActionButton);
        extra[3] = At("ExtraTask3", Paths.LocationButton);
        // the title and the guest of the first plan stay the player's to choose
        extra[4] = At("ExtraTask4", Paths.PlanNext, modal: false);
        extra[5] = At("ExtraTask5", Paths.Shoot);
        extra[6] = At("ExtraTask6", Paths.ShootNext);
        // the three answers stay free to look through before taking one
        extra[7] = At("ExtraTask7", Paths.ShootConfirm, modal: false);
        extra[8] = At("ExtraTask8", Paths.Cut);
        extra[9] = At("ExtraTask9", Paths.HelpOk);
        extra[10] = At("ExtraTask10", Paths.Upload);
        extra[11] = At("ExtraTask11", Paths.ResultOk);
        extra[12] = At("ExtraTask12", Paths.Videos);
        extra[13] = At("ExtraTask13", Paths.LibraryClose);
    }

    private static void BuildConversation(Node layer, TeachingController teaching)
    {
        // the tap target stands outside the fading panel, so it holds taps from the talk's first frame
        var talk = Ui.Group(layer, "Conversation", 0, 0, Engine.Scenes.Scene.DesignWidth, Engine.Scenes.Scene.DesignHeight);
        talk.Active = false;
        var view = Ui.Group(talk, "Panel", 0, 0, Engine.Scenes.Scene.DesignWidth, Engine.Scenes.Scene.DesignHeight);
        Ui.Image(view, "Dim", Sprites.White, 0, 0, 1300, 2300, new Rgba(0.08f, 0.06f, 0.16f, 0.38f));
        // the bubble rests just above the room's bottom bar, the tutor standing behind its top edge,
        // so neither hides the bar's captions nor runs her picture through the lines
        var tutor = Ui.Image(view, "Tutor", Sprites.Tutor, -290, 28, 440, 616);
        tutor.PreserveAspect = true;
        var bubble = Ui.Image(view, "Bubble", Sprites.Panel, 0, BubbleY, 1020, 380);
        var plate = Ui.Image(bubble, "NamePlate", Sprites.Pill, -270, 185, 300, 84, Palette.Coral);
        Ui.Title(plate, "Name", TeachingController.TutorName, 0, 2, 280, 70, 44);
        var content = Ui.Label(bubble, "Content", "", 0, 10, 920, 230, 46, Palette.Ink, TextAlign.Left);
        content.VAlign = TextVAlign.Top;
        content.Wrap = true;
        content.LineSpacing = 1.4f;
        var hint = Ui.Label(bubble, "Next", "点击继续 ▼", 350, -150, 260, 50, 30, Palette.InkSoft, TextAlign.Right, bold: true);
        // the whole screen is the tap target, and nothing under the talk can be pressed
        var tap = talk.Add(new ButtonNode("Tap", "", 1300, 2300) { PressScale = 1, ClickSound = "" });
        tap.SetOnClick(teaching.ClickConversation);

        var ui = teaching.conversationUi;
        ui.root = talk;
        // the back key goes on with the talk (rather than leaving the game mid-sentence)
        ui.uiView = new AnimatedView(view, ViewMotion.Fade) { PopChild = bubble, ShowSeconds = 0.25f, HideSeconds = 0.15f, BackButton = tap };
        ui.uiView.Hidden += () => talk.Active = false;
        ui.content = content;
        ui.typewriter = new Typewriter(content, 32);
        ui.nextHint = hint;
        hint.Active = false;
    }

    private static void WireButtons(Node root, TeachingController teaching)
    {
        ButtonNode? B(string path) => root.Find<ButtonNode>(path);
        var b = teaching.closeButtonTask;
        b.closeComputerPromptButton = B(Paths.ComputerClose);
        b.closeWritePlanPromptButton = B(Paths.PlanBack);
        b.closeVideoInformationButton = B(Paths.InfoBack);
        b.deletePlanButton = B("Computer/Monitor/Information/DeleteButton");
        b.closeOutDoorButton = OutDoorController.GetInstance().outDoorPrompt?.Node.Find<ButtonNode>("CloseButton");
        b.CancelButton = ConfirmController.GetInstance().cancelButton;
        b.themeCloseButton = B("WritePlan/ThemeList/Card/CloseButton");
        b.actionCloseButton = B("WritePlan/ActionList/Card/CloseButton");
        b.locationCloseButton = B("WritePlan/LocationList/Card/CloseButton");
        b.closeCutVideoButton = B(Paths.HelpOk);
        b.closeVideoShootButton = B("VideoShoot/CloseButton");
        b.returnCutVideoButton = B("CutVideo/BackButton");
    }
}
