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
    static ILevelGoods? running;

    /// <summary>A level has registered: purchases waiting for one can be granted now.</summary>
    public static event Action? Registered;

    /// <summary>The running level; set it when the level starts and back to null when it ends.</summary>
    public static ILevelGoods? Running
    {
        get => running;
        set
        {
            running = value;
            if (value is not null)
            {
                Registered?.Invoke();
            }
        }
    }

    /// <summary>No level and no listener (a new run).</summary>
    public static void Reset()
    {
        running = null;
        Registered = null;
    }
}
