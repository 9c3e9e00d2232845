/*
 * Follows the app from the splash through the start screen to the lobby, and checks the language
 * and sound settings that outlive a scene. The scene changes run on a TestHost whose clock moves
 * only when a test advances it, so delays and loading steps can be checked frame by frame.
 * ProbeLobby takes the lobby's place under the same scene name, giving the loading bar known
 * progress values and starting the music from the saved switches. The remaining tests check the
 * logo's size and the lobby's translated terms.
 */
using Clipverse.Engine.Host;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Scenes;
using Clipverse.Engine.Testing;

namespace Clipverse.Tests.Game;

/// <summary>
/// xUnit runs the classes of one collection one after another; the controllers and the current
/// language are static state that parallel tests would overwrite.
/// </summary>
[Collection("scene")]
public class BootTests
{
    private const string Card = "Prompts/Settings/Panel/Card";

    /// <summary>
    /// The logo measures 757.5 by 610.5 on a screen 1800 wide and shrinks with the width: 1080 /
    /// 1800 = 0.6 gives 454.5 by 366.3, and the rounded 0.56 gives 424.2 by 341.88.
    /// </summary>
    [Theory]
    [InlineData(1800, 757.5, 610.5)]
    [InlineData(1080, 454.5, 366.3)]
    [InlineData(1000, 424.2, 341.88)] // 0.5555… is rounded to 0.56 before it scales the logo
    public void The_logo_fits_the_screen_width(float screenWidth, double width, double height)
    {
        var size = MarrowleafSplashController.FitLogo(screenWidth);
        Assert.Equal(width, size.X, 3);
        Assert.Equal(height, size.Y, 3);
    }

    [Fact]
    public void The_splash_plays_its_jingle_and_hands_over_to_the_start_screen_when_the_logo_ends()
    {
        var audio = new RecordingAudio();
        using var host = new TestHost(new Platform { Audio = audio });
        GameBoot.RegisterScenes(host.Host);
        host.Host.LoadScene(GameBoot.FirstScene);
        host.Until(() => host.Host.Current != null, 1, "the splash");
        Assert.IsType<SplashScene>(host.Scene);
        Assert.Equal(454.5, host.Node("Logo").Width, 3);
        Assert.Equal("chs_b", MarrowleafSplashController.GetInstance().play_trigger);

        // Dividing the logo's length by its speed gives the real waiting time: at 0.7, one second
        // of animation takes about 1.43 seconds. The check below allows 0.02 seconds for frame
        // steps.
        host.Until(() => host.Host.Current is StartScene, 10, "the start screen");
        Assert.Contains("Open/Openning", audio.Played);
        // the start screen waited for the whole logo animation at speed 0.7
        Assert.True(host.Time >= SplashScene.LogoSeconds / MarrowleafSplashController.LogoSpeed - 0.02f, $"handed over at {host.Time}");
    }

    [Fact]
    public void The_start_button_appears_after_the_intro_and_its_loading_bar_follows_the_lobby_load()
    {
        using var host = new TestHost();
        // Registered before the start screen is loaded, so that the button's load finds this scene
        // under the lobby's name.
        host.Host.RegisterScene(GameBoot.LobbySceneName, () => new ProbeLobby());
        host.Host.LoadSceneNow(new StartScene());
        var start = StartController.GetInstance();
        // Stops exactly at the delay, where the button must still be missing; the wait below then
        // allows one more second for it.
        host.Advance(StartController.IntroDelay);
        Assert.False(start.isReady);
        Assert.False(host.CanTap("StartButton"));

        host.Until(() => host.CanTap("StartButton"), 1, "the start button");
        Assert.True(start.isReady);
        Assert.Equal(1, host.Node("StartBg").UniformScale, 3);
        host.Tap("StartButton");
        host.Until(() => start.loadOperation != null, 1, "the lobby load");
        Assert.False(host.Node("StartButton").Active);
        Assert.True(host.IsVisible("Loading"));

        var seen = new List<(float Fill, string Text)>();
        // Each turn records the bar before advancing a frame, so the first entry is the untouched
        // bar and the scene is never read after the lobby has replaced it.
        while (host.Host.Current is StartScene)
        {
            seen.Add((start.loadingBar.FillAmount, host.Text("Loading/Card/Percent")));
            host.Frame();
        }
        Assert.IsType<ProbeLobby>(host.Scene);
        Assert.Equal((0f, "0%"), seen[0]);
        // every frame shows a progress the load really reached, never going back, with its percentage
        var reached = ProbeLobby.Steps.Select(p => p * 0.9f).Prepend(0f).ToArray();
        // The bar shows nine tenths of a step, so reached holds 0, 0.225, 0.45 and 0.675. The
        // percentage is cut, not rounded: 0.225 reads 22%.
        Assert.All(seen, s => Assert.Contains(s.Fill, reached));
        Assert.All(seen, s => Assert.Equal((int)(s.Fill * 100) + "%", s.Text));
        // A sequence equal to its own sorted copy never falls; repeated values are allowed, as
        // several frames may show the same step.
        Assert.Equal(seen.Select(s => s.Fill).Order(), seen.Select(s => s.Fill));
        // Shows that the middle step was really drawn: a bar stuck at 0% would pass the checks
        // above.
        Assert.Contains(seen, s => s.Text == "45%");
    }

