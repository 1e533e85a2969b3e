namespace Hexpop.Game.Data;

/// <summary>The numbers levels go by: the map's levels from 1 to the last, the challenge levels from 10001.</summary>
public static class LevelNumbers
{
    public const int Last = 590;

    public static bool IsChallenge(int level) => level is >= 10001 and <= 19999;
}
