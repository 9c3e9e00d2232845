using System.Collections;
using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Scenes;
using Clipverse.Engine.Tweening;

namespace Clipverse;

/// <summary>
/// The start screen: the title board pops in, the start button appears once it has, and the start
/// button loads the lobby behind a loading panel whose bar follows the load.
/// </summary>
public sealed class StartController : SceneController<StartController>
{
    public const string Version = "1.0.0";
    public const float IntroDelay = 1f;
    public const float IntroSeconds = 0.25f;
    public const float ButtonSeconds = 0.25f;
    public const float ButtonHideSeconds = 0.15f;
    public const float LoadingPopSeconds = 0.25f;

    public Node startBg = null!;
    public ButtonNode startButton = null!;
    public Node loading = null!;
    public ImageNode loadingBar = null!;
    public TextNode loadingText = null!;
    /// <summary>The intro has finished.</summary>
    public bool isReady;
    /// <summary>The lobby load, once the start button was pressed.</summary>
    public LoadOperation? loadOperation;

    private readonly Action _intro;
    private int _shownPercent = -1;
    private bool _started;

    public StartController()
    {
        _intro = Intro;
    }

    protected override void Cleared()
    {
        // a follow-up of this screen must not fire in the next one
        if (AnimatorStateController.GetAction() == _intro) AnimatorStateController.Clear();
    }

    /// <summary>Runs when the start screen becomes active.</summary>
    public void Init()
    {
        // the desktop loop already runs at a fixed 60 frames a second; nothing to set here
        // each app start shows the scene texts in Chinese, whatever was chosen last time
        Runtime.Platform.Preferences.SetString(Localization.LanguagePreference, Localization.Chinese);
        Localization.SetLanguage(Localization.Chinese);

        startButton.Active = false;
        startButton.Interactable = false;
        startButton.UniformScale = 0;
        loading.Active = false;

        AnimatorStateController.SetEndAction(_intro);
        _intro();

        Runtime.Platform.Analytics.Event("AppStart", Version);
    }

    /// <summary>The title board scales in after a short pause; the start button follows.</summary>
    public void Intro()
    {
        Runtime.Tweens.KillAll(startBg);
        startBg.Position = Vec2.Zero;
        startBg.UniformScale = 0;
        Runtime.Tweens.Float(0, 1, IntroSeconds, s => startBg.UniformScale = s, startBg)
            .SetDelay(IntroDelay).SetEase(Ease.OutBack)
            .OnComplete(() =>
            {
                isReady = true;
                CheckVersion();
            });
    }

    /// <summary>Reveals the start button.</summary>
    public void CheckVersion()
    {
        if (_started) return;
        startButton.Active = true;
        startButton.Interactable = true;
        Runtime.Tweens.KillAll(startButton);
        Runtime.Tweens.Float(startButton.UniformScale, 1, ButtonSeconds, s => startButton.UniformScale = s, startButton).SetEase(Ease.OutBack);
    }

    /// <summary>The start button: away with it, up with the loading panel, then the lobby loads.</summary>
    public void StartGame()
    {
        if (_started || !startButton.Interactable) return;
        _started = true;
        startButton.Interactable = false;
        Runtime.Tweens.KillAll(startButton);
        Runtime.Tweens.Float(startButton.UniformScale, 0, ButtonHideSeconds, s => startButton.UniformScale = s, startButton)
            .OnComplete(() =>
            {
                startButton.Active = false;
                ShowProgress(0);
                loading.Active = true;
                loading.UniformScale = 0;
                Runtime.Tweens.Float(0, 1, LoadingPopSeconds, s => loading.UniformScale = s, loading).SetEase(Ease.OutBack)
                    .OnComplete(() =>
                    {
                        loadOperation = Runtime.Host.LoadScene(GameBoot.LobbySceneName);
                        Runtime.Scheduler.Start(this, FollowLoad(loadOperation));
                    });
            });
    }

    public void Quit() => Runtime.Platform.Quit();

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
        loadingBar.FillAmount = p;
        int percent = (int)(p * 100);
        if (percent == _shownPercent) return;
        _shownPercent = percent;
        loadingText.Text = percent + "%";
    }
}
