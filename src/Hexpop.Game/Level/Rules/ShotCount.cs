namespace Hexpop.Game.Level.Rules;

/// <summary>What a resolved shot does to the runs of scoring and missing shots.</summary>
public enum ShotCount
{
    /// <summary>Neither run changes: a special effect with nothing burst, or an anchor that kept the combo.</summary>
    Unchanged,
    /// <summary>It burst a group: the combo grows, the miss run ends.</summary>
    Hit,
    /// <summary>It burst nothing and set nothing off: the combo ends, the miss run grows.</summary>
    Miss,
}
