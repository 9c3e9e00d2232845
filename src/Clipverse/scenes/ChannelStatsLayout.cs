/*
 * Builds the channel statistics screen: three chart cards, the lines for the best videos and a
 * text for when there are none, all stored in ChannelStatsController for it to fill. AddButton
 * separately puts the button that opens the screen into the video library's header. The library
 * therefore has to exist under the root before AddButton is called.
 */
using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>The stats panel over the video library, and the button in the library's header that opens it.</summary>
internal static class ChannelStatsLayout
{
    /// <summary>
    /// Card centres are 385 apart (560, 175, -210), so a height of 370 leaves 15 between them.
    /// Raising it means moving the cards as well.
    /// </summary>
    private const float ChartWidth = 1000, ChartHeight = 370;

    public static void Build(Node root, ChannelStatsController stats)
    {
        var screen = Ui.Group(root, "ChannelStats", 0, 0, 1080, 1920);
        // Larger than the 1080 by 1920 layout, so the cover also reaches past its edges, and it
        // blocks presses to the library beneath.
        screen.Add(new ImageNode("Back", Sprites.White, 1300, 2300) { Color = Palette.Cream, BlocksInput = true });
        Ui.Image(screen, "Header", Sprites.BarTop, 0, 810, 1080, 300, Palette.Sky);
        Ui.Title(screen, "Title", "频道数据", 0, 860, 600, 110, 70);
        var close = Ui.IconButton(screen, "CloseButton", Sprites.IconClose, "", 440, 860, 110);
        close.Color = Palette.Coral;
        close.SetOnClick(stats.Close);

        stats.subscriptions = ChartCard.Build(screen, "Subscriptions", "关注", Sprites.IconSubscription, Palette.Coral, 0, 560, ChartWidth, ChartHeight);
        stats.views = ChartCard.Build(screen, "Views", "观看", Sprites.IconViews, Palette.Sky, 0, 175, ChartWidth, ChartHeight);
        stats.money = ChartCard.Build(screen, "Money", "金钱", Sprites.IconMoney, Palette.Gold, 0, -210, ChartWidth, ChartHeight);

        var top = Ui.Image(screen, "Best", Sprites.PanelFlat, 0, -655, ChartWidth, 480, Palette.White);
        Ui.Image(top, "Icon", Sprites.IconTrophy, -440, 195, 60, 60).PreserveAspect = true;
        var caption = Ui.Label(top, "Title", "本局最佳视频", -400, 195, 400, 56, 36, Palette.Ink, TextAlign.Left, bold: true);
        // With the pivot on the left edge, x = -400 is where the text box starts rather than its
        // middle. The name and subscription texts below use the same trick.
        caption.Pivot = new Vec2(0, 0.5f);
        stats.best = new ChannelStatsController.BestLine[ChannelStatsController.BestCount];
        // One colour per place. The loop reads medals[i] for each line, so a BestCount above three
        // needs more colours or the index runs out of range.
        Rgba[] medals = { Palette.Gold, Rgba.FromBytes(190, 196, 214), Rgba.FromBytes(222, 150, 96) };
        for (int i = 0; i < stats.best.Length; i++)
        {
            // Lines are centred at 90, -35 and -160; at 112 tall they leave 13 between them.
            var line = Ui.Image(top, "Line" + i, Sprites.PanelFlat, 0, 90 - i * 125, 940, 112, Palette.Cream);
            var medal = Ui.Image(line, "Medal", Sprites.Circle, -420, 0, 70, 70, medals[i]);
            Ui.Label(medal, "Rank", (i + 1).ToString(), 0, 0, 60, 60, 36, Palette.White, bold: true);
            var name = Ui.Label(line, "Name", "", -370, 20, 560, 50, 34, Palette.Ink, TextAlign.Left, bold: true);
            name.Pivot = new Vec2(0, 0.5f);
            name.ShrinkToFit = true;
            var subs = Ui.Label(line, "Subscription", "", -370, -24, 300, 40, 28, Palette.Coral, TextAlign.Left, bold: true);
            subs.Pivot = new Vec2(0, 0.5f);
            subs.ShrinkToFit = true;
            var watch = Ui.Label(line, "Views", "", 440, -24, 300, 40, 28, Palette.InkSoft, TextAlign.Right);
            // The pivot is on the right edge here, so the box ends at x = 440 and long numbers
            // grow to the left.
            watch.Pivot = new Vec2(1, 0.5f);
            watch.ShrinkToFit = true;
            // Starts hidden, so a place without a video shows no empty line.
            line.Active = false;
            stats.best[i] = new ChannelStatsController.BestLine { root = line, nameText = name, subscriptionText = subs, watchText = watch };
        }
        stats.noVideosText = Ui.Label(top, "Empty", ChannelStatsController.NoVideosText, 0, -40, 800, 60, 36, Palette.InkSoft);
        stats.noVideosText.Active = false;

        // The close button doubles as the view's back button, so both ways out lead to
        // stats.Close.
        stats.view = new AnimatedView(screen, ViewMotion.Fade) { ShowSeconds = 0.25f, BackButton = close };
    }

    /// <summary>The chart button in the library's header, left of its title.</summary>
    public static void AddButton(Node root, ChannelStatsController stats)
    {
        // Looks the library up by node name and leaves without a button if it isn't found, so
        // renaming that node would drop the button silently.
        var library = root.Find("VideoLibrary");
        if (library == null) return;
        var b = Ui.IconButton(library, "StatsButton", Sprites.IconChart, "", -440, 860, 110);
        b.Color = Palette.Sky;
        b.SetOnClick(stats.Open);
    }
}
