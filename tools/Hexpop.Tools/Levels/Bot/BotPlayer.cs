using System.Diagnostics;
using Hexpop.Game.Data;
using Hexpop.Game.Level;
using Hexpop.Game.Level.Playfield;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Tools.Levels.Bot;

/// <summary>
/// Plays a level to its end: each shot aimed by the aim chooser for the loaded bubble and, when the next one would
/// do clearly better, for it after a swap; then frames run until the board rests again. Played to the end, the
/// level session itself decides won or lost, after the won level's clear and fountain have scored.
/// </summary>
public sealed class BotPlayer(string contentRoot, TextWriter? trace = null, TextWriter? script = null)
{
    const int SettleFrames = 1800;
    const int FallFrames = 300;
    const int EndFrames = 3600;
    // Swapping costs nothing but time, so only a clear gain is worth it.
    const double SwapGain = 5.0;

    readonly AimChooser chooser = new();

    /// <param name="shots">Shots the level starts with instead of its own; null plays the file's budget.</param>
    /// <param name="maxShots">The bot gives up after firing this many.</param>
    /// <param name="toTheEnd">Run on after the last shot until the session has decided the level; otherwise the
    /// goal is read from the board and the end bonus estimated (calibration plays with many shots to spare).</param>
    public PlayResult Play(int level, ulong seed, int? shots, int maxShots, bool toTheEnd)
    {
        var clock = Stopwatch.StartNew();
        using var run = new HeadlessPlay(contentRoot, level, seed, shots, script);
        var budget = HeadlessPlay.Board.Run.File?.Shots ?? 0;
        var start = HeadlessPlay.Board.Run.ShotsLeft;
        var fired = 0;
        var predicted = 0;
        var right = 0;
        run.WaitIdle(SettleFrames);
        var board = new BotBoard(HeadlessPlay.Board.Model, HeadlessPlay.Board.OffsetStep);
        while (!run.Won && run.ShotsLeft > 0 && fired < maxShots && HeadlessPlay.Board.Queue.Loaded is not null)
        {
            var choice = ChooseShot(run, board);
            if (choice is null)
            {
                break;
            }
            var loaded = HeadlessPlay.Board.Queue.Loaded;
            run.Fire(choice.Value.Direction);
            fired++;
            trace?.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"shot {fired}: {loaded?.State.Cell.Key} to {choice.Value.Outcome.Landing}, expects {choice.Value.Outcome.Burst} burst {choice.Value.Outcome.Dropped} dropped {choice.Value.Outcome.Elves} elves; shots left {run.ShotsLeft}, elves left {run.ElvesLeft}"));
            if (!run.WaitIdle(SettleFrames))
            {
                break;
            }
            predicted++;
            if (loaded is not null && (loaded.State.Cell.Row, loaded.State.Cell.Col) == (choice.Value.Outcome.Landing.Row, choice.Value.Outcome.Landing.Col))
            {
                right++;
            }
        }
        var session = HeadlessPlay.Board.Run;
        var left = run.ShotsLeftAtEnd;
        var bubblesLeft = run.BubblesLeftAtEnd;
        var needed = fired - (left - (start - fired));
        if (toTheEnd && run.UntilFinished(EndFrames) is { } result)
        {
            var final = run.Score;
            var scoreAtLastShot = final - run.ScoreSinceGoal;
            return new PlayResult(level, seed, result == LevelResult.Won, budget, fired, needed, left, scoreAtLastShot,
                final - scoreAtLastShot, bubblesLeft, session.Stars, true, clock.Elapsed.TotalSeconds, run.Frames, predicted, right);
        }
        run.Settle(FallFrames);
        var score = run.Score;
        var bonus = run.Won ? EndBonus.For(bubblesLeft, left, LevelNumbers.IsChallenge(level)) : 0;
        return new PlayResult(level, seed, run.Won, budget, fired, needed, left, score, bonus, bubblesLeft,
            Stars(score + bonus, session), false, clock.Elapsed.TotalSeconds, run.Frames, predicted, right);
    }

    AimChooser.Choice? ChooseShot(HeadlessPlay run, BotBoard board)
    {
        var liveBoard = HeadlessPlay.Board;
        board.CopyFrom(liveBoard.Model);
        var mrow = GameScene.CurrentBoard()?.Follow?.LowestRow ?? 0;
        var piece = HeadlessPlay.Piece;
        var first = Choose(run, board, liveBoard.Queue.Loaded!, mrow, piece);
        if (liveBoard.Queue.Next is not { } next || next.State.Type == liveBoard.Queue.Loaded!.State.Type)
        {
            return first;
        }
        var second = Choose(run, board, next, mrow, piece);
        if (second is null || first is not null && second.Value.Value <= first.Value.Value + SwapGain)
        {
            return first;
        }
        run.Swap();
        run.WaitIdle(SettleFrames);
        return Choose(run, board, liveBoard.Queue.Loaded!, mrow, piece);
    }

    AimChooser.Choice? Choose(HeadlessPlay run, BotBoard board, Bubble shot, int mrow, Cell? piece)
    {
        var kind = HeadlessPlay.Board.Kinds.Get(shot.State.Cell.Key);
        var view = new BubbleView { Exists = true, Key = shot.State.Cell.Key, Type = shot.State.Type, Behaviour = kind.Behaviour };
        return chooser.Choose(board, run.Launcher, view, mrow, run.ElvesLeft, piece, HeadlessPlay.Board.LongAimGuide, run.RealDirection);
    }

    /// <summary>Stars as the star bar counts them: above a threshold, not at it.</summary>
    static int Stars(int score, LevelRun run) =>
        score > run.ThreeStarScore ? 3 : score > run.TwoStarScore ? 2 : score > run.OneStarScore ? 1 : 0;
}
