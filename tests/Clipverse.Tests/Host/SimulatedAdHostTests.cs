/*
 * Drives the simulated advert through a TestHost, from ShowRewardAd to the reply string: "1" when
 * the reward was earned, "0" when the advert was closed early. Time moves only when a test calls
 * Advance or Frame, so countdown states can be checked at chosen moments. The ButtonScene
 * underneath shows whether the panel covers the screen and gives it back. The last test leaves
 * adverts aside and follows the group links to the browser and analytics fakes on the same
 * platform.
 */
using Clipverse.Engine.Host;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Testing;

namespace Clipverse.Tests.Host;

[Collection("scene")]
public class SimulatedAdHostTests : IDisposable
{
    private const string Panel = SimulatedAdHost.PanelName;
    private const string Close = Panel + "/CloseButton";

    private readonly List<string> _browsed = new();
    private readonly RecordingAnalytics _analytics = new();
    private readonly Platform _platform;
    private readonly TestHost _host;
    private readonly ButtonScene _scene = new();
    private readonly List<string> _replies = new();

    public SimulatedAdHostTests()
    {
        _platform = new Platform { Ads = new SimulatedAdHost(instant: false), Analytics = _analytics, Browser = new BrowserLog(_browsed) };
        _host = new TestHost(_platform);
        _host.Load(_scene);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Replies pile up in a list, so a second reply to one advert would be noticed.
    /// </summary>
    private void ShowAdvert() => _platform.Ads.Call("ShowRewardAd", _replies.Add);

    [Fact]
    public void Closing_before_the_countdown_ends_replies_0_and_gives_the_screen_back()
    {
        ShowAdvert();
        _host.Advance(2);
        Assert.False(_host.CanTap("Under")); // the panel covers the whole scene
        Assert.Equal("3", _host.Text(Panel + "/Card/Countdown/Seconds"));
        // Two of five seconds are gone, so 3 / 5 = 0.6 of the bar is left.
        Assert.InRange(_host.Node<ImageNode>(Panel + "/Card/Countdown/Fill").FillAmount, 0.55f, 0.65f);

        _host.Tap(Close);
        Assert.Equal(new[] { "0" }, _replies);
        Assert.False(_host.Exists(Panel));
        // Runs past the full advert length: a countdown that outlived its panel would add a second
        // reply here.
        _host.Advance(6);
        Assert.Equal(new[] { "0" }, _replies);
        _host.Tap("Under");
        Assert.Equal(1, _scene.Taps);
    }

    [Fact]
    public void The_back_key_closes_the_advert_like_its_close_button_and_the_countdown_keeps_real_time()
    {
        _host.Host.Speed = 4; // the animation speed does not shorten an advert
        ShowAdvert();
        _host.Advance(2);
        // At four times speed, two seconds would count as eight and the advert would already be
        // over; "3" shows it ran on real time.
        Assert.Equal("3", _host.Text(Panel + "/Card/Countdown/Seconds"));
        _host.Host.BackKey();
        // A frame is drawn before the checks, so the panel need not vanish inside BackKey itself.
        _host.Frame();
        Assert.Equal(new[] { "0" }, _replies);
        Assert.False(_host.Exists(Panel));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Watching_the_five_seconds_shows_the_reward_and_replies_1(bool closeAfterReward)
    {
        ShowAdvert();
        _host.Advance(SimulatedAdHost.AdvertSeconds - 0.1f);
        Assert.False(_host.IsVisible(Panel + "/Card/Reward"));
        _host.Advance(0.1f);
        Assert.True(_host.IsVisible(Panel + "/Card/Reward"));
        Assert.Equal("奖励已到账", _host.Text(Panel + "/Card/Reward/Text"));
        // Earning the reward does not reply yet; the reply comes when the panel goes, by a tap or
        // after RewardHoldSeconds.
        Assert.Empty(_replies);

        if (closeAfterReward) _host.Tap(Close);
        else _host.Advance(SimulatedAdHost.RewardHoldSeconds);
        Assert.Equal(new[] { "1" }, _replies);
        Assert.False(_host.Exists(Panel));
    }

    [Fact]
    public void The_instant_setting_pays_out_without_a_panel()
    {
        // Replaces the constructor's host, which was built with instant: false, so that the stored
        // preference can take effect.
        _platform.Ads = new SimulatedAdHost();
        _platform.Preferences.SetInt(HostSettings.AdsInstantPreference, 1);
        ShowAdvert();
        Assert.Empty(_replies); // the answer comes on a later frame, as from a real host
        _host.Frame();
        Assert.Equal(new[] { "1" }, _replies);
        Assert.False(_host.Exists(Panel));
    }

    [Fact]
    public void The_group_links_open_the_browser_and_are_counted()
    {
        _platform.Preferences.SetString(HostSettings.QQGroupUrlPreference, "https://qq.example/group");
        _platform.Preferences.SetString(HostSettings.WeChatGroupUrlPreference, "https://wechat.example/group");
        CallJavaManager.Instance.JoinQQ();
        CallJavaManager.Instance.JoinWeChat();
        Assert.Equal(new[] { "https://qq.example/group", "https://wechat.example/group" }, _browsed);
        Assert.Equal(new[] { ("socialMedia", "QQ"), ("socialMedia", "Wechat") }, _analytics.Events);
    }
}
