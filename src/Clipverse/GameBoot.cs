using Clipverse.Engine.Scenes;

namespace Clipverse;

/// <summary>What the front end needs to start the game: the scenes by name and the first one.</summary>
public static class GameBoot
{
    public const string LobbySceneName = "LobbyScene";

    public static string FirstScene => SplashScene.SceneName;

    public static void RegisterScenes(SceneHost host)
    {
        AnimationSpeed.Apply(host);
        host.RegisterScene(SplashScene.SceneName, () => new SplashScene());
        host.RegisterScene(StartScene.SceneName, () => new StartScene());
        host.RegisterScene(MainScene.SceneName, () => new MainScene());
        host.RegisterScene(LobbyScene.SceneName, () => new LobbyScene());
    }
}
