/*
 * Checks the library of uploaded videos: what NextRound earns from them each night, and how the
 * list sorts, scrolls and opens a detail page. The nightly tests add videos straight to
 * VideosController and compare its daily totals with DataController's formulas. The list tests go
 * past the start view, open the library by a tap and read rows by position, so a row's name says
 * where it stands and not which video it shows. Uploaded builds the videos, varying only what a
 * test needs.
 */
namespace Clipverse.Tests.Game;

[Collection("scene")]
public class VideoLibraryTests
{
    /// <summary>
    /// Theme runs through 1 to 6 and action and location through 1 to 19 as the index grows, so any
    /// index gives values in those ranges: index 20 gives theme 3, action 2 and location 2.
    /// </summary>
    private static Video Uploaded(int index, int level, float origin, bool ban = false, int watch = 0) => new()
    {
        index = index, level = level, originSubscription = origin, day = 1, isBan = ban, watch = watch,
        theme = 1 + index % 6, action = 1 + index % 19, location = 1 + index % 19, videoName = "视频" + index,
        videoRatingValue = 60, Step = 3, investmentPoint = 1,
    };

    [Fact]
    public void A_video_earns_its_share_on_its_first_night_only()
    {
        using var f = new MainSceneFixture();
        var videos = VideosController.GetInstance();
        var data = DataController.GetInstance();
        videos.AddVideo(Uploaded(0, 3, 1000));
        videos.NextRound();
        // The video starts at day 1 and the night makes it day 2, so the day 2 rate applies. The
        // product is rounded up before the money is computed from it.
        int s = (int)MathF.Ceiling(1000 * data.ComputeDailySubscription(2));
        Assert.Equal(s, videos.dailySubscription);
        Assert.Equal(data.ComputeMoney(s), videos.dailyMoney);
        Assert.Equal(2, videos.videos[0].day);
        // The daily figures are replaced each round, not added up: the second night pays nothing
        // and both return to zero, though the day still advances.
        videos.NextRound();
        Assert.Equal(0, videos.dailySubscription);
        Assert.Equal(0, videos.dailyMoney);
        Assert.Equal(3, videos.videos[0].day);
    }

    [Fact]
    public void A_reported_video_keeps_one_percent_of_its_money()
    {
        using var f = new MainSceneFixture();
        var videos = VideosController.GetInstance();
        var data = DataController.GetInstance();
        videos.AddVideo(Uploaded(0, 2, 50_000, ban: true));
        videos.NextRound();
        int s = (int)MathF.Ceiling(50_000 * data.ComputeDailySubscription(2));
        Assert.Equal(s, videos.dailySubscription);
        // Only the money is cut; the subscriptions are counted in full. The cast drops any
        // fraction of the one percent.
        Assert.Equal((int)(data.ComputeMoney(s) * 0.01f), videos.dailyMoney);
    }

    [Fact]
    public void No_videos_means_no_gains_and_the_top_up_spreads_by_level()
    {
        using var f = new MainSceneFixture();
        var videos = VideosController.GetInstance();
        videos.NextRound();
        Assert.Equal(0, videos.dailyWatch);
        var g = f.Game;
        g.playerData.subscription = 10_000;
        videos.AddVideo(Uploaded(0, 1, 0, watch: 0));
        videos.AddVideo(Uploaded(1, 3, 0, watch: 0));
        videos.NextRound();
        int target = DataController.GetInstance().ComputeWatch(10_000);
        Assert.Equal(target, videos.dailyWatch);
        // The levels 1 and 3 add up to 4 parts, and each video gets as many parts as its level.
        // Integer division rounds a part down, so a target of 4003 would give 1000 and 3000, while
        // dailyWatch is expected to hold the full target.
        int per = target / 4;
        Assert.Equal(per, videos.videos[0].watch);
        Assert.Equal(per * 3, videos.videos[1].watch);
    }

    /// <summary>
    /// From 10000 up, the count is cut to whole units of ten thousand without rounding: 123456
    /// becomes 12. At 9999 it is still written in full.
    /// </summary>
    [Theory]
    [InlineData(123456, "12万 观看次数")]
    [InlineData(9999, "9999 观看次数")]
    [InlineData(10000, "1万 观看次数")]
    [InlineData(0, "0 观看次数")]
    public void Row_views_format(int watch, string text) => Assert.Equal(text, VideosController.FormatRowWatch(watch));

