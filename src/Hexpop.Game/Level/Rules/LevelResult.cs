namespace Hexpop.Game.Level.Rules;

/// <summary>How a level session ended.</summary>
public enum LevelResult
{
    Playing,
    Won,
    Lost,
}
