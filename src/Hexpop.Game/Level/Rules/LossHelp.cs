namespace Hexpop.Game.Level.Rules;

/// <summary>
/// What a player gets after losing a level n times: extra shots, free pre-level boosters (0 to 2) and, in the middle
/// band, one more of the level's own elemental boosters. Generous early, three shots only from level 201.
/// </summary>
public readonly record struct LossHelp(int ExtraShots, bool Grant0, bool Grant1, bool Grant2, bool LevelBooster)
{
    public static LossHelp For(int level, int losses)
    {
        if (losses <= 0)
        {
            return default;
        }
        if (level <= 50)
        {
            return losses == 1 ? new LossHelp(5, false, true, false, false) : new LossHelp(8, false, true, true, false);
        }
        if (level <= 150)
        {
            return losses switch
            {
                1 => new LossHelp(3, false, false, false, false),
                2 => new LossHelp(3, false, true, false, false),
                _ => new LossHelp(5, true, true, false, true),
            };
        }
        if (level <= 200)
        {
            return losses switch
            {
                1 => new LossHelp(3, false, false, false, false),
                2 => new LossHelp(3, false, true, false, false),
                _ => new LossHelp(3, false, true, true, false),
            };
        }
        return new LossHelp(3, false, false, false, false);
    }
}
