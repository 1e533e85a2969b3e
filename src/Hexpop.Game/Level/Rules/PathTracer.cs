using System.Numerics;

namespace Hexpop.Game.Level.Rules;

/// <summary>How a traced path ends.</summary>
public enum PathEnd
{
    /// <summary>It touched a bubble that stops it.</summary>
    Bubble,
    /// <summary>It passed the board's top row without touching one.</summary>
    TopRow,
    /// <summary>The short guide's sideways limit cut it.</summary>
    Cut,
    /// <summary>It ran out of steps.</summary>
    OutOfSteps,
}

/// <summary>How far a path is traced and what stops it.</summary>
public readonly record struct PathRules
{
    // A path from the bottom of the tallest board to the top at the flattest aim is under 3,000 steps.
    const int ShotSteps = 20000;
    const int ArrowRowsAboveLowest = 11;

    public int MaxSteps { get; init; }
    public bool EndsAtTopRow { get; init; }

    /// <summary>The path is cut once its unfolded x passes this far from the middle.</summary>
    public float CutX { get; init; }

    /// <summary>A magic arrow passes through every bubble it touches below this height, away from the walls.</summary>
    public float? ArrowLineY { get; init; }

    public static PathRules Shot => new() { MaxSteps = ShotSteps, EndsAtTopRow = true, CutX = float.PositiveInfinity };

    /// <param name="lowestRow">The lowest occupied row at firing.</param>
    public static PathRules Arrow(IShotBoard board, int lowestRow) =>
        Shot with { ArrowLineY = new GridLocator(board).RowY(Math.Max(lowestRow - ArrowRowsAboveLowest, 0)) };

    /// <summary>The guide runs a fixed number of steps and goes on past the top row.</summary>
    public static PathRules Guide(int steps, float cutX) => new() { MaxSteps = steps, CutX = cutX };
}

/// <summary>
/// The one tracer of a bubble's path, used by the aiming guide and the shot alike: it walks from the launcher in
/// steps of a tenth of a unit, folding the path between the side walls, until it touches a bubble that stops it,
/// passes the top row or its rules end it. The path runs from the start through <see cref="Bounces"/> to
/// <see cref="Contact"/>. Buffers are kept between traces so a trace allocates nothing.
/// </summary>
public sealed class PathTracer
{
    public const float Step = 0.1f;
    const float ArrowWallX = 3.4f;
    const float BounceTolerance = 1e-4f;

    readonly List<Vector3> points = [];
    readonly List<Vector2> bounces = [];

    /// <summary>The unfolded point after each step; fold it with the board to draw it.</summary>
    public IReadOnlyList<Vector3> Points => points;

    /// <summary>Where the path met a side wall, in order.</summary>
    public IReadOnlyList<Vector2> Bounces => bounces;

    public PathEnd End { get; private set; }
    public bool IsArrow { get; private set; }

    /// <summary>The index of the last step, where the path ended.</summary>
    public int LastStep => points.Count - 1;

    /// <summary>The bubble the path ended against, (-1, -1) unless it ended against one.</summary>
    public Cell Touched { get; private set; } = ShotTarget.None;

    public Vector2 TouchedPosition { get; private set; }

    /// <summary>The folded point of the last step.</summary>
    public Vector2 Contact { get; private set; }

    /// <summary>The folded point of the step before the last: the side the path came from.</summary>
    public Vector2 BeforeContact { get; private set; }

