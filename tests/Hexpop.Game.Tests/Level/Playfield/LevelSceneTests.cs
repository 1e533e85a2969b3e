/*
 * Runs whole levels without a window, from GameEntry.Start through a number of fixed frames, and
 * checks the board and shooter that result. Open builds the loop for a level and a seed; the tests
 * then run it and read the state through StateProbe or GameScene.CurrentBoard. Both read whatever
 * game was started last, so a test must take its snapshot before it opens another level.
 */
using System.Text.Json;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Level;
using Hexpop.Game.Level.Playfield;
using Hexpop.Game.Level.Rules;
using Hexpop.Game.Screens;
using Hexpop.Game.Startup;

namespace Hexpop.Game.Tests.Level.Playfield;

/// <summary>The shipped levels, opened the way the host opens them, read back through the state probes.</summary>
public class LevelSceneTests
{
    /// <summary>
    /// The fixed frame time makes the outcome depend on the frame count and the seed, not on the
    /// speed of the machine. RethrowErrors lets an error inside a frame fail the test, and the new
    /// MemoryStore starts each game without saved progress.
    /// </summary>
    static EngineLoop Open(int level, ulong seed)
    {
        var loop = new EngineLoop(new Resources(RepoPaths.Content)) { RethrowErrors = true };
        loop.Clock.FixedFrameTime = 1f / 60f;
        GameEntry.Start(loop, new MemoryStore(), new GameOptions { Level = level, Seed = seed });
        return loop;
    }

    [Theory]
    [InlineData(1UL)]
    [InlineData(5UL)]
    public void Level_7_opens_headless_with_every_cell_of_its_file_in_the_rotated_colours(ulong seed)
    {
        var loop = Open(7, seed);
        // 300 frames of 1/60 second are five seconds of play, enough for the opening scroll to
        // arrive and the shooter to be dealt, as the last asserts require.
        loop.Run(300);

        var snapshot = StateProbe.Snapshot();
        using var dump = JsonDocument.Parse(JsonSerializer.Serialize(snapshot));
        var board = dump.RootElement.GetProperty("board");
        var randomindex = board.GetProperty("randomindex").GetInt32();
        var cells = board.GetProperty("cells").EnumerateArray()
            .ToDictionary(c => (c.GetProperty("row").GetInt32(), c.GetProperty("col").GetInt32()), c => c.GetProperty("key").GetString()!);

        var file = LevelFileReader.Parse("Level_7", File.ReadAllText(Path.Combine(RepoPaths.Content, "Data", "level", "Level_7.json")));
        var kinds = new BubbleKinds(GameData.Instance.Bubbles);
        // The colours go through the same rotation as the cells, since the snapshot holds keys
        // after rotation while the file holds them before.
        var colours = file.ColourWeights.Select(c => ColourRotation.ResolveKey(c.Colour, kinds, randomindex)).ToHashSet();
        Assert.InRange(randomindex, 0, 4);
        // Places are compared without duplicates, because the dictionary of cells has one entry
        // for each row and column.
        Assert.Equal(file.Bubbles.Select(b => (row: b.Row, col: b.Col)).Distinct().Count(), cells.Count);
        foreach (var item in file.Bubbles)
        {
            var key = cells[(item.Row, item.Col)];
            // An "@" cell gets its colour by a draw, so only membership in the level's rotated
            // colours can be checked; the other keys have one exact result.
            if (item.Key == "@")
            {
                Assert.Contains(key, colours);
            }
            else
            {
                Assert.Equal(ColourRotation.ResolveKey(item.Key, kinds, randomindex), key);
            }
        }

        var shooter = dump.RootElement.GetProperty("shooter").EnumerateArray().Select(k => k.GetString()!).ToList();
        Assert.Equal(2, shooter.Count);
        Assert.All(shooter, k => Assert.Contains(k, colours));
        Assert.True(GameScene.CurrentBoard()!.ShooterDealt);
        Assert.True(GameScene.CurrentBoard()!.Follow!.Arrived);
    }

    [Fact]
    public void The_same_seed_deals_the_same_board_and_shooter()
    {
        static string Dump(int level, ulong seed)
        {
            var loop = Open(level, seed);
            // Each dump starts a game of its own and runs the same 120 frames, so the seed is the
            // only source of the draws compared.
            loop.Run(120);
            var snapshot = StateProbe.Snapshot();
            return JsonSerializer.Serialize(new { board = snapshot["board"], shooter = snapshot["shooter"] });
        }

        Assert.Equal(Dump(7, 11), Dump(7, 11));
    }

    [Fact]
    public void The_fixture_with_every_kind_builds_and_deals()
    {
        var loop = new EngineLoop(new Resources(RepoPaths.Content)) { RethrowErrors = true };
        loop.Clock.FixedFrameTime = 1f / 60f;
        // The reader set below ignores the path it is asked for, so level 40 opens with this text
        // and its own file plays no part.
        var text = File.ReadAllText(Path.Combine(RepoPaths.Root, "tests", "Hexpop.Game.Tests", "fixtures", "level", "Level_every_kind.json"));
        // Going straight into a level runs start-up at once, so the tables are loaded before the board builds.
        GameEntry.Start(loop, new MemoryStore(), new GameOptions { Seed = 3, Level = 40 });
        // The board reads its file in the first frame; start-up has made the scene manager that hands the reader over.
        SceneManager.Instance.LevelFiles.ReadResource = _ => text;

        loop.Run(600);

        var board = GameScene.CurrentBoard()!;
        Assert.Null(board.LoadError);
        Assert.NotEmpty(board.BoardBubbles());
        Assert.True(board.ShooterDealt);
        Assert.Equal(2, board.Queue.Keys().Count);
    }
}
