/*
 * Hands the game's scenes to Launcher.Run and returns its result as the exit code.
 */
namespace Clipverse.Desktop;

public static class Program
{
    public static int Main(string[] args) => Launcher.Run(args, new SceneBoot(GameBoot.RegisterScenes, GameBoot.FirstScene, SplashScene.SpritesUsed));
}
