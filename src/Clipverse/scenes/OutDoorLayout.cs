/*
 * Builds the outing screens under one root and wires their buttons to the OutDoorController. Build
 * is the entry point and runs the map, travel, event and meeting builders in turn. The builders
 * store the nodes that change later in the controller's fields, so the controller must not use
 * those fields before Build has run. Destinations are numbered from 1 in calls to the controller,
 * but their buttons, locks, cars and names sit in arrays indexed from 0.
 */
using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>
/// Going out: the map with the garage and the three destinations, the travel animation, the story
/// event's question and result, and the meeting with another creator.
/// </summary>
internal static partial class OutDoorLayout
{
    /// <summary>
    /// The order matters for layering: later children of root lie over earlier ones, so the travel
    /// view and the popups have to come after the map they cover.
    /// </summary>
    public static void Build(Node root, OutDoorController outDoor, OutdoorEventSystem events)
    {
        BuildMap(root, outDoor);
        BuildTravel(root, outDoor);
        BuildEvent(root, outDoor, events);
        BuildMeeting(root, outDoor);
    }

    /// <summary>
    /// Changes the node it is given and returns that same node, so a label can be created, wrapped
    /// and stored in one expression.
    /// </summary>
    private static TextNode Wrapped(TextNode t, float spacing = 1.3f)
    {
        t.Wrap = true;
        t.LineSpacing = spacing;
        return t;
    }

    private static void BuildMap(Node root, OutDoorController outDoor)
    {
        var screen = Ui.Group(root, "OutDoor", 0, 0, 1080, 1920);
        screen.Add(new ImageNode("Back", Sprites.OutdoorMap, 1080, 1920) { BlocksInput = true });
        Ui.Image(screen, "Header", Sprites.HeaderBar, 0, 810, 1080, 300, Palette.Mint);
        Ui.Title(screen, "Title", "出门逛逛", 0, 860, 600, 110, 70);
        var close = Ui.IconButton(screen, "CloseButton", Sprites.IconClose, "", 440, 860, 110);
        close.Color = Palette.Coral;
        close.SetOnClick(outDoor.CloseOutDoorPrompt);
        HelperLayout.AddButton(screen, HelpTopic.OutDoor, -440, 860, 110);

        var garage = Ui.Image(screen, "Garage", Sprites.Panel, 0, 530, 960, 300);
        Ui.Label(garage, "Caption", "我的座驾", -300, 95, 300, 60, 40, Palette.InkSoft, bold: true);
        Ui.Image(garage, "Road", Sprites.Pill, 0, -100, 820, 24, Palette.Ink.WithAlpha(0.12f));
        // The three cars share one position and start inactive, so a car shows only once its entry
        // here is switched on.
        outDoor.carImages = new Node[3];
        for (int k = 0; k < 3; k++)
        {
            var car = Ui.Image(garage, "Car" + (k + 1), Sprites.Cars[k], 60, -10, 420, 228);
            car.PreserveAspect = true;
            car.Active = false;
            outDoor.carImages[k] = car;
        }
        // The hint is centred on the same spot as the cars and starts active, so it has to be
        // hidden whenever a car is shown.
        var hint = Wrapped(Ui.Label(garage, "NoCar", "还没有车呢，\n先去商店的汽车行挑一辆吧！", 60, -10, 760, 160, 40, Palette.Ink, bold: true));
        outDoor.noCarHint = hint;
        var cost = Ui.Image(screen, "Cost", Sprites.Pill, 0, 335, 820, 70, new Rgba(1, 1, 1, 0.92f));
        Ui.Label(cost, "Text", "每次出门花 1 点体力，还会掉 20 个关注", 0, 0, 780, 60, 34, Palette.InkSoft, bold: true);

        outDoor.outDoorButtons = new ButtonNode[3];
        outDoor.outDoorLocks = new Node[3];
        for (int k = 1; k <= 3; k++)
        {
            // Each click handler needs its own copy: k is shared by the whole loop and would be 4
            // by the time a button is pressed.
            int type = k;
            // The cards are 300 high and 320 apart, which leaves a gap of 20: their centres fall
            // at 150, -170 and -490.
            var b = screen.Add(new ButtonNode("Destination" + k, Sprites.Panel, 960, 300) { Position = new Vec2(0, 150 - (k - 1) * 320), PressScale = 0.97f });
            b.Interactable = false;
            b.SetOnClick(() => outDoor.GoOutDoor(type));
            Ui.Image(b, "Picture", Sprites.Destinations[k - 1], -240, 0, 420, 262).PreserveAspect = true;
            var name = Ui.Label(b, "Name", OutDoorController.DestinationNames[k - 1], 0, 90, 420, 70, 50, Palette.Ink, TextAlign.Left, bold: true);
            // With the pivot on the left edge, x = 0 is where the text starts, just right of the
            // picture, which spans -450 to -30. The places below are aligned the same way.
            name.Pivot = new Vec2(0, 0.5f);
            var places = Wrapped(Ui.Label(b, "Places", Reach(k), 0, -30, 430, 160, k == 3 ? 28 : 32, Palette.InkSoft, TextAlign.Left));
            places.Pivot = new Vec2(0, 0.5f);
            // The lock is a button as large as the card and is added after the picture and texts,
            // so it dims them and takes the tap itself, leading to ShowLockedDestination instead
            // of GoOutDoor. Destination k asks for the car at CarNames[k - 1].
            var lockNode = b.Add(new ButtonNode("Lock", Sprites.Panel, 960, 300) { Color = new Rgba(0.18f, 0.15f, 0.34f, 0.72f), PressScale = 1 });
            lockNode.SetOnClick(() => outDoor.ShowLockedDestination(type));
            Ui.Image(lockNode, "Icon", Sprites.IconLock, -240, 0, 130, 130).PreserveAspect = true;
            Wrapped(Ui.Label(lockNode, "Text", "需要「" + ShopController.CarNames[k - 1] + "」", 220, 0, 440, 120, 42, Palette.White, bold: true));
            outDoor.outDoorButtons[k - 1] = b;
            outDoor.outDoorLocks[k - 1] = lockNode;
        }
        outDoor.outDoorPrompt = new AnimatedView(screen, ViewMotion.Fade) { ShowSeconds = 0.25f };
    }

