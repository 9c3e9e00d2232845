namespace Clipverse.Engine.Scenes;

/// <summary>A background scene load: its progress (0..1), whether it is done, and the activation hold.</summary>
public sealed class LoadOperation
{
    internal LoadOperation(Scene scene, bool allowActivation)
    {
        Scene = scene;
        AllowSceneActivation = allowActivation;
    }

    public Scene Scene { get; }
    internal IEnumerator<float>? Steps;
    /// <summary>Build progress; stops at 0.9 while activation is held back, 1 once active.</summary>
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    /// <summary>While false the built scene waits instead of becoming active.</summary>
    public bool AllowSceneActivation;
    internal bool Built;
}
