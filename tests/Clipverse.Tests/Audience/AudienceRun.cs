using Clipverse.Engine.Host;
using Clipverse.Engine.Testing;
using Clipverse.Tests.Game;

namespace Clipverse.Tests.Audience;

/// <summary>
/// A resumed run in the middle of its days, every subscription target already reached (so no
/// celebration pops up), with the community open unless the test says otherwise; and the taps a
/// player makes around the community, the news and the sponsors.
/// </summary>
internal static class AudienceRun
{
    public const string Dialog = "Prompts/Confirm/Card/Normal/";
    public const string Ok = Dialog + "OkButton";
    public const string Cancel = Dialog + "CancelButton";
    public const string Board = "Community/Posts/Scroll/Content/Post";
    public const string Write = "Community/WriteButton";
    public const string NewsButton = "SpecialEvents/NewsButton";
    public const string IndustryButton = "SpecialEvents/IndustryButton";
    public const string Quote = "Prompts/Industry/Card/QuoteButton";
    public const string Raise = "Prompts/QuotePrice/Card/RaiseButton";
    public const string Accept = "Prompts/QuotePrice/Card/AcceptButton";

    public static MainSceneFixture Start(Action<PlayerRoundSaveData>? edit = null, IAdHost? ads = null)
    {
        var f = new MainSceneFixture(store =>
        {
            var r = new PlayerRoundSaveData
            {
                sex = 1, characterId = 1, characterLevel = 1, actionPoint = 5, totalDay = 5,
                // at a million followers the office has opened too (its notice would cover the board)
                subscription = 1_000_000, isCommunityUnlock = true, isInvitation = true, isOfficeUnlock = true,
                sexThemeLevel = 1, analysisThemeLevel = 1, funnyThemeLevel = 1, horrorThemeLevel = 1, cuteThemeLevel = 1, crazyThemeLevel = 1,
                furnitureShopLevel = 1,
            };
            edit?.Invoke(r);
            store.Set(GameSaveController.PlayerRoundSaveKey, r);
            store.Set(GameSaveController.TargetSaveKey, new TargetSaveData { isTargetOk = Enumerable.Repeat(true, TargetSaveData.TargetCount).ToArray() });
        }, resumed: true, ads: ads);
        f.Host.Advance(0.5f);
        return f;
    }

    /// <summary>Saves as the app going to the background would, and starts the run again on a fresh host.</summary>
    public static TestHost Reload(MainSceneFixture f)
    {
        f.Host.Scene.OnPause();
        f.Host.Dispose();
        var again = new TestHost(f.Host.Platform);
        again.Load(new MainScene());
        again.Advance(0.5f);
        return again;
    }

    public static string Message(TestHost host) => host.Text(Dialog + "Message");

    public static void Tap(TestHost host, string path, float timeout = 5)
    {
        host.Until(() => host.CanTap(path), timeout, path);
        host.Tap(path);
    }

    /// <summary>Waits for the dialog and answers it.</summary>
    public static void Answer(TestHost host, bool ok = true)
    {
        Tap(host, ok ? Ok : Cancel);
        host.Advance(0.4f);
    }

    public static void OpenBoard(TestHost host)
    {
        Tap(host, "UnderUI/Community");
        host.Advance(0.4f);
    }

    /// <summary>Writes one post from the board: the write button and its confirmation.</summary>
    public static void WritePost(TestHost host)
    {
        Tap(host, Write);
        host.Advance(0.4f);
        Answer(host);
    }

    /// <summary>Sleeps from the room and waits for the night to end.</summary>
    public static void Sleep(TestHost host)
    {
        Tap(host, "UnderUI/Sleep");
        host.Advance(0.4f);
        Tap(host, Ok);
        host.Until(() => !TimeController.GetInstance().IsNight, 10, "the night");
        host.Advance(0.2f);
        // every fifth night asks for a rating first
        if (host.CanTap(Cancel) && Message(host) == GameController.ThumbText)
        {
            host.Tap(Cancel);
            host.Advance(0.4f);
        }
    }

    /// <summary>News in force for many rounds, so no flash comes out at the round changes of a test.</summary>
    public static NewsController.NewsData LongNews() => new()
    {
        isNewsOpen = true, lastDay = 20, themeBufferIndex = 1, themeBufferValue = 1, locationBufferIndex = 1, locationBufferValue = 1,
        actionBufferIndex = 1, actionBufferValue = 1,
    };

    public static CommunityController.PostData[] SavedPosts(int count) =>
        Enumerable.Range(0, count).Select(i => new CommunityController.PostData
        {
            PostContent = "帖子" + i,
            LikeCount = 10 + i,
            CommentDatas = Enumerable.Range(0, 3).Select(k => new CommentData { Content = $"评论{i}-{k}", Name = "粉丝" + k, Id = k }).ToArray(),
        }).ToArray();
}
