namespace Hexpop.Game.Economy;

/// <summary>
/// The running level, as the goods bought for it see it. The level registers itself in <see cref="LevelGoods"/>
/// while it runs; an in-level product completing with no level running stays pending until one does.
/// </summary>
public interface ILevelGoods
{
    /// <summary>Adds shots; with none left, the shooter is dealt anew.</summary>
    void AddShots(int count);

    /// <summary>Adds one charge to the bucket the player chose to charge.</summary>
    void AddBucketCharge();
}

/// <summary>Where the running level is found by the purchases made for it.</summary>
public static class LevelGoods
{
    public static ILevelGoods? Running { get; set; }
}
