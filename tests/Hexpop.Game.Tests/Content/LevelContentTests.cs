/*
 * Checks the level files in the content folder against the game's own level rules, and two fixture
 * files against the special boards they are meant to be. Levels are read through the game's parser
 * and handed to the rule checker, whose list of problems must be empty or hold exactly the
 * expected entry. The first 20 levels are also compared, as text, with their authored sources
 * under tools.
 */
using Hexpop.Game.Data;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Tests.Content;

public class LevelContentTests
{
    static string LevelFolder => Path.Combine(RepoPaths.Content, "Data", "level");

    /// <summary>
    /// Built on first use and then shared by the tests here, since the field is static and Lazy.
    /// </summary>
    static readonly Lazy<BubbleKinds> Kinds = new(() => new BubbleKinds(ContentData.Data.Bubbles));

    public static TheoryData<int> AllLevels() => [.. LevelRulesFolder.Numbers()];

    /// <summary>
    /// The path is relative to the repository root and is also passed to the parser as the file's
    /// name.
    /// </summary>
    static LevelFile Read(string relative) =>
        LevelFileReader.Parse(relative, File.ReadAllText(Path.Combine(RepoPaths.Root, relative)));

    static LevelFile Shipped(int level) => Read(Path.Combine("content", "Data", "level", LevelRulesFolder.FileName(level)));

    static LevelFile Fixture(string name) => Read(Path.Combine("tests", "Hexpop.Game.Tests", "fixtures", "level", name));

    [Fact]
    public void The_level_folder_holds_every_level_the_game_loads_and_nothing_else()
    {
        Assert.Empty(LevelRulesFolder.Problems(Directory.GetFiles(LevelFolder, "*").Select(Path.GetFileName)!));
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Every_level_file_builds_a_board_that_can_be_won(int level)
    {
        Assert.Empty(LevelRules.Problems(level, Shipped(level), Kinds.Value));
    }

    [Fact]
    public void The_tall_fixture_keeps_every_rule()
    {
        Assert.Empty(LevelRules.Problems(30, Fixture("Level_150_rows.json"), Kinds.Value));
    }

    // It holds every kind once, so its elves sit beside the flying piece; nothing else may be wrong with it.
    [Fact]
    public void The_every_kind_fixture_breaks_only_the_rule_against_elves_beside_the_flying_piece()
    {
        Assert.Equal(["10 trapped elves on a flying-object level"], LevelRules.Problems(30, Fixture("Level_every_kind.json"), Kinds.Value));
    }

    /// <summary>
    /// Take(8) covers levels 1 to 8 and Skip(8) covers 9 to 20, as the list starts at level 1.
    /// </summary>
    [Fact]
    public void The_early_levels_use_three_colours_and_the_later_ones_four()
    {
        var colours = Enumerable.Range(1, 20)
            .Select(n => Shipped(n).ColourWeights.Count)
            .ToList();

        Assert.All(colours.Take(8), c => Assert.Equal(3, c));
        Assert.All(colours.Skip(8), c => Assert.Equal(4, c));
    }

    public static TheoryData<int> HandWrittenLevels() => [.. Enumerable.Range(1, 20)];

    // Their shots and stars come from the bot, but other tests play these boards cell by cell.
    [Theory]
    [MemberData(nameof(HandWrittenLevels))]
    public void A_hand_written_level_ships_its_board_as_written(int level)
    {
        var name = LevelRulesFolder.FileName(level);
        var shipped = File.ReadAllLines(Path.Combine(LevelFolder, name));
        var written = File.ReadAllLines(Path.Combine(RepoPaths.Root, "tools", "Hexpop.Tools", "Levels", "Authored", name));

        Assert.Equal(BoardLines(written), BoardLines(shipped));
    }

    /// <summary>
    /// Drops a line by how it begins after its indent, so this relies on "BallNumber" and "Star"
    /// each standing on a line of their own. The remaining lines must match in order and in
    /// spacing.
    /// </summary>
    static IEnumerable<string> BoardLines(string[] lines) =>
        lines.Where(l => !l.TrimStart().StartsWith("\"BallNumber\"", StringComparison.Ordinal)
            && !l.TrimStart().StartsWith("\"Star\"", StringComparison.Ordinal));

    [Fact]
    public void The_tall_fixture_fills_all_150_rows()
    {
        var level = Fixture("Level_150_rows.json");

        // Several bubbles share a row, so the row numbers are made distinct before sorting; a gap,
        // or a row outside 0 to Rows - 1, makes the sequences differ.
        Assert.Equal(Enumerable.Range(0, BoardGeometry.Rows), level.Bubbles.Select(b => b.Row).Distinct().Order());
    }

    [Fact]
    public void The_every_kind_fixture_holds_each_kind_and_decoration_once()
    {
        var level = Fixture("Level_every_kind.json");
        // Main cells are the bubbles of part 0 together with the flying pieces. Duplicates are
        // kept, so a kind that appears twice fails the comparison below.
        var mainCells = level.Bubbles.Where(b => b.Part == 0).Concat(level.FlyingPieces).Select(b => b.Key).ToList();

        // "@" is appended to the keys of the bubble table, and the table's empty keys are left
        // out.
        Assert.Equal(ContentData.Bubble.Keys.Where(k => k.Length > 0).Append("@").Order(), mainCells.Order());
        Assert.Equal(["L", "Men", "Men1", "S", "Suo", "YunDian"], level.TopDecorations.Select(s => s.Key).Order());
        Assert.Equal(["MF1", "MF2", "MF3", "MF4"], level.MagicBalls.Select(d => d.Key).Order());
    }
}
