/*
 * Picks the targets for a spider turn and animates the webs. Play makes one pass over the bubble
 * layer to gather plain targets and spiders from the lowest rows, then deals targets out at
 * random. Each pick starts its own ThrowWebRoutine on the spider, so Play returns while the webs
 * are still flying and the infection marks land later.
 */
using System.Collections;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Data;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Level.Playfield;

/// <summary>Every third resolved shot each spider near the bottom throws webs at up to three plain bubbles there.</summary>
public static class SpiderTurn
{
    /// <summary>
    /// Row numbers grow downwards: with the lowest bubble in row 20, rows 10 to 20 take part.
    /// </summary>
    const int LowRows = 11;
    const int WebsPerSpider = 3;
    const float WebSpeed = 5f;

    public static void Play(Board board, IRandomSource random)
    {
        var lowest = 0;
        foreach (var b in board.BoardBubbles())
        {
            lowest = Math.Max(lowest, b.State.Cell.Row);
        }
        var targets = new List<Bubble>();
        var spiders = new List<Bubble>();
        foreach (var child in board.BubbleLayer.Children)
        {
            if (child.IsDestroyed || child.GetBehaviour<Bubble>() is not { } b || b.State.Popping || b.State.Cell.Row <= lowest - LowRows)
            {
                continue;
            }
            if (IsTarget(board, b))
            {
                targets.Add(b);
            }
            else if (!KindNumber.IsColour(b.State.Type) && b.State.Cell.Key == SpecialKeys.Spider)
            {
                spiders.Add(b);
            }
        }
        // The spiders draw from one shared list, so no bubble is picked twice in a turn. With two
        // spiders and four targets, the first throws three webs and the second one.
        foreach (var spider in spiders)
        {
            var k = Math.Min(WebsPerSpider, targets.Count);
            for (var n = 0; n < k; n++)
            {
                // Any target left may be chosen, the last in the list included.
                var pick = random.Between(0, targets.Count - 1);
                var target = targets[pick];
                targets.RemoveAt(pick);
                spider.StartRoutine(ThrowWebRoutine(spider, target));
            }
        }
    }

    /// <summary>
    /// A coloured bubble already carrying a door, lock, chain or infection mark is passed over.
    /// </summary>
    static bool IsTarget(Board board, Bubble b) =>
        KindNumber.IsColour(b.State.Type) && b.DoorMark is null && b.State.Cell.Key != SpecialKeys.Mossy && b.LockMark is null && b.ChainMark is null
        && b.InfectionMark is null && board.Kinds.Get(b.State.Cell.Key).Behaviour.IsPlainOrShotCount();

    // A web flies from the spider to its target and lays an infection mark there.
    static IEnumerator ThrowWebRoutine(Bubble spider, Bubble target)
    {
        var web = spider.Node.Parent!.AddChild("zhizhusi");
        var start = spider.Node.Position;
        var end = target.Node.Position;
        web.Position = start with { Z = -30f };
        web.AddBehaviour(new Sprite { Picture = BubblePictures.Web, Size = new Vector2(0.4f, 0.4f) });
        // Flight time follows distance, so webs move at equal speed: 2.5 units take 0.5 seconds.
        var seconds = Vector2.Distance(new Vector2(start.X, start.Y), new Vector2(end.X, end.Y)) / WebSpeed;
        web.MoveTo(end with { Z = -30f }, seconds).SetEase(Ease.Linear);
        yield return new WaitSeconds(seconds);
        web.Destroy();
        // The target may have burst or begun to fall during the flight, so it is checked again
        // before being marked.
        if (Node.IsAlive(target.Node) && !target.State.Popping && !target.State.Falling)
        {
            ShotSounds.Play("b_spider_web_attach", 300);
            target.AddTop();
        }
    }
}
