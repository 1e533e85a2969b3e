namespace Hexpop.Game.Data;

/// <summary>A level file that cannot be played: missing, malformed, or a key missing or of the wrong kind.</summary>
public sealed class LevelLoadException : Exception
{
    public LevelLoadException()
    {
    }

    public LevelLoadException(string message)
        : base(message)
    {
    }

    public LevelLoadException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
