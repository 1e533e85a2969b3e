namespace Hexpop.Game.board;

/// <summary>
/// The level colours ("ObjChance"): plain colour keys, each colour once with a weight above 0, and every colour on
/// the board among them, since the shooter only deals listed colours.
/// </summary>
public static class LevelRulesColours
{
    public static void Check(LevelFile file, BubbleKinds kinds, List<string> problems)
    {
        var offered = new List<int>();
        foreach (var o in file.ObjChance)
        {
            if (!kinds.Has(o.key) || !kinds.Get(o.key).IsColour)
            {
                problems.Add($"ObjChance {o.key} is not a colour");
                continue;
            }
            offered.Add(kinds.Get(o.key).type);
            if (o.value <= 0)
            {
                problems.Add($"ObjChance {o.key} has weight {o.value}; the redraw needs weights above 0");
            }
        }
        if (offered.Count == 0 || offered.Count != offered.Distinct().Count())
        {
            problems.Add("ObjChance must name each colour once, and at least one");
        }
        var onBoard = file.bubble.Where(b => kinds.Has(b.key)).Select(b => kinds.Get(b.key))
            .Where(k => k.IsColour).Select(k => k.type).Distinct().Order();
        problems.AddRange(onBoard.Except(offered).Select(t => $"colour {t} is on the board but not in ObjChance"));
    }
}