    /// <param name="seen">
    /// The bubbles the path can meet; without them, every bubble of the board. The guide passes what it keeps of
    /// the rows on screen.
    /// </param>
    public void Trace(IShotBoard board, Vector3 start, Vector3 direction, PathRules rules, List<ShotCandidate>? seen = null)
    {
        points.Clear();
        bounces.Clear();
        IsArrow = rules.ArrowLineY.HasValue;
        Touched = ShotTarget.None;
        var grid = new GridLocator(board);
        Span<Cell> near = stackalloc Cell[GridLocator.MaxNear];
        var p = start;
        var current = board.MoveToPos(start);
        var mirror = 1f;
        End = PathEnd.OutOfSteps;
        for (var step = 0; step < rules.MaxSteps; step++)
        {
            var previous = current;
            var unfolded = p;
            p += direction * Step;
            var q = board.MoveToPos(p);
            current = q;
            points.Add(p);
            mirror = NoteBounce(previous, q, p.X - unfolded.X, mirror);
            Contact = new Vector2(q.X, q.Y);
            BeforeContact = new Vector2(previous.X, previous.Y);
            var touched = seen is null
                ? FindTouched(board, grid, Contact, near, IsArrow, out var position)
                : FindTouched(seen, Contact, out position);
            if (touched.Row >= 0 && (!IsArrow || q.Y >= rules.ArrowLineY || MathF.Abs(q.X) >= ArrowWallX))
            {
                Touched = touched;
                TouchedPosition = position;
                End = PathEnd.Bubble;
                return;
            }
            if (rules.EndsAtTopRow && q.Y > grid.TopRowY)
            {
                End = PathEnd.TopRow;
                return;
            }
            if (MathF.Abs(p.X) > rules.CutX)
            {
                End = PathEnd.Cut;
                return;
            }
        }
    }

    /// <summary>Traces a fired shot and decides the cell it will rest in.</summary>
    public ShotTarget TraceShot(IShotBoard board, Vector3 start, Vector3 direction, bool arrow, int lowestRow)
    {
        Trace(board, start, direction, arrow ? PathRules.Arrow(board, lowestRow) : PathRules.Shot);
        return ShotLanding.Rest(board, this);
    }

    /// <summary>The cell beside the touched bubble on the side the path came from, if a shot may take it.</summary>
    public bool TryApproachCell(IShotBoard board, out Cell cell)
    {
        cell = ShotTarget.None;
        if (End != PathEnd.Bubble || IsArrow)
        {
            return false;
        }
        cell = ApproachAngle.Candidate(board, Touched.Row, Touched.Col, TouchedPosition, BeforeContact);
        return ApproachAngle.Accepts(board, cell);
    }

    // Where the folded point is not where the step would take it, the path turned at a wall halfway between the
    // two. The start is taken to lie between the walls. Returns which way the folded path now runs.
    float NoteBounce(Vector3 previous, Vector3 q, float stepX, float mirror)
    {
        var expected = previous.X + (mirror * stepX);
        if (MathF.Abs(q.X - expected) <= BounceTolerance)
        {
            return mirror;
        }
        var wallX = (expected + q.X) / 2f;
        var along = (wallX - previous.X) / (expected - previous.X);
        bounces.Add(new Vector2(wallX, previous.Y + (along * (q.Y - previous.Y))));
        return -mirror;
    }

    // The nearest board bubble the point touches that stops the path, or (-1, -1); an arrow is stopped by every kind.
    static Cell FindTouched(IShotBoard board, GridLocator grid, Vector2 q, Span<Cell> near, bool arrow, out Vector2 position)
    {
        var found = ShotTarget.None;
        var best = float.MaxValue;
        position = default;
        var n = grid.Near(board, q, near);
        for (var k = 0; k < n; k++)
        {
            var cell = near[k];
            var b = board.At(cell.Row, cell.Col);
            if (!b.Exists || (b.PassThrough && !arrow) || !ContactTest.Touches(q, b.Position, cell.Row, cell.Col))
            {
                continue;
            }
            var d = Vector2.DistanceSquared(q, b.Position);
            if (d < best)
            {
                best = d;
                found = cell;
                position = b.Position;
            }
        }
        return found;
    }

    // The guide's own list, read from the bottom row up: where a step enters two of its bubbles at once, the later
    // one is taken, not the nearer, as the guide always has (the bot's aims are chosen by it).
    static Cell FindTouched(List<ShotCandidate> seen, Vector2 q, out Vector2 position)
    {
        var found = ShotTarget.None;
        position = default;
        for (var k = 0; k < seen.Count; k++)
        {
            var c = seen[k];
            if (!c.PassThrough && ContactTest.Touches(q, c.Position, c.Cell.Row, c.Cell.Col))
            {
                found = c.Cell;
                position = c.Position;
            }
        }
        return found;
    }
}
