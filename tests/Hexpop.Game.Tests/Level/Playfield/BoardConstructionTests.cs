/*
 * Builds boards from small level texts through BoardFixture and checks what stands on them
 * afterwards: keys, nodes, decorations, the flying piece and the state probe. The fixture's random
 * source is scripted with Then before Build, because building draws the colour rotation first and
 * the random cells after it. A level that cannot be built must yield an empty board carrying its
 * reason, not an exception.
 */
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Level.Playfield;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Tests.Level.Playfield;

public class BoardConstructionTests
{
    readonly BoardFixture fixture = new();

    [Fact]
    public void Every_grid_position_gets_a_placeholder_at_its_cell_centre()
    {
        var board = fixture.WithLevel(new LevelJson().Row("A", 0)).Build();

        Assert.Equal(BoardGeometry.Rows * BoardGeometry.Cols, board.CellLayer.Children.Count);
        Assert.Equal(new Vector3(-2.88f, 5.5259137f, 0f), board.GetSquare(1, 0).Position);
        // An odd row has no bubble cell in column 10, yet (149, 10) has its placeholder, and both
        // ways of looking it up give the same node.
        Assert.Same(board.GetSquare(149, 10), board.FlyCellNodes[149, 10]);
    }

    [Fact]
    public void Bubbles_sit_on_their_cells_with_keys_turned_by_the_play_rotation()
    {
        fixture.Random.Then(2);
        var board = fixture.WithLevel(new LevelJson().Bubble("A", 0, 0).Bubble("C1", 0, 1).Bubble("SH", 1, 3).Bubble("JD", 2, 4)).Build();

        Assert.Equal(2, board.ColourRotation);
        // A rotation of 2 moves a colour letter two places on in A to E and wraps at the end: A
        // becomes C, C1 becomes E1, and JD passes E to become JA. SH has no colour to turn and
        // stays.
        Assert.Equal(("C", "E1", "SH", "JA"), (fixture.At(0, 0).Key, fixture.At(0, 1).Key, fixture.At(1, 3).Key, fixture.At(2, 4).Key));
        Assert.Equal(board.GetSquare(1, 3).Position, fixture.At(1, 3).Node.Position);
        Assert.Equal(4, board.BubbleLayer.Children.Count);
    }

    [Fact]
    public void Random_cells_take_a_level_colour_each_equally_likely_after_the_rotation()
    {
        // Rotation 1, then the "@" cells draw entries 2, 0 and 1 of the rotated list B, C, D.
        fixture.Random.Then(1, 2, 0, 1);
        var level = new LevelJson { Chances = ["A", "B", "C"] }.Bubble("@", 0, 0).Bubble("@", 0, 1).Bubble("@", 0, 2);
        fixture.WithLevel(level).Build();

        Assert.Equal(["D", "B", "C"], new[] { fixture.At(0, 0).Key, fixture.At(0, 1).Key, fixture.At(0, 2).Key });
        // The rotation is asked for first, then one draw per random cell. The upper bound is
        // included: 0 to 2 covers the three entries of the list.
        Assert.Equal([(0, 4), (0, 2), (0, 2), (0, 2)], fixture.Random.Asked.Take(4));
        // The weights name the colours after rotation, each with the same 100, so A is gone and D
        // has come in.
        Assert.Equal([new ColourWeight("B", 100), new ColourWeight("C", 100), new ColourWeight("D", 100)], fixture.Run.ColourWeights);
    }

    [Fact]
    public void Decorations_are_laid_after_every_bubble_exists()
    {
        // Both decorations point at (1, 2), whose bubble is added to the level last. A decoration
        // needs a bubble in its cell, or the level fails to load, as a row of BadLevels shows.
        var level = new LevelJson().Row("A", 0);
        level.Sub.Add(("S", 1, 2));
        level.Down.Add(("MF3", 1, 2));
        level.Bubble("B", 1, 2);
        fixture.WithLevel(level).Build();

        var decorated = fixture.At(1, 2);
        Assert.NotNull(decorated.CloudMark);
        Assert.NotNull(decorated.MagicBallGlow);
        // The kind is the digit of the key, 3 from "MF3".
        Assert.Equal(3, decorated.State.MagicBallKind);
    }

    [Fact]
    public void A_piece_is_drawn_whole_by_its_main_cell_and_its_covered_cells_show_nothing()
    {
        // The entry with i: 1 is the covered cell, the one without is the main cell. The
        // decoration is put on the covered cell on purpose, to show that no mark appears there.
        var level = new LevelJson().Row("A", 0).Bubble("HD", 1, 4).Bubble("HD", 1, 5, i: 1);
        level.Sub.Add(("S", 1, 5));
        fixture.WithLevel(level).Build();

        var main = fixture.At(1, 4);
        var covered = fixture.At(1, 5);
        Assert.True(main.PictureNode.GetBehaviour<Sprite>()!.Visible);
        Assert.Equal(3f * Bubble.Diameter, main.PictureNode.GetBehaviour<Sprite>()!.Size.X, 4);
        Assert.False(covered.PictureNode.GetBehaviour<Sprite>()!.Visible);
        Assert.Null(covered.CloudMark);
        // Though it shows nothing, the covered cell keeps a type of its own for the rules to read.
        Assert.Equal(17, covered.State.Type);
    }

