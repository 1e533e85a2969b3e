using Hexpop.Game.Data;

namespace Hexpop.Game.Level.Rules;

/// <summary>
/// The level colours ("ObjChance"): plain colour keys, each colour once with a weight above 0, and every colour on
/// the board among them, since the shooter only deals listed colours.
/// </summary>
public static class LevelRulesColours
{
    public static void Check(LevelFile file, BubbleKinds kinds, List<string> problems)
    {
        var offered = new List<int>();
        foreach (var o in file.ColourWeights)
        {
            if (!kinds.Has(o.Colour) || !kinds.Get(o.Colour).IsColour)
            {
                problems.Add($"ObjChance {o.Colour} is not a colour");
                continue;
            }
            offered.Add(kinds.Get(o.Colour).Type);
            if (o.Weight <= 0)
            {
                problems.Add($"ObjChance {o.Colour} has weight {o.Weight}; the redraw needs weights above 0");
            }
        }
        if (offered.Count == 0 || offered.Count != offered.Distinct().Count())
        {
            problems.Add("ObjChance must name each colour once, and at least one");
        }
        var onBoard = file.Bubbles.Where(b => kinds.Has(b.Key)).Select(b => kinds.Get(b.Key))
            .Where(k => k.IsColour).Select(k => k.Type).Distinct().Order();
        problems.AddRange(onBoard.Except(offered).Select(t => $"colour {t} is on the board but not in ObjChance"));
    }
}
