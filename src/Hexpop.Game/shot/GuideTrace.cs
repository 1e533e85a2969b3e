using System.Numerics;
namespace Hexpop.Game.shot;

/// <summary>
/// Traces the aiming guide: dots every half unit along the folded path, stopping at the first bubble that blocks
/// it, and the cell the shot would land in. Holds its results in fixed arrays so a refresh allocates nothing.
/// </summary>
public sealed class GuideTrace
{
    const float Step = 0.1f;
    const int StepsPerDot = 5;
    // About 1.5 units of sideways travel after the first bounce.
    const float ShortGuideLimit = 4.78f;

    public GuideTrace(int dotCount)
    {
        Dots = new Vector3[dotCount];
        DotShown = new bool[dotCount];
    }

    public int DotCount => Dots.Length;
    public Vector3[] Dots { get; }
    public bool[] DotShown { get; }
    public bool HasLanding { get; private set; }
    public Cell Landing { get; private set; }
    public Vector2 LandingPosition { get; private set; }

    /// <param name="crawl">Dot-crawl phase 0..49: every dot moves on by a hundredth of a unit per phase.</param>
    /// <param name="longGuide">The long guide follows every bounce until it touches a bubble.</param>
    public void Run(IShotBoard board, List<ShotCandidate> candidates, Vector3 start, Vector3 direction, int crawl, bool longGuide)
    {
        Array.Clear(DotShown);
        HasLanding = false;
        var n = Dots.Length;
        var p = start;
        var previous = board.MoveToPos(start);
        var current = previous;
        var crawlOffset = direction * (crawl / 100f);
        for (var i = 0; i < StepsPerDot * 2 * n; i++)
        {
            p += direction * Step;
            var q = board.MoveToPos(p);
            previous = current;
            current = q;
            if (i % StepsPerDot == 0 && i / StepsPerDot < n)
            {
                Dots[i / StepsPerDot] = board.MoveToPos(p + crawlOffset);
                DotShown[i / StepsPerDot] = true;
            }
            var touched = FindBlocking(candidates, new Vector2(q.X, q.Y));
            if (touched >= 0)
            {
                Land(board, candidates[touched], new Vector2(previous.X, previous.Y));
                HideFrom(i);
                return;
            }
            if (!longGuide && MathF.Abs(p.X) > ShortGuideLimit)
            {
                HideFrom(i);
                return;
            }
        }
    }

    // The last candidate touched that is not a pass-through kind, or -1.
    static int FindBlocking(List<ShotCandidate> candidates, Vector2 q)
    {
        var found = -1;
        for (var k = 0; k < candidates.Count; k++)
        {
            var c = candidates[k];
            if (!c.PassThrough && ContactTest.Touches(q, c.Position, c.Cell.Row, c.Cell.Col))
            {
                found = k;
            }
        }
        return found;
    }

    void Land(IShotBoard board, ShotCandidate touched, Vector2 previous)
    {
        var cell = ApproachAngle.Candidate(board, touched.Cell.Row, touched.Cell.Col, touched.Position, previous);
        if (ApproachAngle.Accepts(board, cell))
        {
            HasLanding = true;
            Landing = cell;
            LandingPosition = board.CellCentre(cell.Row, cell.Col);
        }
    }

    // The last dot drawn before a stop would overlap the bubble, so it goes too.
    void HideFrom(int stopStep)
    {
        var first = stopStep == 0 ? 0 : (stopStep - 1) / StepsPerDot;
        for (var d = first; d < DotShown.Length; d++)
        {
            DotShown[d] = false;
        }
    }
}
