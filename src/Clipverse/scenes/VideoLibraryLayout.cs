/*
 * Builds the video library: a header with four sort tabs, a scrolling list and a detail page for
 * one video. Build makes the whole tree once, stores the nodes in the controller and wires the
 * buttons to its methods. List rows are not made here; the controller receives Row as a template
 * and calls it for the rows it needs. Three animated views cover the screen, the list and the
 * detail page, so that the controller can swap list and detail while the screen stays open.
 */
using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

internal static class VideoLibraryLayout
{
    /// <summary>
    /// The order must match the sorts array in Build, as caption and action are paired by index.
    /// </summary>
    private static readonly string[] TabNames = { "最新", "最早", "最多观看", "最少观看" };

    /// <summary>
    /// Writes straight into the controller and its videoPromptUI, which must both exist already.
    /// </summary>
    public static void Build(Node root, VideosController videos)
    {
        var screen = Ui.Group(root, "VideoLibrary", 0, 0, 1080, 1920);
        screen.Add(new ImageNode("Back", Sprites.White, 1300, 2300) { Color = Palette.Cream, BlocksInput = true });
        var bg = Ui.Group(screen, "Bg", 0, 0, 1080, 1920);
        Ui.HeaderBar(bg);
        Ui.Title(screen, "Title", "视频库", 0, Ui.HeaderTitleY, 600, 110, 70);
        var close = Ui.IconButton(screen, "CloseButton", Sprites.IconClose, "", 440, Ui.HeaderTitleY, 110);
        close.Color = Palette.Coral;
        close.SetOnClick(videos.CloseVideo);

        // sort tabs
        // the tabs in the header's violet: the raised one reads white, the others softer
        videos.videoSoftTextColors = new[] { Palette.White, Palette.White.WithAlpha(0.7f) };
        var tabs = Ui.Group(bg, "Tabs", 0, 640, 1040, 120);
        videos.videosSoftTransforms = new Node[4];
        videos.videoSoftTexts = new TextNode[4];
        // In the order of TabNames: newest is the index descending, earliest the index ascending,
        // then most and least watched.
        Action[] sorts = { videos.OrderByIndexDescending, videos.OrderByIndex, videos.OrderByWatchDescending, videos.OrderByWatch };
        for (int i = 0; i < 4; i++)
        {
            // Four holders 260 apart, from -390 to 390, each 250 wide with a gap of 10. The
            // controller gets the holder rather than the button, so it can move a tab without
            // disturbing the button's own press scale.
            var holder = Ui.Group(tabs, "Tab" + i, -390 + i * 260, 0, 250, 110);
            var b = holder.Add(new ButtonNode("Button", Sprites.Tab, 244, 110) { Color = Palette.Grape, PressScale = 0.97f });
            // Every caption starts in the softer colour; none looks chosen until the controller
            // marks one.
            var t = b.Add(new TextNode("Text", TabNames[i], 40, 220, 90) { Color = videos.videoSoftTextColors[1], Bold = true });
            b.SetOnClick(sorts[i]);
            videos.videosSoftTransforms[i] = holder;
            videos.videoSoftTexts[i] = t;
        }

        // the list starts under the tabs, so a tab's lower edge never sits under the first row
        var listRoot = Ui.Group(screen, "List", 0, -155, 1040, 1430);
        Ui.Image(listRoot, "Panel", Sprites.PanelFlat, 0, 0, 1040, 1430, Palette.White.WithAlpha(0.7f));
        var scroll = listRoot.Add(new ScrollViewNode("Scroll", 1020, 1410));
        videos.content = scroll;
        videos.emptyHint = Ui.Label(listRoot, "Empty", "还没有发布过视频，\n去电脑上做一个吧！", 0, 200, 800, 200, 46, Palette.InkSoft);
        ((TextNode)videos.emptyHint).Wrap = true;
        // Passed as a method, not called: the controller supplies the parent and the row index.
        videos.rowTemplate = Row;

        // detail page
        var page = Ui.Group(screen, "Detail", 0, -60, 1040, 1640);
        Ui.Image(page, "Panel", Sprites.Panel, 0, 0, 1040, 1640);
        var ui = videos.videoPromptUI;
        ui.bg = bg;
        var pic = Ui.Group(page, "Picture", 0, 480, 960, 600);
        Ui.Image(pic, "Frame", Sprites.PanelFlat, 0, 0, 960, 600, Palette.Ink);
        // 30 smaller than the frame in both directions, so a border of 15 stays visible all round.
        ui.combineImage = CombineImage.Create(pic, "Video", 0, 0, 930, 570);
        // With a size of 100 at 420, 240 the badge ends 10 short of the picture's right and top
        // edges.
        ui.isNews = NewsMark(pic, 420, 240, 100);
        ui.videoNameText = Ui.Label(page, "Title", "", 0, 120, 960, 80, 50, Palette.Ink, bold: true);
        ui.videoNameText.ShrinkToFit = true;
        var stats = Ui.Group(page, "Stats", 0, 30, 960, 80);
        Ui.Image(stats, "ViewsIcon", Sprites.IconViews, -430, 0, 64, 64).PreserveAspect = true;
        ui.watchValueText = Ui.Label(stats, "Views", "0", -230, 0, 320, 70, 40, Palette.Ink, TextAlign.Left, bold: true);
        ui.watchValueText.Pivot = new Vec2(0.5f, 0.5f);
        Ui.Image(stats, "LikeIcon", Sprites.IconLike, 120, 0, 60, 60).PreserveAspect = true;
        ui.likeText = Ui.Label(stats, "Likes", "0", 230, 0, 140, 70, 40, Palette.Ink, TextAlign.Left);
        Ui.Image(stats, "DislikeIcon", Sprites.IconDislike, 320, 0, 60, 60).PreserveAspect = true;
        ui.dislikeText = Ui.Label(stats, "Dislikes", "0", 430, 0, 140, 70, 40, Palette.Ink, TextAlign.Left);
        Ui.Label(page, "CommentsTitle", "观众评论", -330, -50, 300, 60, 40, Palette.InkSoft, TextAlign.Left, bold: true);
        // A fixed set of five comment rows is reused for whichever video is shown, so no more than
        // five comments fit.
        ui.videoComments = new VideoPrompt.Comments[5];
        for (int k = 0; k < 5; k++)
        {
            // Rows are 125 apart, from -150 to -650. The last row's 110-high back ends at -705,
            // just where the back button's top edge lies (-760 + 55), so a sixth row or wider
            // spacing would run into the button.
            var c = Ui.Group(page, "Comment" + k, 0, -150 - k * 125, 960, 115);
            Ui.Image(c, "Back", Sprites.PanelFlat, 0, 0, 960, 110, Palette.Cream);
            var head = Ui.Image(c, "Head", Sprites.FanHeads[0], -420, 0, 90, 90);
            // name and text share one left edge, right of the fan's head
            var name = Ui.Label(c, "Name", "", 50, 24, 800, 50, 30, Palette.InkSoft, TextAlign.Left, bold: true);
            var text = Ui.Label(c, "Text", "", 50, -20, 800, 56, 34, Palette.Ink, TextAlign.Left);
            text.ShrinkToFit = true;
            ui.videoComments[k] = new VideoPrompt.Comments { root = c, fansHeadImage = head, fansNameText = name, contentText = text };
        }
        var back = Ui.Button(page, "BackButton", "返回", 0, -760, 380, 110, Sprites.ButtonBlue, Sprites.ButtonBluePressed, 46);
        back.SetOnClick(videos.ReturnToVideoList);

        // Each view has its own back button: here the back key closes the library, while on the
        // detail page it returns to the list.
        videos.video = new AnimatedView(screen, ViewMotion.Fade) { ShowSeconds = 0.25f, BackButton = close };
        // Visible from the start and without motion, so the list is there as soon as the screen
        // fades in.
        videos.videoList = new AnimatedView(listRoot, ViewMotion.None, startVisible: true);
        videos.videoPrompt = new AnimatedView(page, ViewMotion.Pop) { BackButton = back };
    }

