namespace Hexpop.Game.Level.Rules;

/// <summary>How a board bubble next to a landed shot reacts to it.</summary>
public enum NeighbourReaction
{
    None,
    /// <summary>It bursts (the pass-through kind).</summary>
    Bursts,
    /// <summary>Spikes burst the shot and the soft bubbles around it.</summary>
    Spikes,
    /// <summary>An anchor bursts and keeps the combo as it is.</summary>
    Anchor,
    /// <summary>An ice block bursts, and the shot with it.</summary>
    IceBlock,
    /// <summary>A booster bubble bursts, and the shot with it.</summary>
    BoosterBubble,
    /// <summary>A dye bubble dyes its surroundings in the shot's colour; the shot bursts.</summary>
    Dye,
    /// <summary>Fire, ice, wood, the bomb or the laser goes off with the shot.</summary>
    Blast,
    /// <summary>Lightning goes off; the shot stays.</summary>
    Lightning,
    /// <summary>A stone only sounds.</summary>
    Stone,
}
