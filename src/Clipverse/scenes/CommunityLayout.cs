/*
 * Builds the community screen in four parts: header, post list, write button and the page of a
 * single post. The nodes that change are stored in CommunityController, in its PostUi lines and in
 * its commentArticleUi. The list and the post page are separate views inside the screen's own
 * view: the list starts visible and the page hidden. A press on a line calls SelectedPost with its
 * index, and the page's back button calls CloseCommentArticle. Lines and comment rows are created
 * once, up to the controller's maximum, and reused.
 */
using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>The community board: a sky header with the channel and its numbers, the post list, the write button and a post's page.</summary>
internal static class CommunityLayout
{
    /// <summary>
    /// The list's upper edge. BuildList centres the group at 500 - 590 = -90, so it spans 500 down
    /// to -680, between the header's lower edge at 530 and the write button's top at -745.
    /// </summary>
    private const float ListTop = 500;
    private const float ListHeight = 1180;

    public static void Build(Node root, CommunityController community)
    {
        var screen = Ui.Group(root, "Community", 0, 0, 1080, 1920);
        // Hidden while it's being built; communityView takes over showing it afterwards.
        screen.Active = false;
        screen.Add(new ImageNode("Back", Sprites.White, 1300, 2300) { Color = Palette.Cream, BlocksInput = true });
        BuildHeader(screen, community);
        BuildList(screen, community);
        // Built after the list and the write button because the page is laid over both.
        BuildComments(screen, community);
        community.communityView = new AnimatedView(screen, ViewMotion.Fade) { ShowSeconds = 0.25f };
    }

    private static void BuildHeader(Node screen, CommunityController community)
    {
        // Centred at 745 with a height of 430, so its top meets the screen's upper edge at 960.
        var header = Ui.Group(screen, "Header", 0, 745, 1080, 430);
        Ui.Image(header, "Banner", Sprites.CommunityBanner, 0, 0, 1080, 430);
        Ui.Title(header, "Title", "粉丝社区", 0, 140, 600, 100, 66);
        var close = Ui.IconButton(header, "CloseButton", Sprites.IconClose, "", 440, 140, 110);
        close.Color = Palette.Sky;
        close.SetOnClick(community.CloseCommunity);

        // the creator: head, channel name and the community's own action points
        var channel = Ui.Group(header, "Channel", 0, 10, 1000, 150);
        Ui.Image(channel, "Back", Sprites.Pill, 0, 0, 1000, 150, new Rgba(1, 1, 1, 0.9f));
        Ui.Image(channel, "HeadRing", Sprites.Circle, -420, 0, 134, 134, Palette.Sky);
        community.characterImage = Ui.Image(channel, "Head", Sprites.CharacterHead(1, 1), -420, 0, 124, 124);
        community.channelNameText = Ui.Label(channel, "Name", "", -80, 32, 540, 64, 42, Palette.Ink, TextAlign.Left, bold: true);
        community.channelNameText.ShrinkToFit = true;
        var points = Ui.Group(channel, "ActionPoints", -316, -34, 10, 70);
        // The icons come from the main scene's row builder, so both places draw action points the
        // same way.
        community.actionPointIcons = MainSceneLayout.ActionPointRow(points, 0);
        var level = Ui.Image(channel, "Level", Sprites.Pill, 380, -18, 170, 84, Palette.Grape);
        community.communityLevelText = Ui.Label(level, "Text", "Lv.1", 0, 2, 150, 70, 40, Palette.White, bold: true);
        Ui.Label(channel, "LevelCaption", "社群等级", 380, 48, 200, 40, 26, Palette.InkSoft, bold: true);

        // the three numbers
        var stats = Ui.Group(header, "Stats", 0, -150, 1000, 120);
        // A null disc means the icon is drawn plain; only the sponsor glyph gets a coloured disc.
        community.postCountText = Stat(stats, "Posts", Sprites.IconPencil, null, "发帖数", -340, Palette.Coral);
        community.fansCountText = Stat(stats, "Fans", Sprites.IconFans, null, "社群粉丝", 0, Palette.Sky);
        community.industryAppearValueText = Stat(stats, "Sponsor", Sprites.IconSponsor, Palette.Gold, "赞助几率", 340, Palette.Gold);
    }