    /// <summary>The news badge on a video's picture: it rode (or fought) the month's trend.</summary>
    private static Node NewsMark(Node parent, float x, float y, float size)
    {
        var mark = Ui.Image(parent, "News", Sprites.Circle, x, y, size, size, Palette.Coral);
        Ui.Image(mark, "Icon", Sprites.IconNews, 0, 2, size * 0.72f, size * 0.72f).PreserveAspect = true;
        // Hidden until the code that fills the picture switches it on for a video.
        mark.Active = false;
        return mark;
    }

    /// <summary>One row of the list (the row template).</summary>
    private static VideoListItem Row(Node parent, int index)
    {
        // Anchor and pivot are both at the top centre, so y counts down from the top of the
        // content: row 0 starts at -12 and row 1 one RowHeight lower. RowHeight has to stay above
        // the 230 given here, or rows would overlap.
        var row = parent.Add(new ButtonNode("Row" + index, Sprites.Panel, 980, 230)
        {
            Anchor = new Vec2(0.5f, 1), Pivot = new Vec2(0.5f, 1), Position = new Vec2(0, -12 - index * VideosController.RowHeight), PressScale = 0.98f,
        });
        var item = new VideoListItem { root = row };
        var pic = Ui.Group(row, "Picture", -330, 0, 290, 190);
        Ui.Image(pic, "Frame", Sprites.PanelFlat, 0, 0, 290, 190, Palette.Ink);
        item.combineImage = CombineImage.Create(pic, "Video", 0, 0, 276, 176);
        // Lies over the picture and, unlike the news badge, is not switched off here, so whoever
        // fills the row has to set it either way.
        item.isBan = Ui.Image(pic, "Ban", Sprites.StampBan, 0, 0, 200, 120);
        item.isNews = NewsMark(pic, 118, 68, 64);
        item.normalTitle = Ui.Image(row, "Banner", Sprites.BannerNormal, 150, 60, 640, 76, Palette.Sky);
        // Takes the same place as the normal banner, with the title drawn over both. The row's
        // user shows the one that fits.
        item.hotTitle = Ui.Image(row, "HotBanner", Sprites.BannerHot, 150, 60, 640, 76);
        item.videoNameText = Ui.Label(row, "Title", "", 150, 62, 600, 66, 38, Palette.White, bold: true);
        item.videoNameText.ShrinkToFit = true;
        item.videoNameText.OutlineWidth = 2;
        item.videoNameText.OutlineColor = new Rgba(0, 0, 0, 0.25f);
        Ui.Image(row, "StarsBack", Sprites.RatingStarsEmpty, 0, -10, 250, 50).Pivot = new Vec2(0.5f, 0.5f);
        // Exactly the place and size of the empty stars beneath, so the part of it that is shown
        // covers them star for star.
        item.videoStarImage = Ui.Image(row, "Stars", Sprites.RatingStars, 0, -10, 250, 50);
        item.watchValueText = Ui.Label(row, "Views", "", 330, -10, 300, 50, 32, Palette.InkSoft, TextAlign.Right);
        Ui.Image(row, "LikeIcon", Sprites.IconLike, -100, -72, 46, 46).PreserveAspect = true;
        item.likeText = Ui.Label(row, "Likes", "0", 10, -72, 160, 50, 32, Palette.Ink, TextAlign.Left);
        Ui.Image(row, "DislikeIcon", Sprites.IconDislike, 140, -72, 46, 46).PreserveAspect = true;
        item.dislikeText = Ui.Label(row, "Dislikes", "0", 250, -72, 160, 50, 32, Palette.Ink, TextAlign.Left);
        return item;
    }
}
