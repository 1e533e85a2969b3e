/*
 * Steps a ShotFlight over a hand-filled board and checks where and when it ends. The target comes
 * from PathTracer, as a real trace would give it, or is built by hand to force a bounce or a miss.
 * Start must come before the first Step, and Step returns true on the call that ends the flight.
 */
using System.Numerics;
using Hexpop.Game.Level.Playfield;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Tests.Level.Playfield;

public class ShotFlightTests
{
    static readonly float TopRowY = new ShotBoardModel().CellCentre(0, 0).Y;

    /// <summary>
    /// The loop counts the steps that did not end the flight, so one is added for the step that
    /// did. It has no limit of its own and relies on the flight ending itself.
    /// </summary>
    static (ShotFlight Flight, int Steps) Fly(ShotBoardModel board, Vector3 start, Vector3 direction, ShotTarget target)
    {
        var flight = new ShotFlight();
        flight.Start(start, direction, target);
        var steps = 0;
        while (!flight.Step(board, TopRowY))
        {
            steps++;
        }
        return (flight, steps + 1);
    }

    [Fact]
    public void The_bubble_stops_touching_the_bubble_it_was_aimed_at()
    {
        var board = new ShotBoardModel();
        board.Put(5, 5, type: 1);
        var start = new Vector3(0.32f, -4f, 0f);
        var target = new PathTracer().TraceShot(board, start, Vector3.UnitY, false, 10);

        var (flight, steps) = Fly(board, start, Vector3.UnitY, target);

        // 0.4 units a step: the first point within 0.64 of y 3.31 is step 17 (y 2.8), refined back to 2.67.
        Assert.Equal(17, steps);
        // NowPos keeps the full last step, -4 + 6.8 = 2.8, while Place holds the point refined
        // back to the edge of contact.
        Assert.Equal(-4f + (17 * 0.4f), flight.NowPos.Y, 4);
        Assert.InRange(Vector2.Distance(flight.Place, board.CellCentre(5, 5)), 0.63f, 0.64f);
    }

    [Fact]
    public void A_flight_to_the_top_row_ends_once_it_passes_the_row_and_stays_below_it()
    {
        var board = new ShotBoardModel();
        var start = new Vector3(0f, -4f, 0f);
        var target = new PathTracer().TraceShot(board, start, Vector3.UnitY, false, 10);

        var (flight, _) = Fly(board, start, Vector3.UnitY, target);

        // The aimed end lies above the row, yet the bubble's place may be at most one 0.4 step
        // below it.
        Assert.True(flight.EndPos.Y > TopRowY);
        Assert.InRange(flight.Place.Y, TopRowY - 0.4f, TopRowY);
    }

    [Fact]
    public void A_flight_bounces_between_the_walls()
    {
        var board = new ShotBoardModel();
        var flight = new ShotFlight();
        // Touched is None, so no bubble can end this flight and only the top row or the 40-step
        // bound stops the loop.
        flight.Start(new Vector3(0f, -4f, 0f), Vector3.Normalize(new Vector3(1f, 0.4f, 0f)), new ShotTarget(new Cell(0, 0), ShotTarget.None, default));

        for (var i = 0; i < 40 && !flight.Step(board, TopRowY); i++)
        {
            Assert.InRange(flight.Place.X, -3.28f, 3.28f);
        }
    }

    [Fact]
    public void A_flight_that_never_meets_its_bubble_still_ends()
    {
        var board = new ShotBoardModel();
        // The target names a bubble at (6, 5) that was never put on the board, and the level
        // flight stays at y -4, far from it. Only the step limit can end it, on call 3000.
        var target = new ShotTarget(new Cell(7, 5), new Cell(6, 5), board.CellCentre(6, 5));

        var (flight, steps) = Fly(board, new Vector3(0f, -4f, 0f), Vector3.UnitX, target);

        Assert.True(flight.Ended);
        Assert.Equal(3000, steps);
    }
}
