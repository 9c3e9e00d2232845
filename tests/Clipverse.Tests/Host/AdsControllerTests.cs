/*
 * Checks how AdsController turns an advert host's answer into a reward or a failure. An advert is
 * either registered with InitAds and shown by ActiveAds, or registered and shown in one ActiveAds
 * call. The test then plays the host through ScriptedAdHost.Answer and advances the scene so that
 * the outcome is handled. Results are read from the callbacks, the notice on screen, the stored
 * preferences and the recorded analytics events. xUnit builds a new instance for each test, so the
 * fixture and both fakes start fresh.
 */
using Clipverse.Engine.Storage;
using Clipverse.Tests.Game;
using static Clipverse.AdsController;

namespace Clipverse.Tests.Host;

[Collection("scene")]
public class AdsControllerTests : IDisposable
{
    private const string Ok = "Prompts/Confirm/Card/Normal/OkButton";
    private const string Message = "Prompts/Confirm/Card/Normal/Message";
    private const string FailNotice = "广告读取失败，请稍后再试！";

    private readonly MainSceneFixture _f = new();
    private readonly ScriptedAdHost _ads = new();
    private readonly RecordingAnalytics _analytics = new();

    public AdsControllerTests()
    {
        _f.PastStartView();
        // The fakes go in after the start view has been passed and before any advert is requested,
        // so the tests see only their own calls.
        _f.Host.Platform.Ads = _ads;
        _f.Host.Platform.Analytics = _analytics;
    }

    public void Dispose() => _f.Dispose();

    private AdsController Ads => AdsController.GetInstance();
    private Preferences Prefs => _f.Host.Platform.Preferences;
    private IEnumerable<(string, string)> AdEvents => _analytics.Events.Where(e => e.Name.StartsWith("Ads")).Select(e => (e.Name, e.Value));

    /// <summary>
    /// The status must match "1" exactly: a trailing space, an empty text or "true" all count as
    /// failures.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("")]
    [InlineData("true")]
    [InlineData("1 ")]
    public void Anything_but_1_is_a_failure_whose_fail_action_waits_for_ok(string status)
    {
        int rewarded = 0, failed = 0;
        Ads.InitAds(AdsType.refreshNews, () => rewarded++, () => failed++);
        Assert.Empty(_ads.Calls); // registering shows nothing yet
        Ads.ActiveAds();
        Assert.Equal(new[] { "ShowRewardAd" }, _ads.Calls);

        _ads.Answer(status);
        _f.Host.Advance(0.5f);
        Assert.Equal(FailNotice, _f.Host.Text(Message));
        // The notice is already up, but the fail action runs only when the player confirms it. A
        // failure also leaves the advert count and the last-time stamp unwritten.
        Assert.Equal(0, failed);
        _f.Host.Tap(Ok);
        Assert.Equal((0, 1), (rewarded, failed));
        Assert.Equal(new[] { ("AdsClick", "refreshNews"), ("AdsFail", "refreshNews") }, AdEvents);
        Assert.False(Prefs.HasKey(AdCountKey));
        Assert.False(Prefs.HasKey(LastTimeKey));
    }

    [Fact]
    public void A_paid_advert_stamps_the_network_time_rewards_once_and_counts_once()
    {
        var netUtc = new DateTime(2024, 3, 1, 4, 5, 6, DateTimeKind.Utc);
        _f.Host.Platform.NetTime = new FixedNetTime(netUtc);
        int rewarded = 0;
        string stampSeenByReward = "";
        // The reward reads the stamp while it runs, which proves that the time is stored before
        // the reward is given. A reward that depends on the stamp would otherwise see the old one.
        Ads.ActiveAds(AdsType.freeGem, () => { rewarded++; stampSeenByReward = Prefs.GetString(LastTimeKey); });

        // a host that reports success twice
        _ads.Answer("1");
        _ads.Answer("1");
        _f.Host.Advance(0.5f);
        Assert.Equal(1, rewarded);
        Assert.Equal(1, Prefs.GetInt(AdCountKey));
        // The network time arrives as UTC but is stored as local time text, and reading it back
        // must give the same moment.
        Assert.Equal(NetTimeCount.ToText(netUtc.ToLocalTime()), stampSeenByReward);
        Assert.Equal(netUtc.ToLocalTime(), NetTimeCount.FromText(Prefs.GetString(LastTimeKey)));
        // the second report found no reward pending: the player is told it failed
        Assert.Equal(FailNotice, _f.Host.Text(Message));
        Assert.Equal(new[] { ("AdsClick", "freeGem"), ("AdsSuccess", "freeGem"), ("AdsFail", "freeGem") }, AdEvents);

        _f.Host.Tap(Ok);
        _f.Host.Advance(0.6f);
        // A fresh registration after the duplicate report pays out normally, taking both the
        // rewards and the stored count to 2.
        Ads.ActiveAds(AdsType.freeCharacter, () => rewarded++);
        _ads.Answer("1");
        _f.Host.Advance(0.2f);
        Assert.Equal(2, rewarded);
        Assert.Equal(2, Prefs.GetInt(AdCountKey));
    }

    [Fact]
    public void A_one_step_advert_that_fails_runs_the_fail_action_of_an_earlier_registration()
    {
        var log = new List<string>();
        Ads.InitAds(AdsType.fiveMoreRounds, () => log.Add("rounds"), () => log.Add("earlier fail"));
        // The one-step call replaces the advert type and the reward but gives no fail action, so
        // the one from InitAds stays in place. The failure runs that action, yet is logged under
        // the new type, refreshNews.
        Ads.ActiveAds(AdsType.refreshNews, () => log.Add("news"));
        _ads.Answer("0");
        _f.Host.TapWhenReady(Ok);
        Assert.Equal(new[] { "earlier fail" }, log);
        Assert.Equal(("AdsFail", "refreshNews"), AdEvents.Last());

        // the fail action is spent: the next failure only shows the notice
        _f.Host.Advance(0.6f);
        Ads.ActiveAds(AdsType.refreshNews, () => log.Add("news"));
        _ads.Answer("0");
        _f.Host.TapWhenReady(Ok);
        Assert.Equal(new[] { "earlier fail" }, log);
    }

    [Fact]
    public void A_paid_out_advert_does_not_leave_its_fail_action_for_a_later_one()
    {
        var log = new List<string>();
        Ads.InitAds(AdsType.fiveMoreRounds, () => log.Add("rounds"), () => log.Add("go to the conference"));
        Ads.ActiveAds();
        _ads.Answer("1");
        _f.Host.Advance(0.2f);
        // The successful advert has already cleared its fail action, so this failure shows only
        // the notice and the log keeps its single "rounds".
        Ads.ActiveAds(AdsType.refreshNews, () => log.Add("news"));
        _ads.Answer("0");
        _f.Host.TapWhenReady(Ok);
        Assert.Equal(new[] { "rounds" }, log);
    }
}
