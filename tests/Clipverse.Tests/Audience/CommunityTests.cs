/*
 * Plays the community board through the real scene: posts are written with taps, and the results
 * are read both from CommunityController and from the texts on screen. Most tests start from
 * AudienceRun.Start, open the board and let simulated time pass before they read an animated
 * value. Controllers come from GetInstance, so they are fetched once the scene they belong to is
 * loaded. Saving is checked with Reload, which pauses the scene, disposes the host and loads a new
 * scene on the same platform. The comment test compares the board with texts read straight from
 * the story scripts.
 */
using Clipverse.Tests.Game;
using InkStory = Clipverse.Engine.Story.Story;
using static Clipverse.Tests.Audience.AudienceRun;

namespace Clipverse.Tests.Audience;

/// <summary>
/// The scene tests reach their controllers through static GetInstance calls. Sharing one xUnit
/// collection keeps these classes from running in parallel and seeing one another's run.
/// </summary>
[Collection("scene")]
public class CommunityTests
{
    /// <summary>
    /// The rows fit a share of 0.5 % plus 1 % for each post, with the fraction dropped: two posts
    /// give 2.5 %, and 123,457 × 0.025 = 3,086.4 becomes 3,086. No subscribers means no fans,
    /// however many posts there are.
    /// </summary>
    [Theory]
    [InlineData(1_000_000f, 0, 5_000)]
    [InlineData(1_000_000f, 1, 15_000)]
    [InlineData(1_000_000f, 15, 155_000)]   // 3.1 as a float product would give 154,999
    [InlineData(123_457f, 2, 3_086)]
    [InlineData(0f, 7, 0)]
    public void Fans_are_a_share_of_the_subscriptions_that_grows_with_each_post(float subscription, int posts, int fans) =>
        Assert.Equal(fans, CommunityController.ComputeFansCount(subscription, posts));

    [Fact]
    public void A_million_subscribers_bring_5000_fans_and_a_post_raises_them_to_15000()
    {
        using var f = Start();
        OpenBoard(f.Host);
        Assert.Equal("5,000", f.Host.Text("Community/Header/Stats/Fans/Value"));
        Assert.Equal("0", f.Host.Text("Community/Header/Stats/Posts/Value"));
        Assert.True(f.Host.IsVisible("Community/Posts/Empty"));
        WritePost(f.Host);
        var community = CommunityController.GetInstance();
        Assert.Equal(15_000, community.fansCount);
        // the number counts up over half a second
        Assert.NotEqual("15,000", f.Host.Text("Community/Header/Stats/Fans/Value"));
        // Longer than the half second of counting, so the label has reached its final value; read
        // earlier it would still show a number on the way from 5,000.
        f.Host.Advance(0.6f);
        Assert.Equal("15,000", f.Host.Text("Community/Header/Stats/Fans/Value"));
        Assert.Equal("1", f.Host.Text("Community/Header/Stats/Posts/Value"));
        // Start gives five action points and a written post costs one.
        Assert.Equal(4, f.Game.playerData.actionPoint);
        Assert.False(f.Host.IsVisible("Community/Posts/Empty"));
        Assert.Equal(community.Posts[0].PostContent, f.Host.Text(Board + "0/Text"));
        Assert.False(f.Host.IsVisible(Board + "1"));
        // the level and the sponsor chance follow the fans
        Assert.Equal("Lv.1", f.Host.Text("Community/Header/Channel/Level/Text"));
        // The label reads Lv.1 and the chance comes from entry 0, so levels count from 1 and the
        // table from 0.
        Assert.Equal(DataController.GetInstance().specialEventsDataSetting.IndustryProbabilitys[0] + "%",
            f.Host.Text("Community/Header/Stats/Sponsor/Value"));
    }

