/*
 * Walks the map levels in order, works out from each level file what its remark should say, and
 * compares that with the remark table. The goal depends on whether the level has flying pieces;
 * the news comes from the Novelties list, whose tests look at bubble kinds, decorations and bucket
 * offers. A set of novelties already seen carries over from level to level, so the walk has to
 * start at 1 and go upwards. A second test checks that the text ids in the table exist.
 */
using System.Globalization;
using Hexpop.Game.Data;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Tests.Content;

/// <summary>
/// The remark table against the level files: each level's goal as its file sets it, and "what is new" on the level
/// where a kind first appears on the map and nowhere else, so regenerated levels cannot leave the table behind.
/// </summary>
public class LevelRemarkTableTests
{
    const int MapLevels = 590;

    static readonly Lazy<BubbleKinds> Kinds = new(() => new BubbleKinds(ContentData.Data.Bubbles));

    /// <summary>What a level can bring new, by the text that names it, and how to see it in a level file.</summary>
    static readonly (string Text, Func<LevelFile, bool> In)[] Novelties =
    [
        ("LevelNewBuckets", f => f.FirstBucketOffer + f.SecondBucketOffer + f.ThirdBucketOffer + f.FourthBucketOffer + f.FifthBucketOffer > 0),
        ("LevelNewPlus3", f => Has(f, k => k.Behaviour == BubbleBehaviour.PlusThreeShots)),
        ("LevelNewChanger", f => Has(f, k => k.Behaviour == BubbleBehaviour.ColourChanger)),
        ("LevelNewStone", f => Has(f, k => k.Type == 8)),
        ("LevelNewAir", f => Has(f, k => k.Type == 7)),
        ("LevelNewCloud", f => Sub(f, "S")),
        ("LevelNewBigElves", f => Has(f, k => k.Behaviour == BubbleBehaviour.BigElf)),
        ("LevelNewLock", f => Sub(f, "Suo") || Sub(f, "L")),
        ("LevelNewFire", f => Has(f, k => k.Behaviour == BubbleBehaviour.Fire) || f.MagicBalls.Count > 0),
        ("LevelNewBomb", f => Has(f, k => k.Behaviour == BubbleBehaviour.Bomb)),
        ("LevelNewFlying", f => f.FlyingPieces.Count > 0),
        ("LevelNewDoor", f => Sub(f, "Men") || Sub(f, "Men1")),
        ("LevelNewHook", f => Has(f, k => k.Type == 10)),
        ("LevelNewSpider", f => Has(f, k => k.Behaviour == BubbleBehaviour.Spider)),
        ("LevelNewMinus3", f => Has(f, k => k.Behaviour == BubbleBehaviour.MinusThreeShots)),
        ("LevelNewMirror", f => Has(f, k => k.Behaviour == BubbleBehaviour.Mirror)),
        ("LevelNewDye", f => Has(f, k => k.Behaviour == BubbleBehaviour.Dye)),
        ("LevelNewFlower", f => Has(f, k => k.Type == 17)),
        ("LevelNewSpikes", f => Has(f, k => k.Type == 9)),
        ("LevelNewBoosterBubble", f => Has(f, k => k.Behaviour == BubbleBehaviour.BoosterBubble)),
        ("LevelNewMoss", f => Has(f, k => k.Type == 29)),
        ("LevelNewIceBlock", f => Has(f, k => k.Type is 11 or 19)),
        ("LevelNewDots", f => Sub(f, "YunDian")),
        ("LevelNewElements", f => Has(f, k => k.Behaviour is BubbleBehaviour.Lightning or BubbleBehaviour.Ice or BubbleBehaviour.Wood or BubbleBehaviour.Laser)),
    ];

    /// <summary>
    /// A key that the kinds table does not know is skipped before Get is called, so it counts as no
    /// novelty.
    /// </summary>
    static bool Has(LevelFile file, Func<BubbleKind, bool> kind) =>
        file.Bubbles.Any(b => Kinds.Value.Has(b.Key) && kind(Kinds.Value.Get(b.Key)));

    /// <summary>
    /// Compares whole keys, which is why the lock and door entries name two keys each.
    /// </summary>
    static bool Sub(LevelFile file, string key) => file.TopDecorations.Any(s => s.Key == key);

    static LevelFile Level(int level) =>
        LevelFileReader.Parse(level.ToString(CultureInfo.InvariantCulture),
            File.ReadAllText(Path.Combine(RepoPaths.Content, "Data", "level", LevelRulesFolder.FileName(level))));

    /// <summary>
    /// Rows are keyed by the level number written as invariant text, such as "12".
    /// </summary>
    static LevelRemarkRow Row(int level) =>
        ContentData.Data.LevelRemarks[level.ToString(CultureInfo.InvariantCulture)];

    [Fact]
    public void Every_map_level_names_the_goal_its_file_sets_and_what_it_brings_new_on_its_first_level()
    {
        var seen = new HashSet<string>();
        var wrong = new List<string>();
        for (var level = 1; level <= MapLevels; level++)
        {
            var file = Level(level);
            // One flying piece is enough to make the goal the flying one; otherwise it is the
            // elves.
            var goal = file.FlyingPieces.Count > 0 ? "LevelRemarkFly" : "LevelRemarkElves";
            // ToList fixes the result before seen grows on the next line. A lazy query would read
            // the set while it is being filled, and would come out empty when used again for the
            // news text below.
            var firsts = Novelties.Where(n => !seen.Contains(n.Text) && n.In(file)).Select(n => n.Text).ToList();
            seen.UnionWith(firsts);
            var row = Row(level);
            // First appearances are joined in the order of Novelties with nothing between them.
            // Stone and air first met on one level would give "LevelNewStoneLevelNewAir", and a
            // level that brings nothing new must have an empty news id.
            if (row.GoalTextId != goal || row.NewsTextId != string.Concat(firsts))
            {
                // Mismatches are gathered, not asserted one at a time, so a failed run lists the
                // wrong levels together.
                wrong.Add($"{level}: {row.GoalTextId}/{row.NewsTextId}, the file asks for {goal}/{string.Join("+", firsts)}");
            }
        }

        Assert.Empty(wrong);
        // Where keeps the list's order, so the two sides are equal only if each novelty turned up
        // on some map level. This exposes an entry whose test never matches.
        Assert.Equal(Novelties.Select(n => n.Text), Novelties.Select(n => n.Text).Where(seen.Contains));
    }

    [Fact]
    public void Every_text_the_remark_table_names_is_a_text()
    {
        // Rows with an empty key are left out, and so are empty ids, which stand for a level
        // without news. A joined news id must itself be a key in the texts.
        var ids = ContentData.Data.LevelRemarks.Where(r => r.Key.Length > 0).Select(r => r.Value).SelectMany(r => new[] { r.GoalTextId, r.NewsTextId }).Where(id => id.Length > 0);

        Assert.Empty(ids.Where(id => !ContentData.Data.Texts.ContainsKey(id)).Distinct());
    }
}
