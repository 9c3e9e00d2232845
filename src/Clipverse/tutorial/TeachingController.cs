namespace Clipverse;

/// <summary>
/// The guided first run. Until the guided steps exist, starting it simply welcomes the player with
/// the start-of-run view and marks the tutorial as done, so a new account plays a normal run.
/// </summary>
public sealed class TeachingController : SceneController<TeachingController>
{
    public void Active()
    {
        GameSaveController.GetInstance().gameSaveData.isNeedTeaching = false;
        GameController.GetInstance().OpenSubscription1000UiView();
    }
}
