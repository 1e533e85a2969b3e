namespace Hexpop.Game.Data;

/// <summary>What a bubble kind does, from the bubble table's "attributes" column; the numbers are the table's codes.</summary>
public enum BubbleBehaviour
{
    Plain = 0,

    /// <summary>Takes another colour at the end of every turn.</summary>
    ColourChanger = 1,

    /// <summary>Takes the colour of a group bursting next to it.</summary>
    Mirror = 2,

    /// <summary>A shot passes through it and bursts it.</summary>
    PassThrough = 3,

    /// <summary>A shot landing next to it is destroyed, with the soft bubbles around.</summary>
    Spikes = 4,

    /// <summary>Holds up what hangs from it.</summary>
    Anchor = 5,

    /// <summary>Bursts together with a shot landing next to it.</summary>
    IceBlock = 6,

    PlusThreeShots = 7,
    MinusThreeShots = 8,

    /// <summary>Dyes its surroundings with the colour of a shot landing next to it.</summary>
    Dye = 9,

    Fire = 10,
    Lightning = 11,
    Ice = 12,
    Wood = 13,
    Arrow = 14,
    MagicElf = 15,
    Bomb = 20,
    Spider = 30,

    /// <summary>Holds one of the level's elemental boosters and hands it over when popped.</summary>
    BoosterBubble = 31,

    Laser = 32,
    SmallElf = 100,
    BigElf = 101,
}
