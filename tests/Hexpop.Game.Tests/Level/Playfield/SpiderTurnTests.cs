using System.Numerics;

namespace Hexpop.Game.Tests.Level.Playfield;

public class SpiderTurnTests
{
    [Fact]
    public void A_spider_webs_three_plain_bubbles_after_every_third_shot_only()
    {
        // A spider, a stone and a locked bubble hang under a plain top row; the shots match nothing.
        var scene = new ShotSceneFixture("spider");
        var infected = new List<int>();

        for (var n = 0; n < 3; n++)
        {
            scene.Shoot(Vector2.UnitY);
            scene.Frames(90);
            infected.Add(scene.Board.BoardBubbles().Count(b => b.InfectionMark is not null));
        }

        Assert.Equal([0, 0, 3], infected);
        Assert.Null(scene.At(1, 3)!.InfectionMark);
        Assert.Null(scene.At(1, 8)!.InfectionMark);
        Assert.Null(scene.At(1, 1)!.InfectionMark);
    }
}
