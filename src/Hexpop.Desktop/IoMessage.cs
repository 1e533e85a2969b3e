namespace Hexpop.Desktop;

/// <summary>A file error said plainly, for a line that names the path already and puts the message in brackets.</summary>
public static class IoMessage
{
    /// <summary>The message without the path added on Unix ("Read-only file system : 'path'") or a closing full stop.</summary>
    public static string Of(Exception e)
    {
        var at = e.Message.IndexOf(" : '", StringComparison.Ordinal);
        return (at < 0 ? e.Message : e.Message[..at]).TrimEnd('.');
    }
}
