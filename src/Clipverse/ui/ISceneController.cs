namespace Clipverse;

/// <summary>
/// A controller that is the single instance of its kind in a scene (see <see cref="SceneController{T}"/>).
/// The scene clears every instance when it unloads, so nothing leaks from one scene (or test) to the next.
/// </summary>
public interface ISceneController
{
    void BindInstance();
    void ClearInstance();
}
