namespace Hexpop.Engine;

public enum StoreNoticeKind
{
    /// <summary>The save was damaged: what still read was carried into a new one, the damaged file kept.</summary>
    Recovered,
    /// <summary>Nothing of the save could be read: a new one started, the damaged file kept.</summary>
    StartedAfresh,
    /// <summary>The save file cannot be written: this session's progress stays in memory only.</summary>
    ReadOnly,
    /// <summary>A write failed (a full disk, say): the game goes on, the values wait in memory for the next write.</summary>
    CannotWrite,
    /// <summary>An earlier copy was put back; the save it replaced was kept as a copy.</summary>
    Restored,
}

/// <summary>Something about the save the player is told once.</summary>
/// <param name="Recovered">Values carried out of a damaged save.</param>
/// <param name="KeptFile">Where the damaged file was kept.</param>
/// <param name="CopyTaken">When the copy that was put back had been taken (UTC).</param>
public sealed record StoreNotice(StoreNoticeKind Kind, int Recovered = 0, string? KeptFile = null, DateTime? CopyTaken = null);

/// <summary>A copy of the save kept in its history, and when it was taken (UTC).</summary>
public sealed record SaveCopy(string Path, DateTime TakenUtc);

/// <summary>The save cannot be used at all (held by another program): the run cannot go on.</summary>
public sealed class StoreUnavailableException(string message) : Exception(message);
