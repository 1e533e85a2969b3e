using System.Numerics;
using Hexpop.Game.Level.Playfield;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Tools.Levels.Bot;

/// <summary>
/// Traces a fan of aims as a player sees them: the game's own guide shows where a shot would land (the short guide,
/// from level 13, only up to just past the first bounce), and only aims that show a landing are taken, as a player
/// cannot judge the others. The game's own shot trace then says where each would really land; each distinct
/// cell is tried out and the best chosen, by the middle of the aims that reach it, away from the edges.
/// </summary>
public sealed class AimChooser
{
    const float MinRiseAngle = 17.6f;
    const float AngleStep = 0.5f;

    readonly OutcomePredictor predictor = new();
    readonly GuideTrace guide = new(ShotScene.GuideDots);
    readonly PathTracer shotPath = new();
    readonly List<ShotCandidate> candidates = [];
    // Per landing cell, the runs of neighbouring aims that reach it.
    readonly Dictionary<Cell, List<List<Vector3>>> runsByCell = [];
    readonly List<Cell> order = [];

    public readonly record struct Choice(Vector3 Direction, ShotOutcome Outcome, double Value);

    public OutcomePredictor Predictor => predictor;

    void Trace(BotBoard board, Vector3 start, int mrow, bool longGuide, bool guided, Func<Vector3, Vector3> realDirection)
    {
        runsByCell.Clear();
        order.Clear();
        var previous = ShotTarget.None;
        for (var angle = MinRiseAngle; angle <= 180f - MinRiseAngle; angle += AngleStep)
        {
            var radians = angle * MathF.PI / 180f;
            var direction = realDirection(new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0f));
            if (guided)
            {
                guide.Run(board, candidates, start, direction, 0, longGuide);
                if (!guide.HasLanding)
                {
                    previous = ShotTarget.None;
                    continue;
                }
            }
            var target = shotPath.TraceShot(board, start, direction, false, mrow).Target;
            if (!runsByCell.TryGetValue(target, out var runs))
            {
                runs = [];
                runsByCell[target] = runs;
                order.Add(target);
            }
            if (target != previous)
            {
                runs.Add([]);
            }
            runs[^1].Add(direction);
            previous = target;
        }
    }

    /// <param name="realDirection">The direction the game will read from the touch the bot makes for an aim.</param>
    /// <param name="longGuide">The long guide is on: it follows every bounce.</param>
    public Choice? Choose(BotBoard board, Vector3 start, BubbleView shot, int mrow, int elvesLeft, Cell? piece, bool longGuide,
        Func<Vector3, Vector3> realDirection)
    {
        GuideCandidates.Rebuild(board, mrow, candidates);
        Trace(board, start, mrow, longGuide, guided: true, realDirection);
        if (order.Count == 0)
        {
            // No aim shows a landing (the guide sees no bubble): any aim will do.
            Trace(board, start, mrow, longGuide, guided: false, realDirection);
        }
        var pieceRow = piece?.Row ?? -1;
        Choice? best = null;
        foreach (var cell in order)
        {
            var outcome = predictor.Predict(board, cell, shot, piece);
            var value = ShotValue.Of(outcome, elvesLeft, pieceRow);
            if (best is null || value > best.Value.Value)
            {
                var widest = runsByCell[cell].MaxBy(r => r.Count)!;
                best = new Choice(widest[widest.Count / 2], outcome, value);
            }
        }
        return best;
    }
}
