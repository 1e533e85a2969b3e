namespace Hexpop.Desktop;

/// <summary>
/// What the player is told about the run itself (no save kept, no log written), from any thread: shown over the game
/// by <see cref="Scenes.NoteBanner"/> and listed in the state dump.
/// </summary>
public sealed class PlayerNotes
{
    readonly Lock gate = new();
    readonly List<string> notes = [];

    public void Add(string text)
    {
        lock (gate)
        {
            notes.Add(text);
        }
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
