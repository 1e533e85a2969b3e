namespace Hexpop.Game.Screens;

/// <summary>What the scene registry knows of a scene type: the name its scene is loaded by.</summary>
public sealed record SceneInfoData(string SceneName);
