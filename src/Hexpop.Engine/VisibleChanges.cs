namespace Hexpop.Engine;

/// <summary>
/// Counts the changes to anything that can show: a node's transform, its active flag, the tree's shape, a behaviour
/// turned on or off, a drawable's look, a live particle, the camera. A host that finds the count where it was when
/// it last drew can show that picture again. Setting a value to what it already is counts nothing.
/// </summary>
public static class VisibleChanges
{
    static long count;

    public static long Count => Interlocked.Read(ref count);

    internal static void Mark() => Interlocked.Increment(ref count);

    /// <summary>Stores the value, counting a change when it differs from the one held.</summary>
    internal static void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Mark();
        }
    }
}
