namespace Hexpop.Game.board;

/// <summary>A colour the level uses, with its weight.</summary>
public record struct LevelObject(string key, int value);
