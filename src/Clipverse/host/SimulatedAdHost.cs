using Clipverse.Engine;
using Clipverse.Engine.Host;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Scenes;
using Clipverse.Engine.Tweening;

namespace Clipverse;

/// <summary>
/// The desktop stand-in for the phone's advert network: "ShowRewardAd" opens a full-screen panel
/// over the current scene that advertises one of the game's own features for five seconds.
/// Watching to the end pays out ("1"); closing early does not ("0"). The group flows open the
/// system browser at the group page and answer nothing.
/// </summary>
public sealed class SimulatedAdHost : IAdHost
{
    public const float AdvertSeconds = 5;
    /// <summary>How long "奖励已到账" stays before the panel closes by itself.</summary>
    public const float RewardHoldSeconds = 1.5f;
    public const string PanelName = "SimulatedAd";
    public const string RewardText = "奖励已到账";

    private readonly record struct Feature(string Headline, string Tagline, string Icon, Rgba Colour);

    private static readonly Feature[] Features =
    {
        new("升级你的家", "大房子、新家具，灵感天天有！", Sprites.IconShop, Palette.Sky),
        new("解锁新角色", "九位个性UP主，等你来出道！", Sprites.IconCharacterTicket, Palette.Grape),
        new("抽取天赋卡", "天赋加成，涨粉快人一步！", Sprites.IconTalentTicket, Palette.Coral),
        new("参加UP主大会", "冲到三百万订阅，站上年度舞台！", Sprites.IconTrophy, Palette.Gold),
        new("接下品牌赞助", "谈个好价钱，收入翻几倍！", Sprites.IconSponsor, Palette.Mint),
    };

    private static readonly string[] SecondTexts = { "0", "1", "2", "3", "4", "5" };

    private readonly bool? _instant;
    private int _nextFeature;
    private Advert? _showing;

    /// <summary>instant: pay out at once without the panel; null reads the setting on every advert.</summary>
    public SimulatedAdHost(bool? instant = null) { _instant = instant; }

    /// <summary>The open advert panel, or null.</summary>
    public Node? Panel => _showing is { } a && a.Scene == SceneHost.Instance?.Current ? a.Root : null;

    public void Call(string method, Action<string> reply)
    {
        var prefs = Runtime.Platform.Preferences;
        switch (method)
        {
            case CallJavaManager.ShowRewardAd:
                // like the phone's host, the answer comes through the message loop, never inside the call
                if (_instant ?? HostSettings.AdsInstant(prefs)) Runtime.Scheduler.NextFrame(this, () => reply("1"));
                else if (Panel != null) Runtime.Scheduler.NextFrame(this, () => reply("0")); // one advert at a time
                else Show(reply);
                break;
            case CallJavaManager.JoinQQMethod:
                Runtime.Platform.Browser.Open(HostSettings.QQGroupUrl(prefs));
                break;
            case CallJavaManager.JoinWeChatMethod:
                Runtime.Platform.Browser.Open(HostSettings.WeChatGroupUrl(prefs));
                break;
        }
    }

    private void Show(Action<string> reply)
    {
        var feature = Features[_nextFeature];
        _nextFeature = (_nextFeature + 1) % Features.Length;
        _showing = new Advert(this, Runtime.Scene, feature, reply);
    }

    /// <summary>One showing of the panel: builds it, counts down and answers once.</summary>
    private sealed class Advert
    {
        private readonly SimulatedAdHost _host;
        private readonly Action<string> _reply;
        private readonly ImageNode _fill;
        private readonly TextNode _seconds;
        private readonly Node _countdown;
        private readonly Node _reward;
        private int _shownSeconds = -1;
        private bool _earned;
        private bool _answered;

        public readonly Scene Scene;
        public readonly Node Root;

