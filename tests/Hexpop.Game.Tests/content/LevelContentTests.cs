/*
 * Parses the level JSON in the content folder and in the test fixtures and checks the results
 * against the game's own rules and tables. Paths stay relative to the repository root, so Read can
 * both open a file under that root and give the parser the short path as its name.
 */
using Hexpop.Game.board;

namespace Hexpop.Game.Tests.content;

public class LevelContentTests
{
    static readonly string FixtureFolder = Path.Combine(RepoPaths.Root, "tests", "Hexpop.Game.Tests", "fixtures", "level");

    static string LevelFolder => Path.Combine(RepoPaths.Content, "Data", "level");

    /// <summary>
    /// Sorting keeps the order of the cases independent of the file system.
    /// </summary>
    public static TheoryData<string> AllLevelFiles() =>
    [
        .. Directory.GetFiles(LevelFolder, "*.json").Order().Select(f => Path.Combine("content", "Data", "level", Path.GetFileName(f))),
        .. Directory.GetFiles(FixtureFolder, "*.json").Order().Select(f => Path.Combine("tests", "Hexpop.Game.Tests", "fixtures", "level", Path.GetFileName(f))),
    ];

    static LevelFile Read(string relative) =>
        LevelFileReader.Parse(relative, File.ReadAllText(Path.Combine(RepoPaths.Root, relative)));

    static LevelFile Fixture(string name) => Read(Path.Combine("tests", "Hexpop.Game.Tests", "fixtures", "level", name));

    [Theory]
    [MemberData(nameof(AllLevelFiles))]
    public void Every_level_file_builds_a_board_that_can_be_won(string file)
    {
        Assert.Empty(LevelChecks.Problems(Read(file)));
    }

    [Fact]
    public void Levels_1_to_20_are_shipped_under_their_resource_names()
    {
        var missing = Enumerable.Range(1, 20)
            .Where(n => !File.Exists(Path.Combine(RepoPaths.Content, LevelManager.GetLevelResourcePath(n) + ".json")));

        Assert.Empty(missing);
    }

    [Theory]
    [InlineData(5, 2)]
    [InlineData(14, 2)]
    [InlineData(14, 4)]
    public void Tutorial_levels_offer_the_buckets_their_steps_tap(int level, int bucket)
    {
        var file = Read(Path.Combine("content", "Data", "level", LevelManager.GetLevelResourceName(level) + ".json"));

        // Buckets count from 1 and the array from 0, so bucket 2 reads G2; a flag of 1 is expected
        // there.
        Assert.Equal(1, new[] { file.G1, file.G2, file.G3, file.G4, file.G5 }[bucket - 1]);
    }

    [Fact]
    public void The_early_levels_use_three_colours_and_the_later_ones_four()
    {
        var colours = Enumerable.Range(1, 20)
            .Select(n => Read(Path.Combine("content", "Data", "level", LevelManager.GetLevelResourceName(n) + ".json")).ObjChance.Count)
            .ToList();

        // The list starts at level 1, so the first eight entries are levels 1 to 8 and the rest
        // are 9 to 20.
        Assert.All(colours.Take(8), c => Assert.Equal(3, c));
        Assert.All(colours.Skip(8), c => Assert.Equal(4, c));
    }

    [Fact]
    public void The_tall_fixture_fills_all_150_rows()
    {
        var level = Fixture("Level_150_rows.json");

        // Comparing the sorted row numbers with 0 up to rows - 1 catches a gap as well as a row
        // outside the board.
        Assert.Equal(Enumerable.Range(0, BoardGeometry.rows), level.bubble.Select(b => b.row).Distinct().Order());
    }

    [Fact]
    public void The_every_kind_fixture_holds_each_kind_and_decoration_once()
    {
        var level = Fixture("Level_every_kind.json");
        var mainCells = level.bubble.Where(b => b.i == 0).Concat(level.kvsub).Select(b => b.key).ToList();

        // Nothing removes duplicates from mainCells, so a kind placed twice fails just as a
        // missing one does.
        Assert.Equal(ContentData.Bubble.Keys.Where(k => k.Length > 0).Append("@").Order(), mainCells.Order());
        Assert.Equal(["L", "Men", "Men1", "S", "Suo", "YunDian"], level.sub.Select(s => s.key).Order());
        Assert.Equal(["MF1", "MF2", "MF3", "MF4"], level.down.Select(d => d.key).Order());
    }
}