    /// <summary>A number with its caption; a white glyph icon gets a coloured disc behind it.</summary>
    private static TextNode Stat(Node parent, string name, string icon, Rgba? disc, string caption, float x, Rgba accent)
    {
        var g = Ui.Group(parent, name, x, 0, 320, 120);
        Ui.Image(g, "Back", Sprites.PanelFlat, 0, 0, 320, 116, Palette.White);
        Ui.Image(g, "Accent", Sprites.Pill, 0, -48, 280, 10, accent.WithAlpha(0.6f));
        // The pattern unwraps the nullable colour. With a disc the icon is 64 wide inside a circle
        // of 84; without one it's drawn alone at 88.
        if (disc is Rgba d)
        {
            var back = Ui.Image(g, "IconBack", Sprites.Circle, -108, 4, 84, 84, d);
            Ui.Image(back, "Icon", icon, 0, 0, 64, 64).PreserveAspect = true;
        }
        else Ui.Image(g, "Icon", icon, -108, 4, 88, 88).PreserveAspect = true;
        Ui.Label(g, "Caption", caption, 40, 26, 210, 40, 28, Palette.InkSoft, bold: true);
        var value = Ui.Label(g, "Value", "0", 40, -16, 210, 56, 42, Palette.Ink, bold: true);
        value.ShrinkToFit = true;
        return value;
    }

    private static void BuildList(Node screen, CommunityController community)
    {
        var list = Ui.Group(screen, "Posts", 0, ListTop - ListHeight / 2, 1040, ListHeight);
        var scroll = list.Add(new ScrollViewNode("Scroll", 1040, ListHeight));
        community.content = scroll;
        // All lines exist from the start and are hidden, so the controller fills and shows them
        // instead of creating nodes. MaxPosts is therefore the most the list can show.
        community.postUis = new PostUi[CommunityController.MaxPosts];
        for (int i = 0; i < community.postUis.Length; i++)
        {
            var line = Line(scroll.Content, i);
            // Copies i for the handler; the lambda would otherwise see the loop's final value and
            // each line would select the same wrong post.
            int index = i;
            line.postUi.SetOnClick(() => community.SelectedPost(index));
            community.postUis[i] = line;
        }
        // A child of the list group, so it disappears with the list when that view is hidden.
        var empty = Ui.Group(list, "Empty", 0, 120, 900, 420);
        // fans waiting around the empty board for the first post
        Ui.Image(empty, "Glow", Sprites.Glow, 0, 90, 560, 560, Palette.Sky.WithAlpha(0.25f));
        Ui.Image(empty, "Bubble", Sprites.IconCommunity, 0, 90, 220, 220, Palette.Sky);
        (float x, float y, float size)[] fans = { (-250, 150, 120), (250, 170, 110), (-170, 10, 90), (190, 20, 96) };
        // Takes every second head and wraps round at the end of the array: with 6 heads the picks
        // are 0, 2, 4 and 0 again.
        for (int i = 0; i < fans.Length; i++)
            Ui.Image(empty, "Fan" + i, Sprites.FanHeads[i * 2 % Sprites.FanHeads.Length], fans[i].x, fans[i].y, fans[i].size, fans[i].size).PreserveAspect = true;
        var hint = Ui.Label(empty, "Text", "还没有发过帖子，\n写下第一篇，和粉丝们打个招呼吧！", 0, -90, 880, 160, 42, Palette.InkSoft);
        hint.Wrap = true;
        hint.LineSpacing = 1.4f;
        // Holds the whole group, so switching it also switches the bubble and the fans.
        community.noPostText = empty;

        var write = Ui.Button(screen, "WriteButton", "", 0, -820, 620, 150, Sprites.ButtonGreen, Sprites.ButtonGreenPressed);
        // Fetches the caption node that the button carries under the name "Text". If that name
        // changed, Find would give null and the next line would throw.
        var caption = (TextNode)write.Find("Text")!;
        caption.Text = "发帖";
        // Moved up and left to make room for the cost line below and the pencil on the right.
        caption.Position = new Vec2(-60, 18);
        caption.Size = new Vec2(300, 80);
        caption.FontSize = 56;
        Ui.Label(write, "Cost", "消耗1点体力", -60, -34, 300, 40, 28, Palette.White.WithAlpha(0.9f), bold: true);
        Ui.Image(write, "Icon", Sprites.IconPencil, 190, 6, 90, 90).PreserveAspect = true;
        write.SetOnClick(community.WritePost);
        community.writeButton = write;
        // Starts visible because the list is what the screen opens on.
        community.postListView = new AnimatedView(list, ViewMotion.None, startVisible: true);
    }