    [Fact]
    public void A_reload_with_15_posts_counts_15_and_the_16th_pushes_the_oldest_off()
    {
        // SavedPosts numbers its texts from 0 in board order, so 帖子0 is the newest and 帖子14 the
        // one due to drop off first.
        using var f = Start(r => r.postDatas = SavedPosts(15));
        var community = CommunityController.GetInstance();
        Assert.Equal(15, community.PostCount);
        // Consistent with 0.1 plus 0.2 for each post: 0.1 + 15 × 0.2 = 3.1. A twentieth of that is
        // the share of subscribers, 15.5 %, which gives the 155,000 below.
        Assert.Equal(3.1f, community.FansPercently, 4);
        Assert.Equal(155_000, community.fansCount);
        OpenBoard(f.Host);
        Assert.Equal("15", f.Host.Text("Community/Header/Stats/Posts/Value"));
        // saved newest first, and shown so
        Assert.Equal("帖子0", f.Host.Text(Board + "0/Text"));
        Assert.Equal("帖子14", f.Host.Text(Board + "14/Text"));
        WritePost(f.Host);
        // The counter and the list part ways here: the header and the percentage count 16 posts
        // (3.1 + 0.2 = 3.3), while the board keeps 15. Code that takes the count from the length
        // of the list would break this.
        Assert.Equal("16", f.Host.Text("Community/Header/Stats/Posts/Value"));
        Assert.Equal(3.3f, community.FansPercently, 4);
        Assert.Equal(15, community.Posts.Count);
        Assert.Equal("帖子0", community.Posts[1].PostContent);
        Assert.Equal("帖子13", community.Posts[14].PostContent);
        Assert.DoesNotContain(community.Posts, p => p.PostContent == "帖子14");

        // after a reload only the 15 posts on the board count again
        using var again = Reload(f);
        // Asked for again because Reload has loaded a new scene. The earlier variable still holds
        // the board as it was before saving, which the last assertion compares with the loaded
        // one.
        var loaded = CommunityController.GetInstance();
        Assert.Equal(15, loaded.PostCount);
        Assert.Equal(3.1f, loaded.FansPercently, 4);
        Assert.Equal(community.Posts.Select(p => p.PostContent), loaded.Posts.Select(p => p.PostContent));
    }

    [Fact]
    public void Every_post_has_three_to_five_comments_of_its_own_first_and_two_general_ones_last()
    {
        var scripts = Scripts.Value;
        using var f = Start(r => r.subscription = 3_000_000);
        OpenBoard(f.Host);
        var community = CommunityController.GetInstance();
        var counts = new HashSet<int>();
        int normal = 0, preparation = 0;
        // The draws are not scripted here, so the test relies on volume: 8 rounds of 5 posts make
        // 40, enough for the comment counts 3, 4 and 5 and both kinds of post to be expected.
        for (int round = 0; round < 8; round++)
        {
            for (int i = 0; i < 5; i++) WritePost(f.Host);
            // New posts go to the front, so the first five are those written in this round. Their
            // likes are held against the present fans, which is a safe upper bound because the
            // fans have only grown since each was written.
            foreach (var post in community.Posts.Take(5))
            {
                var comments = post.CommentDatas;
                counts.Add(comments.Length);
                Assert.InRange(comments.Length, 3, 5);
                // The post's text is the key to its own comments, so this also proves that the
                // text was taken from a script and not put together wrongly.
                Assert.True(scripts.Own.TryGetValue(post.PostContent, out var own), $"'{post.PostContent}' is no post of the scripts");
                if (scripts.Normal.Contains(post.PostContent)) normal++; else preparation++;
                // The last two comments are general ones, which leaves one to three from the
                // post's own set when the total is 3 to 5.
                foreach (var c in comments[..^2]) Assert.Contains(c.Content, own);
                foreach (var c in comments[^2..]) Assert.Contains(c.Content, scripts.General);
                Assert.All(comments, c =>
                {
                    Assert.InRange(c.Id, 0, 3);
                    // A name is one or more characters that are not digits, then a year from 1980
                    // to 2009 and a month from 01 to 12, as in 粉丝199907.
                    Assert.Matches(@"^\D+(19[89]\d|200\d)(0[1-9]|1[0-2])$", c.Name);
                    Assert.False(c.IsLike);
                });
                // the likes come from the fans at the time of writing
                Assert.InRange(post.LikeCount, 0, (int)(community.FansPercently * community.fansCount * 0.5f) + 1);
            }
            // Five posts use up the five points. Without a refill the next tap on the write button
            // would bring up the sleep question, and WritePost would answer it with OK.
            f.Game.RefreshActionPoint();
            f.Host.Advance(0.3f);
        }
        Assert.Equal(new[] { 3, 4, 5 }, counts.OrderBy(n => n));
        Assert.True(normal > 0 && preparation > 0, $"{normal} normal and {preparation} preparation posts");
    }

