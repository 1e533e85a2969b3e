/*
 * Checks that the level rules report faults in a level file and stay silent on a good one. Sound
 * builds a fresh valid level for each call, an entry of Faults (helped by Set, Flower and Flying)
 * spoils it in place, and LevelRules.Problems returns messages in which the test looks for a
 * fragment. The proof rests on Sound and its flying variant giving no problems at all, so a change
 * to Sound must keep that test passing. Further tests cover rules tied to level numbers and the
 * file names of the level folder.
 */
using Hexpop.Game.Data;
using Hexpop.Game.Level.Rules;
using Hexpop.Game.Tests.Content;

namespace Hexpop.Game.Tests.Level;

/// <summary>Each rule of a level file, broken once on an otherwise sound small level, is reported.</summary>
public class LevelRulesTests
{
    static readonly BubbleKinds Kinds = new(ContentData.Data.Bubbles);

    /// <summary>Three full rows of three colours hanging from row 0, two small elves in the bottom row, bucket 2 on offer.</summary>
    static LevelFile Sound()
    {
        var file = new LevelFile
        {
            Shots = 20,
            OneStarScore = 1000,
            TwoStarScore = 2000,
            ThreeStarScore = 3000,
            SecondBucketOffer = 1,
            LevelType = 1,
            GoalCount = 2,
            ColourWeights = [new("A", 100), new("B", 100), new("C", 100)],
        };
        string[] colours = ["A", "B", "C"];
        for (var row = 0; row < 3; row++)
        {
            // Even rows take 11 bubbles and odd rows 10, 32 in all. Dividing the column by 4 gives
            // A in columns 0 to 3, B in 4 to 7 and C from 8 on.
            for (var col = 0; col < 11 - (row % 2); col++)
            {
                file.Bubbles.Add(new BubbleCell(colours[col / 4], row, col, 0, 0));
            }
        }
        // The last two bubbles added are (2, 10) and (2, 9). They become the two elves that
        // GoalCount = 2 asks for, so the goal and the board have to change together.
        file.Bubbles[^1] = file.Bubbles[^1] with { Key = "CJ" };
        file.Bubbles[^2] = file.Bubbles[^2] with { Key = "CJ" };
        return file;
    }

    /// <summary>
    /// Clears the cell before adding, because a second bubble in the same cell would be reported as
    /// listed twice. The new bubble goes to the end of the list, whatever its row.
    /// </summary>
    static void Set(LevelFile file, int row, int col, string key, int i = 0)
    {
        file.Bubbles.RemoveAll(b => b.Row == row && b.Col == col);
        file.Bubbles.Add(new BubbleCell(key, row, col, 0, i));
    }

    /// <summary>
    /// Puts part 0 in the middle and numbers the neighbours from 1 in the order GetAround gives
    /// them, with X as the row and Y as the column. The count also moves on past the missing part,
    /// so missing: 3 leaves the third neighbour as the plain bubble it was, and the others keep
    /// their own numbers.
    /// </summary>
    static void Flower(LevelFile file, int row, int col, string key, int missing)
    {
        Set(file, row, col, key);
        var part = 1;
        foreach (var n in BoardGeometry.GetAround(row, col))
        {
            if (part != missing)
            {
                Set(file, (int)n.X, (int)n.Y, key, part);
            }
            part++;
        }
    }

    /// <summary>
    /// Turns the sound level into a valid flying-object level. The elves go because such a level
    /// may not hold any, the bubble at (1, 5) goes because the piece may not share its cell, and
    /// the goal becomes the one piece.
    /// </summary>
    static void Flying(LevelFile file)
    {
        file.Bubbles.RemoveAll(b => b.Key == "CJ");
        file.Bubbles.RemoveAll(b => b.Row == 1 && b.Col == 5);
        file.FlyingPieces.Add(new BubbleCell("KV", 1, 5, 0, 0));
        file.GoalCount = 1;
    }