    /// <summary>One post line: the creator, the post, its likes and comments, and its first comment.</summary>
    private static PostUi Line(Node parent, int index)
    {
        var row = parent.Add(new ButtonNode("Post" + index, Sprites.Panel, 1000, 350)
        {
            Anchor = new Vec2(0.5f, 1), Pivot = new Vec2(0.5f, 1), PressScale = 0.98f,
            Position = new Vec2(0, -14 - index * CommunityController.PostLineHeight),
        });
        var ui = new PostUi { postUi = row };
        ui.characterImage = Ui.Image(row, "Head", Sprites.CharacterHead(1, 1), -420, 122, 86, 86);
        ui.channelNameText = Ui.Label(row, "Name", "", -130, 140, 480, 46, 32, Palette.Ink, TextAlign.Left, bold: true);
        ui.channelNameText.ShrinkToFit = true;
        Ui.Label(row, "Tag", "UP主", -130, 104, 480, 34, 24, Palette.Coral, TextAlign.Left, bold: true);
        ui.postContentText = Ui.Label(row, "Text", "", 10, 4, 900, 136, 34, Palette.Ink, TextAlign.Left);
        ui.postContentText.Wrap = true;
        ui.postContentText.LineSpacing = 1.3f;
        // Text starts at the top of its box, so a short post stays under the name instead of
        // floating in the middle.
        ui.postContentText.VAlign = TextVAlign.Top;

        var counts = Ui.Group(row, "Counts", 0, 122, 1000, 60);
        Ui.Image(counts, "LikeIcon", Sprites.IconLike, 230, 0, 50, 50).PreserveAspect = true;
        ui.likeCountText = Ui.Label(counts, "Likes", "0", 318, 0, 110, 50, 30, Palette.Ink, TextAlign.Left, bold: true);
        ui.likeCountText.ShrinkToFit = true;
        Ui.Image(counts, "CommentIcon", Sprites.IconComment, 400, 0, 50, 50).PreserveAspect = true;
        ui.commentCountText = Ui.Label(counts, "Comments", "0", 460, 0, 60, 50, 30, Palette.Ink, TextAlign.Left, bold: true);

        // Preview strip for the post's first comment. Its text shrinks to one line here, while the
        // post's page wraps it.
        var first = Ui.Image(row, "FirstComment", Sprites.PanelFlat, 0, -112, 940, 96, Palette.Cream);
        ui.fansHeadImage = Ui.Image(first, "Head", Sprites.FanHeads[0], -420, 0, 70, 70);
        ui.fansNameText = Ui.Label(first, "Name", "", 10, 22, 760, 40, 26, Palette.InkSoft, TextAlign.Left, bold: true);
        ui.commentContentText = Ui.Label(first, "Text", "", 10, -16, 760, 46, 30, Palette.Ink, TextAlign.Left);
        ui.commentContentText.ShrinkToFit = true;
        // Unused lines stay hidden until the controller gives them a post.
        row.Active = false;
        return ui;
    }

