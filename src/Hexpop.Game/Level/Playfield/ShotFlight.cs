using System.Numerics;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Level.Playfield;

/// <summary>
/// The flight of a fired bubble, advanced once per physics step along the folded path until it meets the bubble
/// it was aimed at (or passes the top row).
/// </summary>
public sealed class ShotFlight
{
    const float StepDivisor = 2.5f;
    const float RefineDivisor = 100f;
    const float ContactDistance = 0.64f;
    // Ten times the longest real flight; a flight that somehow never meets its target still ends.
    const int MaxSteps = 3000;

    ShotTarget target;
    int steps;

    public Vector3 NowPos { get; private set; }
    public Vector3 OldPos { get; private set; }
    public Vector3 EndPos { get; private set; }
    public Vector3 Direction { get; private set; }
    public bool Ended { get; private set; }

    /// <summary>Where the bubble is to be drawn after the last step.</summary>
    public Vector2 Place { get; private set; }

    public void Start(Vector3 position, Vector3 direction, ShotTarget shotTarget)
    {
        target = shotTarget;
        NowPos = OldPos = EndPos = position;
        Direction = direction;
        Place = new Vector2(position.X, position.Y);
        Ended = false;
        steps = 0;
    }

    /// <summary>One physics step of the flight; returns true when the flight has ended.</summary>
    public bool Step(IShotBoard board, float topRowY)
    {
        if (Ended)
        {
            return true;
        }
        OldPos = NowPos;
        NowPos += Direction / StepDivisor;
        EndPos = board.MoveToPos(NowPos);
        var end = new Vector2(EndPos.X, EndPos.Y);
        if (!target.TouchedBubble)
        {
            if (EndPos.Y > topRowY)
            {
                Ended = true;
            }
            else
            {
                Place = end;
            }
        }
        else
        {
            var s = board.CellCentre(target.Touched.Row, target.Touched.Col);
            if (Vector2.Distance(s, end) > ContactDistance)
            {
                Place = end;
            }
            else
            {
                Place = Refine(board, s);
                Ended = true;
            }
        }
        if (++steps >= MaxSteps)
        {
            Ended = true;
        }
        return Ended;
    }

    // Steps back to the first point of this step's stretch that touches the target, so the bubble stops against it.
    Vector2 Refine(IShotBoard board, Vector2 s)
    {
        var o = OldPos;
        var fine = Direction / RefineDivisor;
        var limit = (int)RefineDivisor;
        var folded = board.MoveToPos(o);
        for (var k = 0; k < limit && Vector2.Distance(s, new Vector2(folded.X, folded.Y)) > ContactDistance; k++)
        {
            o += fine;
            folded = board.MoveToPos(o);
        }
        return new Vector2(folded.X, folded.Y);
    }
}