    [Fact]
    public void The_library_sorts_and_opens_a_detail_page()
    {
        using var f = new MainSceneFixture();
        f.PastStartView();
        var videos = VideosController.GetInstance();
        videos.AddVideo(Uploaded(0, 2, 0, watch: 500));
        videos.AddVideo(Uploaded(1, 2, 0, watch: 123456));
        videos.AddVideo(Uploaded(2, 2, 0, watch: 500));
        videos.videos[1].commentDatas = new[] { new CommentData { Content = "太好笑了", Name = "路人甲", Id = 2 } };
        f.Host.Tap("UnderUI/Videos");
        f.Host.Advance(0.5f);
        // Without a chosen sort the newest video comes first.
        Assert.Equal(new[] { 2, 1, 0 }, videos.RowOrder);
        f.Host.Tap("VideoLibrary/Bg/Tabs/Tab2/Button");
        // Sorted by views, video 1 leads with 123456. Videos 0 and 2 tie at 500 and stand in
        // upload order.
        Assert.Equal(new[] { 1, 0, 2 }, videos.RowOrder);
        f.Host.Advance(0.3f);
        Assert.Equal(VideosController.TabRaise, f.Host.Node("VideoLibrary/Bg/Tabs/Tab2").Y);
        Assert.Equal(0, f.Host.Node("VideoLibrary/Bg/Tabs/Tab0").Y);
        Assert.Equal("12万 观看次数", f.Host.Text("VideoLibrary/List/Scroll/Content/Row0/Views"));
        f.Host.Tap("VideoLibrary/Bg/Tabs/Tab3/Button");
        Assert.Equal(new[] { 0, 2, 1 }, videos.RowOrder);
        // Row2 is the third place in the order just checked, which is video 1. The detail page
        // therefore shows its 123456 views in full, where the row shortened them, and its single
        // comment, leaving Comment1 hidden.
        f.Host.Tap("VideoLibrary/List/Scroll/Content/Row2");
        f.Host.Advance(0.3f);
        Assert.Equal("123456", f.Host.Text("VideoLibrary/Detail/Stats/Views"));
        Assert.Equal("太好笑了", f.Host.Text("VideoLibrary/Detail/Comment0/Text"));
        Assert.False(f.Host.IsVisible("VideoLibrary/Detail/Comment1"));
        f.Host.Tap("VideoLibrary/Detail/BackButton");
        f.Host.Tap("VideoLibrary/CloseButton");
        f.Host.Advance(0.5f);
        Assert.False(f.Host.IsVisible("VideoLibrary"));
        Assert.Equal(VideosController.SortNone, videos.SortPointer);
    }

    [Fact]
    public void The_library_stays_shut_while_the_input_lock_is_held()
    {
        using var f = new MainSceneFixture();
        f.PastStartView();
        ButtonSwitch.OpenButton();
        f.Host.Tap("UnderUI/Videos");
        f.Host.Advance(0.5f);
        Assert.False(f.Host.IsVisible("VideoLibrary"));
        ButtonSwitch.CloseButton();
    }

    [Fact]
    public void A_long_library_builds_a_few_rows_and_shows_each_video_as_it_scrolls_into_view()
    {
        using var f = new MainSceneFixture();
        f.PastStartView();
        var videos = VideosController.GetInstance();
        // Views grow with the index, so newest first and most viewed first give the same order
        // here: row p shows video 119 - p in both.
        for (int i = 0; i < 120; i++) videos.AddVideo(Uploaded(i, 2, 0, watch: i * 1000));
        f.Host.Tap("UnderUI/Videos");
        f.Host.Advance(0.5f);
        var scroll = f.Host.Node<Clipverse.Engine.Nodes.ScrollViewNode>("VideoLibrary/List/Scroll");
        const string Rows = "VideoLibrary/List/Scroll/Content/";
        // The list holds a fixed pool of row nodes, however many videos there are.
        Assert.Equal(VideosController.PooledRows, scroll.Content.Children.Count);
        Assert.Equal("视频119", f.Host.Text(Rows + "Row0/Title"));

        // a finger drags the list up by forty rows: the rows it passes are drawn for their videos
        var at = scroll.WorldCenter;
        f.Host.Host.Input.PointerDown(at);
        for (int i = 1; i <= 40; i++)
        {
            f.Host.Host.Input.PointerMove(at + new Clipverse.Engine.Vec2(0, i * VideosController.RowHeight), 1 / 60f);
            f.Host.Frame();
        }
        f.Host.Host.Input.PointerUp(at + new Clipverse.Engine.Vec2(0, 40 * VideosController.RowHeight));
        f.Host.Advance(2);
        // The list may glide on after the finger lifts, so the test works out the top row from the
        // offset and accepts a range. The upper bound of 112 keeps the four rows checked below
        // inside the 120: with top at 40, Row41 must read video 78.
        int top = (int)((scroll.Offset - 12) / VideosController.RowHeight);
        Assert.InRange(top, 38, 112);
        for (int p = top + 1; p < top + 5; p++)
            Assert.Equal("视频" + (119 - p), f.Host.Text(Rows + "Row" + p + "/Title"));
        // A node takes the name of the row it currently shows, so once the list has moved on no
        // node is called Row0, and the pool has not grown.
        Assert.False(f.Host.Exists(Rows + "Row0"));
        Assert.Equal(VideosController.PooledRows, scroll.Content.Children.Count);

        // the end of the list, sorted by views: the fewest-viewed video is last, and a tap opens the video the row shows
        f.Host.Tap("VideoLibrary/Bg/Tabs/Tab2/Button");
        scroll.Normalized = 1;
        f.Host.Frame();
        Assert.Equal("0 观看次数", f.Host.Text(Rows + "Row119/Views"));
        // Row118 must open video 1, the second fewest viewed. A reused row that kept its earlier
        // video would open the wrong page.
        f.Host.Tap(Rows + "Row118");
        f.Host.Advance(0.3f);
        Assert.Equal("视频1", f.Host.Text("VideoLibrary/Detail/Title"));
    }
}