    private static void BuildComments(Node screen, CommunityController community)
    {
        // Spans 520 down to -910, which covers the list and the write button, whose lower edge is
        // at -895.
        var page = Ui.Group(screen, "Comments", 0, -195, 1040, 1430);
        page.Active = false;
        // Blocks presses, so the lines and the write button under the page can't be hit through
        // it.
        Ui.Image(page, "Panel", Sprites.Panel, 0, 0, 1040, 1430).BlocksInput = true;
        // The controller already owns this object; its fields are filled in here and it isn't
        // replaced.
        var ui = community.commentArticleUi;
        var post = Ui.Group(page, "Post", 0, 545, 980, 300);
        Ui.Image(post, "Back", Sprites.PanelFlat, 0, 0, 980, 300, Palette.Cream);
        ui.characterImage = Ui.Image(post, "Head", Sprites.CharacterHead(1, 1), -410, 92, 90, 90);
        ui.channelNameText = Ui.Label(post, "Name", "", -120, 100, 500, 50, 34, Palette.Ink, TextAlign.Left, bold: true);
        ui.channelNameText.ShrinkToFit = true;
        ui.contentText = Ui.Label(post, "Text", "", 10, -20, 900, 150, 36, Palette.Ink, TextAlign.Left);
        ui.contentText.Wrap = true;
        ui.contentText.LineSpacing = 1.3f;
        ui.contentText.VAlign = TextVAlign.Top;
        Ui.Image(post, "LikeIcon", Sprites.IconLike, 220, 100, 50, 50).PreserveAspect = true;
        ui.likeCountText = Ui.Label(post, "Likes", "0", 308, 100, 110, 50, 30, Palette.Ink, TextAlign.Left, bold: true);
        ui.likeCountText.ShrinkToFit = true;
        Ui.Image(post, "CommentIcon", Sprites.IconComment, 390, 100, 50, 50).PreserveAspect = true;
        ui.commentCountText = Ui.Label(post, "Comments", "0", 450, 100, 60, 50, 30, Palette.Ink, TextAlign.Left, bold: true);

        Ui.Label(page, "CommentsTitle", "粉丝评论", -340, 355, 300, 56, 38, Palette.InkSoft, TextAlign.Left, bold: true);
        ui.comments = new CommentUi[CommunityController.MaxComments];
        for (int k = 0; k < ui.comments.Length; k++)
        {
            // Rows are 160 apart starting at 245. The fifth is centred at -395 and ends near -468,
            // above the back button's top at -555; a sixth would run into that button, so a higher
            // MaxComments needs a new layout.
            var c = Ui.Group(page, "Comment" + k, 0, 245 - k * 160, 980, 150);
            Ui.Image(c, "Back", Sprites.PanelFlat, 0, 0, 980, 146, Palette.White);
            // A thin rule on the row's lower edge, half of 146 below its centre.
            Ui.Image(c, "Line", Sprites.White, 0, -73, 900, 2, Palette.InkSoft.WithAlpha(0.15f));
            var head = Ui.Image(c, "Head", Sprites.FanHeads[0], -420, 0, 100, 100);
            var name = Ui.Label(c, "Name", "", -20, 38, 680, 44, 28, Palette.InkSoft, TextAlign.Left, bold: true);
            var text = Ui.Label(c, "Text", "", -20, -18, 680, 80, 32, Palette.Ink, TextAlign.Left);
            text.Wrap = true;
            text.VAlign = TextVAlign.Top;
            var like = c.Add(new ButtonNode("LikeButton", Sprites.ButtonRound, 110, 110)
            {
                Position = new Vec2(420, 0), PressedSprite = Sprites.ButtonRoundPressed, Color = Palette.Cream, DisabledColor = Rgba.White,
            });
            var heart = like.Add(new ImageNode("Heart", Sprites.IconHeartOff, 70, 70) { Position = new Vec2(0, 2), PreserveAspect = true });
            // Each handler needs its own copy of k, or all hearts would like the same slot.
            int slot = k;
            like.SetOnClick(() => community.PushCommentLike(slot));
            // Stored under the same number the like button sends, so PushCommentLike's slot
            // matches this array.
            ui.comments[k] = new CommentUi { commentUi = c, fansHeadImage = head, fansNameText = name, contentText = text, likeButton = like, likeImage = heart };
        }
        var back = Ui.Button(page, "BackButton", "返回", 0, -615, 380, 120, Sprites.ButtonBlue, Sprites.ButtonBluePressed, 46);
        back.SetOnClick(community.CloseCommentArticle);
        // Made after the page is complete; it pops in over the list, and the page itself was set
        // inactive above so it doesn't show before a post is opened.
        community.commentView = new AnimatedView(page, ViewMotion.Pop);
    }
}
