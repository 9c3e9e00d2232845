/*
 * Builds the frame of the lobby and holds the small helpers its pages share. Build comes first: it
 * returns the lobby group that the later builders hang their nodes on, and gives the switch
 * controller the scroller into which the pages are put. The top and tab bars are added after the
 * pages, so they lie over them. The tab bar also needs the targets page to exist, because it
 * stores a red dot in that page's TargetUi. Node names matter, since LobbyScene finds some of
 * these nodes by path.
 */
using Clipverse.Engine;
using Clipverse.Engine.Nodes;

namespace Clipverse;

/// <summary>
/// The lobby's node tree: the five swiping pages under a currency bar and over a tab bar. The
/// pages are in LobbyLayout.Pages.cs, the start-of-run screens in LobbyLayout.Overlays.cs.
/// </summary>
internal static partial class LobbyLayout
{
    public const float TopBarHeight = 230;
    public const float TabBarHeight = 230;
    /// <summary>
    /// Passed as both anchor and pivot, so a bar at offset 0 has its outer edge exactly on the
    /// parent's edge.
    /// </summary>
    private static readonly Vec2 Top = new(0.5f, 1);
    private static readonly Vec2 Bottom = new(0.5f, 0);

    /// <summary>
    /// The position in this list is the page number given to the switcher. It has to agree with the
    /// order of the pages, with StorePage and TargetPage, and with the icons in TabIcon.
    /// </summary>
    private static readonly (string name, string term, Rgba colour)[] TabDefs =
    {
        ("Store", "Main_Lobby_Tab_Store", Palette.Gold),
        ("Characters", "Main_Lobby_Tab_Character", Palette.Grape),
        ("Home", "Main_Lobby_Tab_Home", Palette.Coral),
        ("Talents", "Main_Lobby_Tab_Talent", Palette.Mint),
        ("Targets", "Main_Lobby_Tab_Target", Palette.Sky),
    };

    private static string TabIcon(int i) => i switch
    {
        0 => Sprites.IconShop,
        1 => Sprites.CharacterHead(2, 1),
        2 => Sprites.IconVideos,
        3 => Sprites.IconTalentTicket,
        _ => Sprites.IconTarget,
    };

    public static Node Build(Node root, LobbyController lobby, LobbySwitchController switcher)
    {
        // LobbyScene looks up paths that begin with this name, and with Pages below it, to reach
        // the start and settings buttons; rename them together.
        var l = Ui.Group(root, "Lobby", 0, 0, 1080, 1920);
        lobby.lobby = l;
        // Larger than the 1080 by 1920 group, it reaches 110 past each side and 190 past the top
        // and bottom. The colour equals LobbyScene's clear colour, so its edge does not show.
        Ui.Image(l, "Background", Sprites.White, 0, 0, 1300, 2300, Rgba.FromBytes(255, 241, 224));
        // soft candy blobs behind everything
        Ui.Image(l, "BlobA", Sprites.Glow, -420, 620, 900, 900, Palette.Coral.WithAlpha(0.18f));
        Ui.Image(l, "BlobB", Sprites.Glow, 460, -200, 1000, 1000, Palette.Sky.WithAlpha(0.16f));
        Ui.Image(l, "BlobC", Sprites.Glow, -300, -760, 800, 800, Palette.Gold.WithAlpha(0.2f));

        var pages = l.Add(new PageScrollerNode("Pages", 1080, 1920));
        switcher.horizontalScrollSnap = pages;
        switcher.content = pages.Content;
        return l;
    }

    /// <summary>
    /// Fills the text fields of lobby.homeUi, which must already exist. The pills are 260 wide and
    /// 290 apart, leaving a gap of 30.
    /// </summary>
    public static void BuildTopBar(Node lobbyRoot, LobbyController lobby, LobbySwitchController switcher)
    {
        var top = Ui.Group(lobbyRoot, "Top", 0, 0, 1080, TopBarHeight, Top, Top);
        Ui.Image(top, "Bar", Sprites.BarTop, 0, 0, 1080, TopBarHeight);
        var ui = lobby.homeUi;
        ui.diamondValueText = Currency(top, "Diamond", Sprites.IconDiamond, -372, Palette.Sky, switcher);
        ui.characterTicketValueText = Currency(top, "CharacterTicket", Sprites.IconCharacterTicket, -82, Palette.Grape, switcher);
        ui.talentTicketValueText = Currency(top, "TalentTicket", Sprites.IconTalentTicket, 208, Palette.Coral, switcher);
        var settings = Ui.IconButton(top, "Settings", Sprites.IconSettings, "", 448, 0, 108);
        settings.Color = Palette.Grape;
        settings.SetOnClick(lobby.OpenSettingUi);
    }

    /// <summary>A currency pill; its plus leads to the store.</summary>
    private static TextNode Currency(Node parent, string name, string icon, float x, Rgba accent, LobbySwitchController switcher)
    {
        // the icon and the plus stay inside the pill's own stretch, so a neighbour's icon never
        // lands on this plus
        var g = Ui.Group(parent, name, x, 0, 260, 90);
        Ui.Image(g, "Back", Sprites.Pill, 0, 0, 260, 80, new Rgba(1, 1, 1, 0.95f));
        Ui.Image(g, "Accent", Sprites.Pill, 0, -30, 220, 10, accent.WithAlpha(0.5f));
        Ui.Image(g, "Icon", icon, -100, 2, 80, 80).PreserveAspect = true;
        var t = Ui.Label(g, "Text", "0", 2, 0, 130, 64, 42, Palette.Ink, bold: true);
        // The number's box runs from -63 to 67 and the plus starts at 70, so a long amount has to
        // shrink instead of running under the button.
        t.ShrinkToFit = true;
        var plus = g.Add(new ButtonNode("Plus", Sprites.ButtonRound, 56, 56) { Position = new Vec2(98, 0), Color = Palette.Mint, PressedSprite = Sprites.ButtonRoundPressed });
        plus.Add(new ImageNode("Icon", Sprites.IconPlus, 34, 34) { PreserveAspect = true });
        plus.SetOnClick(() => switcher.Switch(LobbySwitchController.StorePage));
        return t;
    }

