using Hexpop.Engine;
using Hexpop.Game.Level.Playfield;

namespace Hexpop.Game.Tests.Level;

/// <summary>
/// The flying-object level played through the level scene: the piece waits in its pocket, a shot that opens a
/// channel to the top lets it fly out, and the flight into row 0 wins the level as it starts.
/// </summary>
public class FlyingObjectLevelTests
{
    [Fact]
    public void The_piece_waits_in_its_pocket_until_a_shot_opens_the_way_up_then_flies_out_and_wins()
    {
        var scene = new LevelScene("Level_flying_channel");
        Assert.True(scene.Board.Run.PieceFlightStarted);
        Assert.True(scene.Fly.Polls > 1);
        Assert.False(scene.Board.Run.Flight.PlannedOrRunning);
        Assert.Equal((4, 5), (scene.Piece.State.Cell.Row, scene.Piece.State.Cell.Col));

        scene.ShootUp();
        scene.Until(() => scene.Board.Run.Flight.PlannedOrRunning);

        // The shot gates close while a flight is planned; the win comes as the flight into row 0 starts.
        Assert.False(ShotGate.AimOpen(scene.Board));
        Assert.False(ShotGate.ShotOpen(scene.Board));
        Assert.Equal(0, scene.Board.Run.Flight.TargetRow);
        scene.Until(() => scene.Board.Run.Flight.Running);
        scene.Until(() => scene.Board.Run.Won, 60);
        var flight = scene.Until(() => !scene.Board.Run.Flight.Running);

        Assert.Equal(0, scene.Piece.State.Cell.Row);
        Assert.InRange(flight * LevelScene.FrameSeconds, (scene.Board.Run.Flight.CellCount * 0.11f) - 0.3f, (scene.Board.Run.Flight.CellCount * 0.11f) + 0.05f);
        Assert.True(scene.Board.Run.Flight.PlannedOrRunning);
        Assert.False(scene.Board.Run.CanFire());
    }

    [Fact]
    public void A_shot_that_changes_no_cell_between_empty_and_taken_starts_no_search()
    {
        var scene = new LevelScene("Level_flying_channel");
        var start = (row: scene.Piece.State.Cell.Row, col: scene.Piece.State.Cell.Col);
        scene.Board.Queue.Swap();
        scene.Frames(30);

        scene.Fly.MoveNextBubbleSSS();

        Assert.False(scene.Board.Run.Flight.PlannedOrRunning);
        Assert.Equal(start, (row: scene.Piece.State.Cell.Row, col: scene.Piece.State.Cell.Col));
    }

    [Fact]
    public void Board_bubbles_that_reach_the_dead_line_drop_and_the_shooters_bubbles_in_it_stay()
    {
        var scene = new LevelScene("Level_flying_channel");
        var loaded = scene.Board.Queue.Loaded!;
        scene.Board.Run.BoardLive = true;
        var bottom = scene.Board.GetBubble(4, 0)!;

        // The line rides on the camera: lift the view until the bottom row reaches it.
        var camera = scene.Loop.Camera.Node;
        camera.Position = camera.Position with { Y = bottom.Node.Position.Y + DropLine.BelowCamera + 0.2f };
        scene.Frames(3);

        Assert.True(bottom.State.Falling);
        Assert.All(scene.Board.BoardBubbles(), b => Assert.True(b.State.Cell.Row < 4));
        Assert.False(loaded.State.Falling);
    }

    [Fact]
    public void The_dead_line_of_a_level_left_earlier_drops_nothing_of_the_next_one()
    {
        var scene = new LevelScene("Level_flying_channel");
        scene.OpenAgain();
        // The line rides on the camera, which outlives the level scene: the first level's went with it.
        Assert.Equal(1, scene.Loop.Camera.Node.Children.Count(c => c.Name == "FlyBg"));

        scene.ShootUp();
        scene.Frames(60);

        // A bubble dealt into the line is let through its first touch; a second line would drop it at once.
        Assert.All(new[] { scene.Board.Queue.Loaded, scene.Board.Queue.Next }, b => Assert.False(b!.State.Falling));
        Assert.Equal(2, scene.Board.Queue.Keys().Count);
    }
}
