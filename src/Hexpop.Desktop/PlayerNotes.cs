using Hexpop.Engine;

namespace Hexpop.Desktop;

/// <summary>
/// What the player is told about the run itself (no save kept, no log written), from any thread: shown over the game
/// by <see cref="Scenes.NoteBanner"/> and listed in the state dump.
/// </summary>
public sealed class PlayerNotes
{
    readonly Lock gate = new();
    readonly List<string> notes = [];

    /// <summary>Tells the player, and standard error and the log as an error.</summary>
    public void Tell(string problem)
    {
        lock (gate)
        {
            notes.Add(problem);
        }
        Log.Error(problem);
    }

    public IReadOnlyList<string> All
    {
        get
        {
            lock (gate)
            {
                return [.. notes];
            }
        }
    }

    public int Count
    {
        get
        {
            lock (gate)
            {
                return notes.Count;
            }
        }
    }
}