    /// <summary>
    /// Call it after BuildTargetsPage: the red dot is written into targets.targetUi, which is null
    /// until then.
    /// </summary>
    public static void BuildTabBar(Node lobbyRoot, TargetController targets, LobbySwitchController switcher)
    {
        var bar = Ui.Group(lobbyRoot, "Tabs", 0, 0, 1080, TabBarHeight, Bottom, Bottom);
        // Taps that land between the tabs stop at the bar and do not reach the page behind it.
        bar.BlocksInput = true;
        Ui.Image(bar, "Bar", Sprites.BarBottom, 0, 0, 1080, TabBarHeight);
        // Added before the tabs, so the highlight lies behind them. The pointer and the tabs start
        // at x = 0; this method does not spread them along the bar but hands them to the switcher.
        var pointer = Ui.Image(bar, "Pointer", Sprites.Pill, 0, LobbySwitchController.PointerY, 316, 176, Palette.Coral.WithAlpha(0.14f));
        pointer.Anchor = Bottom;
        switcher.pointer = pointer;
        for (int i = 0; i < TabDefs.Length; i++)
        {
            var (name, term, colour) = TabDefs[i];
            var tab = bar.Add(new ButtonNode("Tab" + name, "", 186, LobbySwitchController.TabHeight)
            {
                Anchor = Bottom,
                Position = new Vec2(0, LobbySwitchController.PointerY),
                PressScale = 1,
                ClickSound = "",
            });
            // A copy for the closure; the loop variable itself would have reached the tab count by
            // the time of a tap.
            int page = i;
            tab.SetOnClick(() => switcher.Switch(page));
            // Disc, picture and red dot share this group, so whatever moves or scales the icon
            // takes them all along.
            var icon = Ui.Group(tab, "Icon", 0, 0, 130, 130);
            Ui.Image(icon, "Back", Sprites.ButtonRound, 0, 0, 128, 128, colour);
            var pic = Ui.Image(icon, "Picture", TabIcon(i), 0, 4, 84, 84);
            pic.PreserveAspect = true;
            var text = Localized(Ui.Label(tab, "Caption", "", 0, -48, 180, 50, 36, Palette.White, bold: true), term);
            text.OutlineWidth = 3;
            text.OutlineColor = Palette.Outline;
            // The three arrays use the page number as index. LobbyScene's arrow keys read blocks
            // and expect buttons in it.
            switcher.blocks[i] = tab;
            switcher.images[i] = icon;
            switcher.texts[i] = text;
            if (i == TargetController.TargetPage) targets.targetUi!.prompt = RedDot(icon, 46, 46);
        }
    }

    /// <summary>The little red dot of something waiting to be collected.</summary>
    private static Node RedDot(Node parent, float x, float y)
    {
        // A white disc of 40 under a coral one of 30 leaves a rim of 5. The fill is a child, so
        // the returned node controls both.
        var dot = Ui.Image(parent, "RedDot", Sprites.Circle, x, y, 40, 40, Palette.White);
        Ui.Image(dot, "Fill", Sprites.Circle, 0, 0, 30, 30, Palette.Coral);
        return dot;
    }

    /// <summary>A rounded title ribbon at the top of a page.</summary>
    private static void PageTitle(Node page, string term, Rgba colour)
    {
        var ribbon = Ui.Image(page, "Ribbon", Sprites.Ribbon, 0, 650, 620, 136, colour);
        Localized(Ui.Title(ribbon, "Title", "", 0, 8, 560, 100, 60), term);
    }

    /// <summary>A scene text that follows the language setting; it shrinks to fit the longer languages.</summary>
    private static TextNode Localized(TextNode text, string term)
    {
        text.ShrinkToFit = true;
        return Localization.Localize(text, term);
    }

    /// <summary>The caption of a candy button, following the language setting.</summary>
    private static ButtonNode Localized(ButtonNode button, string term)
    {
        // The cast picks the TextNode overload above. The button must have a child named Text, or
        // the lookup gives null.
        Localized((TextNode)button.Find("Text")!, term);
        return button;
    }

    /// <summary>A picture that turns slowly by itself (celebration rays).</summary>
    private sealed class SpinningImage : ImageNode
    {
        public SpinningImage(string name, string sprite, float size, float degreesPerSecond) : base(name, sprite, size, size)
        {
            _speed = degreesPerSecond;
        }

        private readonly float _speed;

        /// <summary>
        /// The remainder keeps the angle from growing without end: 359 degrees plus 0.1 s at 12
        /// degrees a second gives 360.2, stored as 0.2.
        /// </summary>
        public override void Update(float dt) => Rotation = (Rotation + _speed * dt) % 360;
    }

    private static ImageNode Rays(Node parent, float y, float size, Rgba colour)
    {
        // At 12 degrees a second one full turn takes 30 seconds.
        var rays = parent.Add(new SpinningImage("Rays", Sprites.Rays, size, 12) { Position = new Vec2(0, y), Color = colour });
        return rays;
    }
}
