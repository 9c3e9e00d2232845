using Clipverse.Engine.Scenes;

namespace Clipverse.Desktop;

/// <summary>
/// What the window runs: how to register the game's scenes and which one comes first. When the first
/// scene names the few sprites it draws, the window shows it from those while the rest of the art
/// is painted behind it.
/// </summary>
public sealed record SceneBoot(Action<SceneHost> RegisterScenes, string FirstScene, IReadOnlyCollection<string>? FirstSceneSprites = null);
