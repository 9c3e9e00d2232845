using Clipverse.Engine;
using Clipverse.Engine.Animation;
using Clipverse.Engine.Audio;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Scenes;

namespace Clipverse;

/// <summary>
/// The maker's logo at app start: fits the logo to the screen, colours the background, plays the
/// logo animation (its events play the jingle and load the start screen), then hands over.
/// </summary>
public sealed class MarrowleafSplashController : SceneController<MarrowleafSplashController>, IUpdatable
{
    public enum BackgroundColor { White = 0, Black = 1 }

    /// <summary>The logo's authored size; it is drawn 1.5 times that on a 1800-wide screen.</summary>
    public const float LogoWidth = 505;
    public const float LogoHeight = 407;
    public const float FitScreenWidth = 1800;
    public const float LogoScale = 1.5f;
    public const float LogoSpeed = 0.7f;
    /// <summary>A state that shows the logo at its authored size, whatever the screen.</summary>
    public const string AdviceState = "advice_w";

    public ImageNode Pannel = null!;
    public Animator Logo = null!;
    /// <summary>The logo's rectangle; its picture scales with it.</summary>
    public Node LogoNode = null!;
    public Node LogoArt = null!;
    public BackgroundColor SplashBackgroundColor = BackgroundColor.White;
    public string ch_color = "";
    public string play_trigger = "";
    /// <summary>The start screen, loading behind the logo.</summary>
    public LoadOperation? startLoad;
    /// <summary>The check of the content files, running behind the logo.</summary>
    public Task? contentCheck;

    /// <summary>The logo size for a screen width: the ratio to an 1800-wide screen, rounded to 2 decimals.</summary>
    public static Vec2 FitLogo(float screenWidth)
    {
        double r = Math.Round(screenWidth / (double)FitScreenWidth, 2);
        return new Vec2((float)(r * LogoWidth * LogoScale), (float)(r * LogoHeight * LogoScale));
    }

    /// <summary>Runs when the splash becomes active.</summary>
    public void Init()
    {
        // The window is letterboxed to the 1080-wide design space, so the width the logo fits is the
        // design width, not the window's pixels (1080 gives a ratio of 0.6).
        LogoNode.Size = FitLogo(Scene.DesignWidth);
        if (SplashBackgroundColor == BackgroundColor.Black)
        {
            Pannel.Color = Rgba.Black;
            ch_color = "_w";
        }
        else
        {
            Pannel.Color = Rgba.White;
            ch_color = "_b";
        }
        Runtime.Scene.ClearColour = Pannel.Color;
        play_trigger = "chs" + ch_color;
        Logo.Speed = LogoSpeed;
        Logo.Play(play_trigger);
        Runtime.Register(this);
    }

    public void Update(float dt)
    {
        // a broken content file stops the game as soon as it is found
        if (contentCheck != null) ContentCheck.ThrowIfFailed(contentCheck);
        if (Logo.CurrentState == AdviceState) LogoNode.Size = new Vec2(LogoWidth, LogoHeight);
        LogoArt.UniformScale = LogoNode.Width / LogoWidth;
    }

    /// <summary>Animation event: the logo jingle.</summary>
    public void PlayMusic() => Runtime.Platform.Audio.PlaySound(SoundNames.Open, "Openning");

    /// <summary>Animation event: the start screen builds in the background while the logo finishes.</summary>
    public void LoadStartScene()
    {
        // the start screen needs the tables: wait for the check if it is still running
        contentCheck?.GetAwaiter().GetResult();
        startLoad ??= Runtime.Host.LoadScene(StartScene.SceneName, allowActivation: false);
    }

    /// <summary>End of the logo animation: the start screen takes over (as soon as it is built).</summary>
    public void ShowStartScene()
    {
        // the check has had the whole logo to finish; the start screen never comes before it has
        if (contentCheck != null) ContentCheck.Wait(contentCheck);
        LoadStartScene();
        startLoad!.AllowSceneActivation = true;
    }
}
