using System.Numerics;

namespace Hexpop.Game.Level.Rules;

/// <summary>Whether a point of a shot's path touches a board bubble.</summary>
public static class ContactTest
{
    const float Radius = 0.4f;
    // Odd rows are shifted inwards, so their outer bubble leaves a gap to the wall that the wider radius closes.
    const float WallRadius = 0.6f;
    const float WallZone = 3.2f;

    public static bool Touches(Vector2 point, Vector2 bubble, int row, int col)
    {
        var r = Radius;
        var oddRow = (row & 1) == 1;
        if (point.X < -WallZone && col == 0 && oddRow)
        {
            r = WallRadius;
        }
        else if (point.X > WallZone && col == 9 && oddRow)
        {
            r = WallRadius;
        }
        return Vector2.DistanceSquared(point, bubble) < r * r;
    }
}