    [Fact]
    public void English_from_the_settings_rewrites_the_scene_texts_until_the_next_start()
    {
        using var f = new MainSceneFixture().PastStartView();
        var host = f.Host;
        host.Tap("UpperUI/Settings");
        host.Advance(0.4f);
        Assert.Equal("返回大厅", host.Text(Card + "/ReturnButton"));

        host.Tap(Card + "/Language/English");
        Assert.Equal("Back to Lobby", host.Text(Card + "/ReturnButton"));
        Assert.Equal("Settings", host.Text(Card + "/Ribbon/Title"));
        Assert.Equal("English", host.Platform.Preferences.GetString(Localization.LanguagePreference));

        // the next app start: the start screen is built while English is still chosen
        host.Load(new StartScene());
        // Building the start screen puts the language back to Chinese, both in the stored
        // preference and in the static current language.
        Assert.Equal("开始游戏", host.Text("StartButton"));
        Assert.Equal("Chinese", host.Platform.Preferences.GetString(Localization.LanguagePreference));
        Assert.Equal(Localization.Chinese, Localization.CurrentLanguage);
    }

    [Fact]
    public void Sound_switches_from_the_settings_are_saved_on_return_to_the_lobby_and_applied_by_its_music()
    {
        using var f = new MainSceneFixture().PastStartView();
        var host = f.Host;
        host.Host.RegisterScene(GameBoot.LobbySceneName, () => new ProbeLobby());
        host.Tap("UpperUI/Settings");
        host.TapWhenReady(Card + "/Music/Toggle");
        host.Tap(Card + "/Sound/Toggle");
        // Music is switched off by volume 0 and effects by a mute flag, so the two are checked in
        // different ways.
        Assert.Equal(0, f.Audio.MusicVolume);
        Assert.True(f.Audio.EffectsMuted);
        Assert.Equal(Sprites.IconMusicOff, host.Node<ImageNode>(Card + "/Music/Toggle/Icon").Sprite);
        Assert.Equal(Sprites.IconSoundOff, host.Node<ImageNode>(Card + "/Sound/Toggle/Icon").Sprite);
        var save = GameSaveController.GetInstance().gameSaveData;
        Assert.False(save.isBgmOpen);
        Assert.False(save.isExOpen);
        // the end of a duck (video result, outing) must not bring switched-off music back
        MusicController.GetInstance().TurnDownBg();
        MusicController.GetInstance().TurnUpBg();
        Assert.Equal(0, f.Audio.MusicVolume);

        host.Tap(Card + "/ReturnButton");
        // The first attempt is cancelled: the scene must stay and no loading may begin. The
        // settings card is still open for the second attempt.
        host.Advance(0.4f);
        Assert.Equal(SettingController.ReturnToLobbyConfirm, host.Text("Prompts/Confirm/Card/Normal/Message"));
        host.Tap("Prompts/Confirm/Card/Normal/CancelButton");
        host.Advance(0.5f);
        Assert.IsType<MainScene>(host.Scene);
        Assert.False(host.IsVisible("Prompts/Settings/Loading"));

        // sound back on at the device, so only the lobby's own start can switch it off again
        f.Audio.MusicVolume = MusicController.BgmVolume;
        f.Audio.EffectsMuted = false;
        host.Tap(Card + "/ReturnButton");
        host.TapWhenReady("Prompts/Confirm/Card/Normal/OkButton");
        host.Advance(0.1f);
        Assert.True(host.IsVisible("Prompts/Settings/Loading"));
        host.Until(() => host.Host.Current is ProbeLobby, 5, "the lobby");
        // The lobby track is started even though music is switched off; only its volume stays at
        // 0, and raising it after a duck must not change that.
        Assert.Equal("LobbyBgm", f.Audio.Music);
        Assert.Equal(0, f.Audio.MusicVolume);
        Assert.True(f.Audio.EffectsMuted);
        MusicController.GetInstance().TurnUpBg();
        Assert.Equal(0, f.Audio.MusicVolume);
    }

    [Theory]
    [InlineData("Chinese")]
    [InlineData("English")]
    public void The_lobby_terms_exist_and_the_redeem_caption_takes_its_number(string language)
    {
        var terms = Localization.Terms();
        foreach (var term in new[] { "Main_Lobby_Character_Ads_Button", "Main_Lobby_Mastery_Ads_Button", "Main_Store_Action_Ads_Text", "Main_Store_Edit_Ads_Text", "Main_Lobby_Tab_Store" })
            Assert.False(string.IsNullOrWhiteSpace(terms[term][language]), term);
        // Formatting with 7 fails the check below if a translation has lost its placeholder.
        var caption = string.Format(terms["Main_Lobby_Redeem_Ads_Number"][language], 7);
        Assert.Contains("7", caption);
    }

    /// <summary>Stands in for the lobby: builds in known steps and starts its music as the lobby does.</summary>
    private sealed class ProbeLobby : ControllerScene
    {
        /// <summary>
        /// The loading test depends on these values: they must rise, and 0.5 is the one that shows
        /// as 45%.
        /// </summary>
        public static readonly float[] Steps = { 0.25f, 0.5f, 0.75f };

        public ProbeLobby() : base(GameBoot.LobbySceneName) { }

        public override IEnumerable<float> Build()
        {
            // Both controllers are added before the first yield, so they exist by the time Start
            // looks them up.
            Add(new GameSaveController());
            Add(new MusicController { music = "LobbyBgm" });
            foreach (var p in Steps) yield return p;
        }

        public override void Start()
        {
            // The save is initialised first, because the music has to follow the switches stored
            // in it.
            GameSaveController.GetInstance().Init();
            MusicController.GetInstance().Init();
        }
    }
}
