namespace Hexpop.Game.Data;

/// <summary>A content file the game refuses at load: missing, damaged, or holding a cell the game cannot read.</summary>
public sealed class ContentLoadException : Exception
{
    public ContentLoadException()
    {
    }

    public ContentLoadException(string message)
        : base(message)
    {
    }

    public ContentLoadException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