    [Fact]
    public void The_flying_piece_is_kept_apart_from_the_board()
    {
        var level = new LevelJson().Row("A", 0);
        level.Kvsub.Add(("whatever", 6, 5));
        var board = fixture.WithLevel(level).Build();

        Assert.NotNull(board.FlyingPiece);
        // The key written in the level entry plays no part: "whatever" still gives a piece with
        // the key "KV".
        Assert.Equal("KV", board.FlyingPiece.Key);
        Assert.True(board.FlyingPiece.State.IsFlyingPiece);
        // The board has no bubble at the piece's starting cell, so a lookup there finds it empty.
        Assert.Null(board.GetBubble(6, 5));
        Assert.Same(board.FlyingPieceLayer, board.FlyingPiece.Node.Parent);
    }

    [Fact]
    public void A_cell_listed_twice_keeps_only_the_later_bubble()
    {
        var board = fixture.WithLevel(new LevelJson().Bubble("A", 0, 0).Bubble("B", 0, 0)).Build();
        // One frame passes before the children are counted, so that the replaced bubble's node has
        // left the layer.
        fixture.Frames(1);

        Assert.Equal("B", fixture.At(0, 0).Key);
        Assert.Single(board.BubbleLayer.Children);
    }

    /// <summary>
    /// Each row pairs a level text with a piece of the message it must cause. The broken JSON is 14
    /// characters long, so the error is at position 15, and 99999999999 is beyond a 32-bit integer.
    /// The Replace rows depend on the exact text LevelJson writes: if it no longer matched, the
    /// level would stay valid and the test would fail.
    /// </summary>
    public static TheoryData<string, string> BadLevels => new()
    {
        { new LevelJson().Bubble("ZZ", 0, 0).ToString(), "bubble[0] (key \"ZZ\"): The bubble table has no row \"ZZ\"" },
        { Subbed(new LevelJson().Bubble("A", 0, 0), ("S", 3, 3)), "sub[0] (key \"S\"): row 3, column 3 holds no bubble" },
        { new LevelJson().Bubble("A", 1, 10).ToString(), "bubble[0] (key \"A\"): row 1, column 10 is not a cell of the board" },
        { new LevelJson { Chances = [] }.Bubble("A", 0, 0).ToString(), "key \"ObjChance\" is an empty list" },
        { "{\"BallNumber\":", "line 1, position 15: not valid JSON" },
        { new LevelJson().ToString().Replace("\"BallNumber\":20", "\"BallNumber\":99999999999", StringComparison.Ordinal), "key \"BallNumber\" holds 99999999999, not an integer" },
        { new LevelJson().ToString().Replace("\"LevelType\"", "\"Goal\"", StringComparison.Ordinal), "key \"LevelType\" is missing" },
    };

    /// <summary>
    /// Adding to Sub does not return the level, so this helper lets a table row do it within one
    /// expression.
    /// </summary>
    static string Subbed(LevelJson level, (string, int, int) sub)
    {
        level.Sub.Add(sub);
        return level.ToString();
    }

    [Theory]
    [MemberData(nameof(BadLevels))]
    public void A_level_that_cannot_be_built_leaves_an_empty_board_with_the_reason_takes_no_life_and_the_game_runs_on(string text, string reason)
    {
        var logged = new List<string>();
        void Listen(LogLevel level, string line) => logged.Add(line);
        // The log's listeners are shared by the whole process, so the finally block takes this one
        // off even when an assertion fails. Otherwise it would go on collecting lines from later
        // tests.
        Log.AddListener(Listen);
        try
        {
            // Three lives are stored before the build, so a life taken during loading or in the 30
            // frames after it would show as 2.
            GameData.Instance.Save("DB_LoveCount", 3);
            var board = fixture.WithLevel(31, text).Build();
            fixture.Frames(30);

            Assert.Equal(3, GameData.Instance.LoadInt("DB_LoveCount"));
            Assert.Contains("Data/level/Level_31", board.LoadError, StringComparison.Ordinal);
            Assert.Contains(reason, board.LoadError, StringComparison.Ordinal);
            Assert.Contains(logged, line => line.Contains(reason, StringComparison.Ordinal));
            Assert.Empty(board.BoardBubbles());
            Assert.Empty(board.BubbleLayer.Children);
            Assert.False(board.ShooterDealt);
            // The probe must report the same error text as the board, so that a failed load can
            // also be seen from outside.
            var state = (Dictionary<string, object?>)StateProbe.Snapshot()["board"]!;
            Assert.Equal(board.LoadError, state["error"]);
        }
        finally
        {
            Log.RemoveListener(Listen);
        }
    }

    [Fact]
    public void The_long_aiming_guide_is_on_below_level_13()
    {
        // Levels 12 and 13 lie on either side of the limit. The second board comes from a fixture
        // of its own, so nothing of the first build reaches it.
        Assert.True(fixture.WithLevel(new LevelJson().Row("A", 0), 12).Build().LongAimGuide);
        Assert.False(new BoardFixture().WithLevel(new LevelJson().Row("A", 0), 13).Build().LongAimGuide);
    }

    [Fact]
    public void The_state_probe_lists_every_board_cell_with_its_resolved_key()
    {
        fixture.Random.Then(1);
        fixture.WithLevel(new LevelJson().Bubble("A", 0, 0).Bubble("SH", 0, 1).Bubble("E", 1, 0)).Build();

        var state = (Dictionary<string, object?>)StateProbe.Snapshot()["board"]!;

        Assert.Equal(1, state["randomindex"]);
        // With rotation 1, A turns to B and E wraps round to A, while SH stays. The probe gives
        // these turned keys, not those of the level text, row by row and by column within a row.
        Assert.Equal([new BoardCell(0, 0, "B"), new BoardCell(0, 1, "SH"), new BoardCell(1, 0, "A")], (List<BoardCell>)state["cells"]!);
    }
}
