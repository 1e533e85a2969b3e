using System.Runtime.ExceptionServices;

namespace Hexpop.Desktop.Startup;

/// <summary>
/// A value made on a thread of its own. A plain thread starts sooner than the first task of a process, which sets up
/// the thread pool and its scheduler; at start-up that matters.
/// </summary>
public sealed class Background<T>
{
    readonly Thread thread;
    T? value;
    ExceptionDispatchInfo? failure;

    public Background(Func<T> work)
    {
        thread = new Thread(() => Make(work)) { IsBackground = true, Name = "start" };
        thread.Start();
    }

    /// <summary>Waits for the value; throws what the work threw.</summary>
    public T Result
    {
        get
        {
            thread.Join();
            failure?.Throw();
            return value!;
        }
    }

    void Make(Func<T> work)
    {
        try
        {
            value = work();
        }
        catch (Exception e)
        {
            failure = ExceptionDispatchInfo.Capture(e);
        }
    }
}
