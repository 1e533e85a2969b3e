using System.Numerics;
using Hexpop.Game.Level.Rules;
namespace Hexpop.Game.Level.Playfield;

/// <summary>
/// The aiming guide's view of a traced path: dots every half unit along it, stopping at the first bubble that
/// blocks it, and the cell the shot would land in. Holds its results in fixed arrays so a refresh allocates nothing.
/// </summary>
public sealed class GuideTrace
{
    const int StepsPerDot = 5;
    // About 1.5 units of sideways travel after the first bounce.
    const float ShortGuideLimit = 4.78f;

    readonly PathTracer path = new();

    public GuideTrace(int dotCount)
    {
        Dots = new Vector3[dotCount];
        DotShown = new bool[dotCount];
    }

    public Vector3[] Dots { get; }
    public bool[] DotShown { get; }
    public bool HasLanding { get; private set; }
    public Cell Landing { get; private set; }
    public Vector2 LandingPosition { get; private set; }

    /// <summary>The path the dots were laid along.</summary>
    public PathTracer Path => path;

    /// <param name="candidates">The bubbles the guide can meet.</param>
    /// <param name="crawl">Dot-crawl phase 0..49: every dot moves on by a hundredth of a unit per phase.</param>
    /// <param name="longGuide">The long guide follows every bounce until it touches a bubble.</param>
    public void Run(IShotBoard board, List<ShotCandidate> candidates, Vector3 start, Vector3 direction, int crawl, bool longGuide)
    {
        Array.Clear(DotShown);
        HasLanding = false;
        var n = Dots.Length;
        var rules = PathRules.Guide(StepsPerDot * 2 * n, longGuide ? float.PositiveInfinity : ShortGuideLimit);
        path.Trace(board, start, direction, rules, candidates);
        var crawlOffset = direction * (crawl / 100f);
        for (var i = 0; i <= path.LastStep && i / StepsPerDot < n; i += StepsPerDot)
        {
            Dots[i / StepsPerDot] = board.MoveToPos(path.Points[i] + crawlOffset);
            DotShown[i / StepsPerDot] = true;
        }
        if (path.End is PathEnd.Bubble or PathEnd.Cut)
        {
            if (path.TryApproachCell(board, out var cell))
            {
                HasLanding = true;
                Landing = cell;
                LandingPosition = board.CellCentre(cell.Row, cell.Col);
            }
            HideFrom(path.LastStep);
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