    /// <summary>
    /// The keys are the first argument of the InlineData rows below, and a name without an entry
    /// here throws in the lookup. An action may have to prepare the level so that its own fault can
    /// show: "flying piece in row 0" empties (0, 5) before moving the piece there.
    /// </summary>
    static readonly Dictionary<string, Action<LevelFile>> Faults = new()
    {
        ["off the board"] = f => f.Bubbles.Add(new BubbleCell("A", 1, 10, 0, 0)),
        ["twice"] = f => f.Bubbles.Add(f.Bubbles[0]),
        ["unknown key"] = f => Set(f, 2, 0, "XX"),
        ["loose bubble"] = f => f.Bubbles.Add(new BubbleCell("A", 5, 5, 0, 0)),
        ["empty row 0"] = f => f.Bubbles.RemoveAll(b => b.Row == 0),
        ["stars not rising"] = f => f.TwoStarScore = f.ThreeStarScore,
        ["no first star"] = f => f.OneStarScore = 0,
        ["two shots"] = f => f.Shots = 2,
        ["bucket 3"] = f => f.ThirdBucketOffer = 1,
        ["ready colour 6"] = f => f.SecondShotColour = 6,
        ["goal icon 0"] = f => f.LevelType = 0,
        ["colour not offered"] = f => f.ColourWeights.RemoveAt(2),
        ["colour twice"] = f => f.ColourWeights.Add(new("A", 50)),
        ["weight 0"] = f => f.ColourWeights[0] = new("A", 0),
        ["ObjChance not a colour"] = f => f.ColourWeights.Add(new("SH", 100)),
        ["no colours"] = f => f.ColourWeights.Clear(),
        ["cloud on nothing"] = f => f.TopDecorations.Add(new BubbleCell("S", 6, 6, 0, 0)),
        ["unknown decoration"] = f => f.TopDecorations.Add(new BubbleCell("Web", 0, 0, 0, 0)),
        ["both doors"] = f => f.TopDecorations.AddRange([new BubbleCell("Men", 0, 0, 0, 0), new BubbleCell("Men1", 0, 0, 0, 0)]),
        ["chain without lock"] = f => f.TopDecorations.Add(new BubbleCell("L", 1, 1, 0, 0)),
        ["magic ball for a bare bucket"] = f => f.MagicBalls.Add(new BubbleCell("MF1", 0, 0, 0, 0)),
        ["magic ball on nothing"] = f => f.MagicBalls.Add(new BubbleCell("MF2", 7, 0, 0, 0)),
        ["unknown magic ball"] = f => f.MagicBalls.Add(new BubbleCell("MF5", 0, 0, 0, 0)),
        ["chained booster bubble"] = f =>
        {
            // The lock at (1, 0) stands next to the chain at (1, 1), since a chain without a lock
            // is a fault of its own with another message.
            Set(f, 1, 1, "TCH");
            f.TopDecorations.AddRange([new BubbleCell("Suo", 1, 0, 0, 0), new BubbleCell("L", 1, 1, 0, 0)]);
        },
        ["booster bubble without booster"] = f => { Set(f, 1, 1, "TCH"); f.SecondBucketOffer = 0; },
        ["partial flower"] = f => Flower(f, 1, 5, "HD", missing: 3),
        ["part number on a plain bubble"] = f => Set(f, 1, 2, "A", 2),
        ["spider without prey"] = f =>
        {
            // Leaves a single row with the spider in column 5, two elves in columns 0 and 1 to
            // match the goal of 2, and SH elsewhere. SH is not a colour, so the spider finds no
            // plain bubble.
            f.Bubbles.Clear();
            for (var col = 0; col < 11; col++)
            {
                f.Bubbles.Add(new BubbleCell(col == 5 ? "GR" : col < 2 ? "AJ" : "SH", 0, col, 0, 0));
            }
        },
        ["goal above the elves"] = f => f.GoalCount = 3,
        ["goal of 0"] = f => f.GoalCount = 0,
        ["elves on a flying level"] = f => { Flying(f); Set(f, 2, 0, "AJ"); },
        ["two flying pieces"] = f => { Flying(f); f.FlyingPieces.Add(new BubbleCell("KV", 2, 5, 0, 0)); },
        ["flying piece in row 0"] = f => { Flying(f); f.Bubbles.RemoveAll(b => b.Row == 0 && b.Col == 5); f.FlyingPieces[0] = new("KV", 0, 5, 0, 0); },
        ["flying piece on a bubble"] = f => { Flying(f); f.FlyingPieces[0] = new("KV", 2, 5, 0, 0); },
        ["flying goal of 2"] = f => { Flying(f); f.GoalCount = 2; },
    };