        public Advert(SimulatedAdHost host, Scene scene, Feature feature, Action<string> reply)
        {
            _host = host;
            _reply = reply;
            Scene = scene;

            Root = Ui.Group(scene.Root, PanelName, 0, 0, Scene.DesignWidth, Scene.DesignHeight);
            Root.SetAsLastSibling();
            var mask = Ui.Mask(Root);

            var card = Ui.Image(Root, "Card", Sprites.Panel, 0, 20, 880, 1240);
            Ui.Image(card, "Header", Sprites.PanelHeader, 0, 400, 880, 440, feature.Colour);
            var rays = Ui.Image(card, "Rays", Sprites.Rays, 0, 380, 640, 640, Palette.White.WithAlpha(0.4f));
            var icon = Ui.Image(card, "Icon", feature.Icon, 0, 380, 300, 300);
            icon.PreserveAspect = true;
            var tag = Ui.Image(card, "Tag", Sprites.Pill, -340, 570, 140, 60, new Rgba(0.1f, 0.08f, 0.2f, 0.55f));
            Ui.Label(tag, "Text", "广告", 0, 0, 130, 54, 30, Palette.White, bold: true);
            // the dialogs' reward badge where the picture meets the card: watching pays
            Ui.Image(card, "Badge", Sprites.DialogIcons[(int)DialogKind.Reward], 0, 182, 124, 124);
            Ui.Label(card, "Headline", feature.Headline, 0, 40, 800, 110, 76, feature.Colour, bold: true).ShrinkToFit = true;
            Ui.Label(card, "Tagline", feature.Tagline, 0, -55, 780, 80, 40, Palette.InkSoft).ShrinkToFit = true;

            _countdown = Ui.Group(card, "Countdown", 0, -330, 320, 320);
            Ui.Image(_countdown, "Track", Sprites.Ring, 0, 0, 300, 300, new Rgba(0.9f, 0.9f, 0.94f, 1));
            _fill = Ui.Image(_countdown, "Fill", Sprites.Ring, 0, 0, 300, 300, Palette.Gold);
            _fill.FillMethod = FillMethod.Radial;
            _seconds = Ui.Label(_countdown, "Seconds", SecondTexts[(int)AdvertSeconds], 0, 0, 220, 160, 120, Palette.Ink, bold: true);
            Ui.Label(_countdown, "Hint", "看完即可领取奖励", 0, -200, 600, 60, 34, Palette.InkSoft);

            _reward = Ui.Group(card, "Reward", 0, -330, 600, 320);
            _reward.Active = false;
            Ui.Image(_reward, "Badge", Sprites.Circle, 0, 20, 240, 240, Palette.Mint);
            Ui.Image(_reward, "Check", Sprites.IconCheck, 0, 20, 140, 140).PreserveAspect = true;
            Ui.Title(_reward, "Text", RewardText, 0, -170, 600, 90, 64);

            var close = Ui.Button(Root, "CloseButton", "关闭", 370, 860, 240, 100, Sprites.ButtonGray, Sprites.ButtonGrayPressed, 42);
            close.SetOnClick(() => Answer(_earned ? "1" : "0"));
            // the back key closes the advert as its close button does (early: no reward)
            new Engine.Views.AnimatedView(Root, Engine.Views.ViewMotion.Fade, startVisible: true) { BackButton = close };

            // a short entrance, then the countdown: in real time, whatever the animation speed
            var tweens = scene.RealTimeTweens;
            mask.Alpha = 0;
            tweens.Float(0, 1, 0.2f, v => mask.Alpha = v, this);
            card.UniformScale = 0.85f;
            tweens.Float(0.85f, 1, 0.3f, v => card.UniformScale = v, this).SetEase(Ease.OutBack);
            tweens.Float(0, 360, 12, v => rays.Rotation = v, this).SetEase(Ease.Linear).SetLoops(-1);
            tweens.Float(1, 0, AdvertSeconds, v => _fill.FillAmount = v, this)
                .SetEase(Ease.Linear)
                .OnUpdate(ShowSeconds)
                .OnComplete(Watched);
            Runtime.Platform.Audio.PlaySound("Ui", "PopUp");
        }

        private void ShowSeconds()
        {
            int s = Math.Clamp((int)MathF.Ceiling(_fill.FillAmount * AdvertSeconds - 1e-3f), 0, SecondTexts.Length - 1);
            if (s == _shownSeconds) return;
            _shownSeconds = s;
            _seconds.Text = SecondTexts[s];
        }

        private void Watched()
        {
            _earned = true;
            _countdown.Active = false;
            _reward.Active = true;
            Runtime.Platform.Audio.PlaySound("Ui", "Coin");
            Scene.RealTimeScheduler.Delay(this, RewardHoldSeconds, () => Answer("1"));
        }

        private void Answer(string status)
        {
            if (_answered) return;
            _answered = true;
            Scene.RealTimeTweens.KillAll(this);
            Scene.RealTimeScheduler.Cancel(this);
            Root.RemoveFromParent();
            if (_host._showing == this) _host._showing = null;
            Runtime.Platform.Audio.PlaySound("Ui", "Close");
            _reply(status);
        }
    }
}
