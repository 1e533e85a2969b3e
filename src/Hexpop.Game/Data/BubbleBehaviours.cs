namespace Hexpop.Game.Data;

/// <summary>The groups of behaviours that several rules treat alike.</summary>
public static class BubbleBehaviours
{
    /// <summary>A trapped elf, the level's rescue goal.</summary>
    public static bool IsElf(this BubbleBehaviour b) => b is BubbleBehaviour.SmallElf or BubbleBehaviour.BigElf;

    /// <summary>Fire, lightning, ice or wood.</summary>
    public static bool IsElement(this BubbleBehaviour b) =>
        b is BubbleBehaviour.Fire or BubbleBehaviour.Lightning or BubbleBehaviour.Ice or BubbleBehaviour.Wood;

    /// <summary>A booster loaded in the shooter keeps its key when the colours change.</summary>
    public static bool IsShooterBooster(this BubbleBehaviour b) =>
        b.IsElement() || b is BubbleBehaviour.Arrow or BubbleBehaviour.MagicElf or BubbleBehaviour.Bomb;

    /// <summary>Plain or a shot-count bubble: what a spider may web.</summary>
    public static bool IsPlainOrShotCount(this BubbleBehaviour b) =>
        b is BubbleBehaviour.Plain or BubbleBehaviour.PlusThreeShots or BubbleBehaviour.MinusThreeShots;
}
