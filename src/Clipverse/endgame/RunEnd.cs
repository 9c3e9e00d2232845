using Clipverse.Engine;

namespace Clipverse;

/// <summary>Closing a run and starting the next one from the main scene (until the lobby takes this over).</summary>
public static class RunEnd
{
    public const string NotReadyText = "本届的颁奖典礼和结算正在筹备中，先开始新的一轮创作吧！";

    /// <summary>Closes the run, saves the account and loads a fresh main scene.</summary>
    public static void StartFreshRun()
    {
        var save = GameSaveController.GetInstance();
        save.gameSaveData.isGameOpen = false;
        save.SaveGameSaveData();
        Runtime.Host.LoadScene(MainScene.SceneName);
    }
}
