using Clipverse.Engine.Scenes;

namespace Clipverse;

/// <summary>What the front end needs to start the game: the scenes by name and the first one.</summary>
public static class GameBoot
{
    public static string FirstScene => MainScene.SceneName;

    public static void RegisterScenes(SceneHost host)
    {
        host.RegisterScene(MainScene.SceneName, () => new MainScene());
    }
}