    [Theory]
    [InlineData("off the board", "is off the board")]
    [InlineData("twice", "is listed twice")]
    [InlineData("unknown key", "bubble key XX is not in the bubble table")]
    [InlineData("loose bubble", "1 bubbles do not hang from row 0, the first at (5, 5)")]
    [InlineData("empty row 0", "do not hang from row 0")]
    [InlineData("stars not rising", "must rise from above 0")]
    [InlineData("no first star", "must rise from above 0")]
    [InlineData("two shots", "2 shots")]
    [InlineData("bucket 3", "bucket 3 carries no booster")]
    [InlineData("ready colour 6", "ready colours are 0 to 5")]
    [InlineData("goal icon 0", "goal icon type 0")]
    [InlineData("colour not offered", "colour 3 is on the board but not in ObjChance")]
    [InlineData("colour twice", "each colour once")]
    [InlineData("weight 0", "ObjChance A has weight 0")]
    [InlineData("ObjChance not a colour", "ObjChance SH is not a colour")]
    [InlineData("no colours", "at least one")]
    [InlineData("cloud on nothing", "sub S at (6, 6) has no bubble")]
    [InlineData("unknown decoration", "sub key Web")]
    [InlineData("both doors", "both doors")]
    [InlineData("chain without lock", "chain at (1, 1) hangs on no lock")]
    [InlineData("magic ball for a bare bucket", "magic ball MF1 charges a bucket the level does not offer")]
    [InlineData("magic ball on nothing", "down MF2 at (7, 0) has no bubble")]
    [InlineData("unknown magic ball", "down key MF5")]
    [InlineData("chained booster bubble", "booster bubble at (1, 1) wears a chain")]
    [InlineData("booster bubble without booster", "offer no booster")]
    [InlineData("partial flower", "piece HD at (1, 5) is not a full flower")]
    [InlineData("part number on a plain bubble", "has part number 2 but is no piece")]
    [InlineData("spider without prey", "spider at (0, 5) has no plain bubble within reach")]
    [InlineData("goal above the elves", "goal of 3 elves with 2 on the board")]
    [InlineData("goal of 0", "goal of 0 elves")]
    [InlineData("elves on a flying level", "1 trapped elves on a flying-object level")]
    [InlineData("two flying pieces", "2 flying pieces")]
    [InlineData("flying piece in row 0", "must sit in rows 1 to 148")]
    [InlineData("flying piece on a bubble", "shares its cell with a bubble")]
    [InlineData("flying goal of 2", "goal of 1, not 2")]
    public void A_broken_rule_is_reported(string fault, string expected)
    {
        var file = Sound();
        Faults[fault](file);

        var problems = LevelRules.Problems(30, file, Kinds);

        // Other problems may be reported beside the expected one, since some faults break more
        // than one rule. The fragment has to be specific enough to tell them apart; "must rise
        // from above 0" serves two star faults.
        Assert.Contains(problems, p => p.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void The_sound_level_and_its_flying_twin_keep_every_rule()
    {
        // Flying changes the file it is given, so the plain level is checked on a second, fresh
        // Sound().
        var flying = Sound();
        Flying(flying);

        Assert.Empty(LevelRules.Problems(30, Sound(), Kinds));
        Assert.Empty(LevelRules.Problems(30, flying, Kinds));
    }

    [Theory]
    [InlineData(5, 0, 0, "taps bucket 2")]
    [InlineData(14, 1, 0, "taps bucket 4")]
    [InlineData(14, 0, 1, "taps bucket 2")]
    [InlineData(8, 0, 0, "needs a bucket with a booster")]
    public void Tutorial_levels_need_the_buckets_their_steps_tap(int level, int g2, int g4, string expected)
    {
        // Replaces the bucket 2 offer that Sound makes. Level 14 appears twice because it needs
        // both buckets: with only 2 on offer bucket 4 is reported, and with only 4 bucket 2 is.
        // Level 8 accepts either, so its case offers neither.
        var file = Sound();
        (file.SecondBucketOffer, file.FourthBucketOffer) = (g2, g4);

        Assert.Contains(LevelRules.Problems(level, file, Kinds), p => p.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void A_challenge_level_holds_the_run_budget_on_a_board_that_fits_the_screen()
    {
        var file = Sound();
        file.Bubbles.Add(new BubbleCell("A", 3, 0, 0, 0));
        // Rows count from 0, so a column running down to row ChallengeRows makes the board one row
        // taller than that number. It hangs below (2, 0) without a gap, which keeps its bubbles
        // attached to row 0.
        for (var row = 3; row <= LevelRulesByNumber.ChallengeRows; row++)
        {
            file.Bubbles.Add(new BubbleCell("A", row, 0, 0, 0));
        }
        // Cell (3, 0) was added both before the loop and in it; DistinctBy keeps the first, so no
        // cell is listed twice.
        file.Bubbles = [.. file.Bubbles.DistinctBy(b => (row: b.Row, col: b.Col))];

        // The number 10003 is what makes this a challenge level; the file itself is still the
        // sound level with its own 20 shots.
        var problems = LevelRules.Problems(10003, file, Kinds);

        Assert.Contains(problems, p => p.Contains("holds the run's", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("fits in", StringComparison.Ordinal));
    }

    [Fact]
    public void The_folder_names_missing_and_stray_files()
    {
        // Starts from the full list of expected names, so the one taken out and the two added are
        // the only differences.
        var names = LevelRulesFolder.Numbers().Select(LevelRulesFolder.FileName).Where(n => n != "Level_102_1.json")
            .Append("Level_102.json").Append("Level_10015.json");

        // The comparison includes the order: missing files come first, then the strays sorted by
        // name. Level_10015 precedes Level_102 because the names compare as text, 0 before 2 at
        // the third digit, although it was appended last.
        Assert.Equal(
            ["Level_102_1.json is missing", "Level_10015.json is not a level the game loads", "Level_102.json is not a level the game loads"],
            LevelRulesFolder.Problems(names));
    }
}