    /// <summary>The shooting locations a destination's trips can reach, by name.</summary>
    private static string Reach(int type)
    {
        // Both ends of the range are included, so 4 to 6 would list three names; a range whose
        // start is past its end gives an empty string.
        var (from, to) = OutDoorController.LocationRange(type);
        var names = new List<string>();
        for (int l = from; l <= to; l++) names.Add(StringsController.GetLocationsString(l));
        return string.Join("、", names);
    }

    private static void BuildMeeting(Node root, OutDoorController outDoor)
    {
        // The ribbon is made together with the popup, before the frame is added to the card, so it
        // has to be moved to the front once the frame exists.
        var popup = Ui.Popup(root, "OutdoorMeeting", "街头偶遇！", Palette.Grape, new Vec2(920, 1300), ribbon: new Popup.Ribbon(600, 760));
        var card = popup.Card;
        var frame = Ui.Image(card, "Frame", Sprites.PanelFlat, 0, 250, 820, 620, Palette.Cream);
        outDoor.characterBg = Ui.Image(frame, "Background", Sprites.OutdoorRandom, 0, 40, 620, 620);
        outDoor.characterBg.PreserveAspect = true;
        outDoor.characterBg.Alpha = 0.3f;
        Ui.Image(frame, "Rays", Sprites.Rays, 0, 40, 700, 700, Palette.Gold.WithAlpha(0.35f));
        outDoor.characterImage = Ui.Image(frame, "Character", Sprites.Character(1, 2), 0, -10, 420, 588);
        outDoor.characterImage.PreserveAspect = true;
        // the ribbon lies over the picture's frame
        popup.RibbonImage!.SetAsLastSibling();
        outDoor.characterContentText = Wrapped(Ui.Label(card, "Content", "", 0, -170, 800, 200, 42, Palette.Ink, bold: true), 1.4f);
        var reward = Ui.Image(card, "Reward", Sprites.Pill, 0, -350, 480, 110, Palette.Sky.WithAlpha(0.16f));
        Ui.Image(reward, "Icon", Sprites.IconDiamond, -150, 0, 96, 96).PreserveAspect = true;
        outDoor.diamondText = Ui.Label(reward, "Text", "", 40, 0, 300, 90, 52, Palette.Ink, bold: true);
        var ok = Ui.Button(card, "OkButton", "收下钻石", 0, -520, 440, 130, Sprites.ButtonGreen, Sprites.ButtonGreenPressed, 50);
        // No close button is added to this popup, so the meeting is left through this handler.
        ok.SetOnClick(outDoor.OutDoorCharacterEventOk);
        outDoor.characterEventView = popup.View;
    }
}
