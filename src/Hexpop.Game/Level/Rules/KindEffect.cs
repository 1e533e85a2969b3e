namespace Hexpop.Game.Level.Rules;

/// <summary>The effects a bubble's kind shows on it; the removal and effect rules read and clear them.</summary>
[Flags]
public enum KindEffect
{
    None = 0,
    Mirror = 1 << 0,
    Dye = 1 << 1,
    Fire = 1 << 2,
    Lightning = 1 << 3,
    Ice = 1 << 4,
    Wood = 1 << 5,
    Arrow = 1 << 6,
    MagicElf = 1 << 7,
    Bomb = 1 << 8,
    Laser = 1 << 9,
    Booster = 1 << 10,
    Spider = 1 << 11,
    ThreeBoosters = 1 << 12,
    FourBoosters = 1 << 13,
}
