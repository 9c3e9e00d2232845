using System.Collections;
using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Scenes;
using Clipverse.Engine.Tweening;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>
/// The settings panel of the lobby and the main scene: music and effects switches, the language
/// buttons and, in the main scene, the way back to the lobby. Also the one road from a run back to
/// the lobby (the settings button and the end of a run), behind a loading panel with its bar.
/// Built by <see cref="SettingsLayout.Build"/>; the scene registers it with its other controllers.
/// </summary>
public sealed class SettingController : SceneController<SettingController>
{
    public const string ReturnToLobbyConfirm = "确定要退回去吗?";
    public const float LoadingPopSeconds = 0.25f;

    /// <summary>The panel's parts.</summary>
    public sealed class SettingPromptUi
    {
        public AnimatedView settingUiView = null!;
        /// <summary>Full-screen loading panel; scales in from nothing before the lobby loads.</summary>
        public Node loadingPrompt = null!;
        public ImageNode loadingBar = null!;
        public TextNode loadingText = null!;
        public ButtonNode bgmButton = null!;
        public ButtonNode exButton = null!;
        public ButtonNode chineseButton = null!;
        public ButtonNode englishButton = null!;
        public ButtonNode speedButton = null!;
    }

    public SettingPromptUi settingPromptUi = new();
    /// <summary>The lobby load under way, once the loading panel is up.</summary>
    public LoadOperation? loadOperation;
    private int _shownPercent = -1;

    public bool IsLoading => settingPromptUi.loadingPrompt.Active;

    public void OpenSettingPrompt()
    {
        RefreshLanguageButtons();
        RefreshSpeedButton(AnimationSpeed.Read(Runtime.Platform.Preferences));
        settingPromptUi.settingUiView.Show();
        Runtime.Platform.Audio.PlaySound("Ui", "PopUp");
    }

    public void CloseSettingPrompt() => settingPromptUi.settingUiView.Hide();

    /// <summary>The animation-speed button: normal → double → fast → normal.</summary>
    public void ChangeSpeed()
    {
        int speed = AnimationSpeed.Cycle(Runtime.Host);
        RefreshSpeedButton(speed);
    }

    public void RefreshSpeedButton(int speed) =>
        ((TextNode)settingPromptUi.speedButton.Find("Text")!).Text = AnimationSpeed.Caption(speed);

    public void ChangeToChinese() => ChangeLanguage(Localization.Chinese);

    public void ChangeToEnglish() => ChangeLanguage(Localization.English);

    /// <summary>Main scene: after the player confirms, the run is saved and the lobby loads.</summary>
    public void ReturnToLobby()
    {
        ConfirmController.GetInstance().ActiveSelect(() =>
        {
            GameSaveController.GetInstance().SaveRoundData();
            LoadLobby();
        }, null, ReturnToLobbyConfirm);
    }

    /// <summary>The run's end results were closed: the account is saved and the lobby loads.</summary>
    public void EndGame()
    {
        GameSaveController.GetInstance().SaveGameSaveData();
        LoadLobby();
    }

    private void ChangeLanguage(string language)
    {
        Runtime.Platform.Preferences.SetString(Localization.LanguagePreference, language);
        Localization.SetLanguage(language);
        RefreshLanguageButtons();
    }

    // the chosen language's button is lit, the other one greyed (both stay pressable)
    private void RefreshLanguageButtons()
    {
        bool chinese = Localization.CurrentLanguage == Localization.Chinese;
        Light(settingPromptUi.chineseButton, chinese);
        Light(settingPromptUi.englishButton, !chinese);
    }

    private static void Light(ButtonNode b, bool on)
    {
        b.Sprite = on ? Sprites.ButtonBlue : Sprites.ButtonGray;
        b.PressedSprite = on ? Sprites.ButtonBluePressed : Sprites.ButtonGrayPressed;
    }

    private void LoadLobby()
    {
        if (IsLoading) return;
        var ui = settingPromptUi;
        var panel = ui.loadingPrompt;
        panel.Position = Vec2.Zero;
        panel.UniformScale = 0;
        panel.Active = true;
        ShowProgress(0);
        Runtime.Tweens.Float(0, 1, LoadingPopSeconds, s => panel.UniformScale = s, this).SetEase(Ease.OutBack)
            .OnComplete(() =>
            {
                loadOperation = Runtime.Host.LoadScene(GameBoot.LobbySceneName);
                Runtime.Scheduler.Start(this, FollowLoad(loadOperation));
            });
    }

    private IEnumerator FollowLoad(LoadOperation op)
    {
        while (!op.IsDone)
        {
            ShowProgress(op.Progress);
            yield return null;
        }
    }

    private void ShowProgress(float p)
    {
        settingPromptUi.loadingBar.FillAmount = p;
        int percent = (int)(p * 100);
        if (percent == _shownPercent) return;
        _shownPercent = percent;
        settingPromptUi.loadingText.Text = percent + "%";
    }
}