    [Fact]
    public void Cancelling_keeps_the_point_and_without_points_the_board_offers_sleep()
    {
        // A single point lets one run show both questions: the post confirmation while the point
        // is there, and the sleep offer once it is spent.
        using var f = Start(r => r.actionPoint = 1);
        OpenBoard(f.Host);
        Tap(f.Host, Write);
        f.Host.Advance(0.4f);
        Assert.Equal(StringsController.GetPoConfirm(), Message(f.Host));
        Answer(f.Host, ok: false);
        Assert.True(f.Host.CanTap(Write));
        Assert.Equal(1, f.Game.playerData.actionPoint);
        Assert.Empty(CommunityController.GetInstance().Posts);

        WritePost(f.Host);
        Assert.Equal(0, f.Game.playerData.actionPoint);
        // The write button can still be tapped at zero points, but it asks something else. OK now
        // starts the night and closes the board, and no second post is written.
        Tap(f.Host, Write);
        f.Host.Advance(0.4f);
        Assert.Equal(StringsController.GetHealth(), Message(f.Host));
        Answer(f.Host);
        Assert.True(TimeController.GetInstance().IsNight);
        Assert.False(CommunityController.GetInstance().IsOpen);
        Assert.Single(CommunityController.GetInstance().Posts);
    }

    [Fact]
    public void A_like_is_given_once_and_survives_saving()
    {
        using var f = Start(r => r.postDatas = SavedPosts(2));
        OpenBoard(f.Host);
        Tap(f.Host, Board + "1");
        f.Host.Advance(0.4f);
        Assert.Equal("帖子1", f.Host.Text("Community/Comments/Post/Text"));
        Assert.Equal("3", f.Host.Text("Community/Comments/Post/Comments"));
        Assert.True(f.Host.IsVisible("Community/Comments/Comment2"));
        // A saved post carries three comments, at places 0 to 2, so the row for a fourth has to
        // stay hidden.
        Assert.False(f.Host.IsVisible("Community/Comments/Comment3"));
        Assert.Equal("评论1-2", f.Host.Text("Community/Comments/Comment2/Text"));
        Tap(f.Host, "Community/Comments/Comment2/LikeButton");
        Assert.False(f.Host.CanTap("Community/Comments/Comment2/LikeButton"));
        var post = CommunityController.GetInstance().Posts[1];
        Assert.True(post.CommentDatas[2].IsLike);
        // Post 1 was saved with 10 + 1 likes. Liking a comment marks that comment only: the post's
        // own count stays at 11 and no action point is spent.
        Assert.Equal(11, post.LikeCount);
        Assert.Equal(5, f.Game.playerData.actionPoint);
        Tap(f.Host, "Community/Comments/BackButton");
        Assert.True(f.Host.IsVisible(Board + "0"));

        using var again = Reload(f);
        OpenBoard(again);
        Tap(again, Board + "1");
        again.Advance(0.4f);
        Assert.False(again.CanTap("Community/Comments/Comment2/LikeButton"));
        // The neighbouring comment can still be liked after loading, which shows that the like was
        // saved for one comment and not for the whole post.
        Assert.True(again.CanTap("Community/Comments/Comment1/LikeButton"));
        Assert.True(CommunityController.GetInstance().Posts[1].CommentDatas[2].IsLike);
    }

    [Fact]
    public void The_board_is_locked_before_the_unlock_notice_is_confirmed()
    {
        // One subscriber below the 100,000 that unlock the board. The long news keeps a news flash
        // from taking the dialog that the test reads after the night.
        using var f = Start(r => { r.isCommunityUnlock = false; r.subscription = 99_999; r.newsData = AudienceRun.LongNews(); });
        Tap(f.Host, "UnderUI/Community");
        f.Host.Advance(0.4f);
        Assert.Equal(StringsController.GetComment10000(), Message(f.Host));
        Answer(f.Host);
        Assert.False(CommunityController.GetInstance().IsOpen);
        // Leaves one of the five points, so a check for two fails and brings up the choice between
        // sleep and community. While the board is locked, the community choice cannot be tapped.
        f.Game.ReduceActionPoint(4);
        Assert.True(f.Game.CheckActionPointIsNotEnough(2));
        f.Host.Advance(0.4f);
        Assert.False(f.Host.CanTap("Prompts/Confirm/Card/NoneActionPoint/Community"));
        Tap(f.Host, "Prompts/Confirm/Card/NoneActionPoint/Sleep");
        f.Host.Until(() => !TimeController.GetInstance().IsNight, 10, "the night");
        f.Host.Advance(0.4f);
        // one subscriber short: no notice
        Assert.False(f.Host.IsVisible("Prompts/Confirm"));

        // Reaching the number does nothing by itself; the notice appears at the next round change,
        // hence the sleep. The unlock flag is set by the OK on the notice, not by its appearance.
        f.Game.playerData.subscription = 100_000;
        Sleep(f.Host);
        Assert.Equal(UnlockController.CommunityUnlockText, Message(f.Host));
        Assert.False(UnlockController.GetInstance().isCommunityUnlock);
        // closed without an answer (the app went away): the flag stays off and the notice comes again
        using (var again = Reload(f))
        {
            Assert.False(UnlockController.GetInstance().isCommunityUnlock);
            Sleep(again);
            Assert.Equal(UnlockController.CommunityUnlockText, Message(again));
            Answer(again);
            Assert.True(UnlockController.GetInstance().isCommunityUnlock);
            // the OK opens the community, not the board
            Assert.False(CommunityController.GetInstance().IsOpen);
            OpenBoard(again);
            Assert.True(CommunityController.GetInstance().IsOpen);
            Assert.False(again.IsVisible("Prompts/Confirm"));
        }
    }

