using Clipverse.Engine.Scenes;

namespace Clipverse.Desktop;

/// <summary>What the window runs: how to register the game's scenes and which one comes first.</summary>
public sealed record SceneBoot(Action<SceneHost> RegisterScenes, string FirstScene);
