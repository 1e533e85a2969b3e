using Hexpop.Engine;

namespace Hexpop.Desktop.Startup;

/// <summary>Where a run reads its content: the folder asked for, and the one shipped beside the program (for the fonts).</summary>
public sealed record RunContent(Resources Content, Resources Shipped)
{
    public static RunContent For(HostOptions options)
    {
        var shipped = new Resources(Resources.FindContentRoot(AppContext.BaseDirectory));
        return new RunContent(options.Content is null ? shipped : new Resources(options.Content), shipped);
    }
}