    [Fact]
    public void The_no_points_choice_leads_from_the_computer_to_the_board()
    {
        using var f = Start(r => r.actionPoint = 1);
        Tap(f.Host, "Room/Computer");
        f.Host.Advance(0.4f);
        // Called directly in place of an action that costs two points. The check returns true and
        // also opens the prompt whose community button is tapped next.
        Assert.True(f.Game.CheckActionPointIsNotEnough(2));
        f.Host.Advance(0.4f);
        Tap(f.Host, "Prompts/Confirm/Card/NoneActionPoint/Community");
        f.Host.Advance(0.5f);
        Assert.False(ComputerController.GetInstance().IsOpen);
        Assert.True(CommunityController.GetInstance().IsOpen);
        Assert.True(f.Host.CanTap(Write));
        // The room's button is hidden while the board is open and can be tapped again after the
        // board closes.
        Assert.False(f.Host.IsVisible("UnderUI/Community"));
        Tap(f.Host, "Community/Header/CloseButton");
        f.Host.Advance(0.5f);
        Assert.True(f.Host.CanTap("UnderUI/Community"));
    }

    /// <summary>The texts of the scripts the game reads, to tell which comment belongs where.</summary>
    private sealed record ScriptTexts(Dictionary<string, HashSet<string>> Own, HashSet<string> Normal, HashSet<string> General);

    /// <summary>
    /// Parsed once, on first use, so tests that don't need the texts don't pay for reading three
    /// scripts.
    /// </summary>
    private static readonly Lazy<ScriptTexts> Scripts = new(() =>
    {
        string Folder(string file) => Path.Combine(AppContext.BaseDirectory, "content", "stories", file);
        // Jumps to the knot named Content plus the number, runs the story to its next stop and
        // trims the line ends, so that texts compare equal to those on the board.
        string Read(InkStory story, int n) { story.ChoosePathString("Content" + n); return story.ContinueMaximally().Trim(); }
        var content = InkStory.Parse(File.ReadAllText(Folder(CommunityTextSystem.NormalContentScript)));
        var preparation = InkStory.Parse(File.ReadAllText(Folder(CommunityTextSystem.PreparationScript)));
        var general = InkStory.Parse(File.ReadAllText(Folder(CommunityTextSystem.NormalCommentScript)));
        var own = new Dictionary<string, HashSet<string>>();
        var normal = new HashSet<string>();
        for (int p = 1; p <= CommunityTextSystem.NormalPosts; p++)
        {
            var text = Read(content, CommunityTextSystem.NormalContentKnot(p));
            normal.Add(text);
            // ToHashSet reads the five comments at once. Left as a lazy query, it would see the
            // loop variable p after it had moved on and read the wrong post's comments.
            own[text] = Enumerable.Range(1, 5).Select(k => Read(content, CommunityTextSystem.NormalSpecialCommentKnot(p, k))).ToHashSet();
        }
        for (int t = 1; t <= CommunityTextSystem.PreparationTopics; t++)
        {
            // Preparation comments belong to a topic, not to a single post, so all posts of the
            // topic share this one set.
            var comments = Enumerable.Range(1, 5).Select(k => Read(preparation, CommunityTextSystem.PreparationCommentKnot(t, k))).ToHashSet();
            for (int q = 1; q <= CommunityTextSystem.PreparationPosts; q++)
                own[Read(preparation, CommunityTextSystem.PreparationContentKnot(t, q))] = comments;
        }
        var all = new HashSet<string>();
        for (int g = 1; g <= CommunityTextSystem.GeneralComments; g++)
        {
            // General comments lie in two number ranges; g = 1 reads Content4000001 and
            // Content5000001. Both go into one set, as the test doesn't ask which range a comment
            // came from.
            all.Add(Read(general, 4000000 + g));
            all.Add(Read(general, 5000000 + g));
        }
        return new ScriptTexts(own, normal, all);
    });
}
