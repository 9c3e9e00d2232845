/*
 * Builds the news screen once, hidden, and hands the NewsController the nodes it needs to fill in.
 * A mask lies behind a newspaper card, which holds a header, three equal rows and the buttons. The
 * rows are made in one loop, and their nodes go into parallel arrays plus one named picture field
 * each. Both the close button and OK call CloseNews, while the refresh button calls
 * News_FreeRefresh.
 */
using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>The month's news screen: a newspaper with the theme, the location and the action that are rising or falling.</summary>
internal static class NewsLayout
{
    public static void Build(Node prompts, NewsController news)
    {
        var view = Ui.Group(prompts, "News", 0, 0, 1080, 1920);
        view.Active = false;
        Ui.Mask(view);
        var card = Ui.Image(view, "Card", Sprites.NewsPaper, 0, -10, 960, 1560);
        card.BlocksInput = true;
        Ui.Image(card, "Masthead", Sprites.NewsMasthead, 0, 640, 920, 230);
        Ui.Title(card, "Title", "本月新闻快报", 40, 672, 620, 100, 64);
        news.lastDayText = Ui.Label(card, "Days", "", 40, 592, 520, 50, 32, Palette.White, bold: true);
        news.lastDayText.OutlineWidth = 3;
        news.lastDayText.OutlineColor = new Rgba(0.55f, 0.18f, 0.2f, 0.8f);
        Ui.Image(card, "Stamp", Sprites.NewsStamp, -360, 660, 150, 150).Rotation = -12;
        var close = Ui.IconButton(card, "CloseButton", Sprites.IconClose, "", 420, 760, 100);
        close.Color = Palette.Coral;
        close.SetOnClick(news.CloseNews);

        string[] captions = { "题材", "地点", "动作" };
        news.statusImages = new ImageNode[3];
        news.newsTexts = new TextNode[3];
        news.statusTexts = new TextNode[3];
        // One index ties together the caption, trend arrow, status and text of a row: 0 is the
        // theme, 1 the location, 2 the action. The picture fields at the end of the loop follow
        // the same order, so reordering the captions alone would mislabel the rows.
        for (int i = 0; i < 3; i++)
        {
            // Row centres fall at 360, 40 and -280; with a height of 300 and a step of 320, a gap
            // of 20 remains.
            var row = Ui.Group(card, "Row" + i, 0, 360 - i * 320, 880, 300);
            Ui.Image(row, "Back", Sprites.PanelFlat, 0, 0, 880, 296, Palette.White.WithAlpha(0.85f));
            var frame = Ui.Image(row, "Frame", Sprites.PanelFlat, -290, 0, 260, 260, Palette.Cream);
            // Each row starts with the first theme picture, the location and action rows included,
            // until another is set through its field.
            var picture = Ui.Image(frame, "Picture", Sprites.Themes[0], 0, 6, 230, 230);
            picture.PreserveAspect = true;
            var tag = Ui.Image(frame, "Tag", Sprites.Pill, 0, -112, 130, 50, Palette.Ink.WithAlpha(0.8f));
            Ui.Label(tag, "Text", captions[i], 0, 2, 120, 44, 28, Palette.White, bold: true);
            // The row starts out as rising, with an upward arrow here and RisingColour on the
            // status text. They are separate nodes, so a falling row needs both changed.
            news.statusImages[i] = Ui.Image(row, "Trend", Sprites.TrendUp, -90, 88, 76, 76);
            news.statusImages[i].PreserveAspect = true;
            news.statusTexts[i] = Ui.Label(row, "Status", "", 140, 88, 360, 70, 46, NewsController.RisingColour, TextAlign.Left, bold: true);
            news.statusTexts[i].ShrinkToFit = true;
            Ui.Image(row, "Rule", Sprites.White, 130, 42, 540, 3, Palette.Ink.WithAlpha(0.2f));
            var text = Ui.Label(row, "Text", "", 130, -48, 540, 160, 32, Palette.Ink, TextAlign.Left);
            text.Wrap = true;
            // Top alignment makes a short text begin right under the rule: the box runs from 32
            // down to -128 and the rule lies at 42.
            text.VAlign = TextVAlign.Top;
            text.LineSpacing = 1.3f;
            news.newsTexts[i] = text;
            if (i == 0) news.themeImage = picture;
            else if (i == 1) news.locationImage = picture;
            else news.actionImage = picture;
        }

        // the free refresh sits above OK and covers a reminder that shows once the refresh is used
        Ui.Label(card, "Hint", "热点只持续两回合，趁热去拍视频吧！", 0, -575, 800, 60, 36, Palette.InkSoft, bold: true);
        // Has to be added after the hint, since both are centred at -575 and the later node is
        // drawn on top.
        var refresh = Ui.Button(card, "RefreshButton", "看广告换一批热点", 0, -575, 560, 110, Sprites.ButtonYellow, Sprites.ButtonYellowPressed, 40);
        var label = (TextNode)refresh.Find("Text")!;
        // The label moves right and narrows to make room for the icon: it now spans -184 to 256,
        // while the icon spans -252 to -188.
        label.Position = new Vec2(36, 4);
        label.Size = new Vec2(440, 90);
        Ui.Image(refresh, "Icon", Sprites.IconVideos, -220, 4, 64, 64).PreserveAspect = true;
        refresh.SetOnClick(news.News_FreeRefresh);
        news.newsAd = refresh;
        var ok = Ui.Button(card, "OkButton", "知道了", 0, -705, 420, 120, Sprites.ButtonGreen, Sprites.ButtonGreenPressed, 48);
        ok.SetOnClick(news.CloseNews);
        // The whole view fades but only the card pops, so the mask behind it does not change size.
        news.newsView = new AnimatedView(view, ViewMotion.Fade) { PopChild = card, ShowSeconds = 0.3f };
    }
}
