namespace Hexpop.Game.Screens;

/// <summary>The game's scenes by type; <see cref="SceneManager"/> maps each to its scene name.</summary>
public enum SceneKind
{
    None = 0,
    InitGame = 1,
    LoginScene = 2,
    MapScene = 3,
    GameScene = 4,
    LevelEditor = 5,
}
