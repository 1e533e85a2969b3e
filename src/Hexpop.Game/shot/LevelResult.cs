namespace Hexpop.Game.shot;

/// <summary>How a level session ended.</summary>
public enum LevelResult
{
    Playing,
    Won,
    Lost,
}
