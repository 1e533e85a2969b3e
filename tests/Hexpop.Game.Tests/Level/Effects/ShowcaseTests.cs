using System.Numerics;
using Hexpop.Game.Level.Playfield;

namespace Hexpop.Game.Tests.Level.Effects;

/// <summary>
/// The showcase board (tests/fixtures/effects/showcase.json): ten rows of colours with a fire, a wood, an ice, a
/// laser, a lightning and a bomb bubble placed so that real shots set them off one through another.
/// </summary>
public class ShowcaseTests
{
    // Where the fire bubble (9, 2) and the wood bubble (9, 7) are drawn on the reference screen.
    static readonly Vector2 FireBubble = new(200f, 595f);
    static readonly Vector2 WoodBubble = new(520f, 595f);

    [Fact]
    public void A_shot_at_the_fire_bubble_burns_round_it_and_sets_off_the_bomb_its_second_ring_reaches()
    {
        var scene = new EffectScene("showcase");
        var bomb = scene.At(7, 1)!;
        var beyondFire = scene.At(6, 1)!;

        scene.Shoot(FireBubble);

        Assert.True(bomb.State.PoppedByFire && bomb.State.Popping);
        Assert.True(beyondFire.State.PoppedByBomb);
    }

    [Fact]
    public void A_shot_at_the_wood_bubble_sets_off_the_ice_laser_and_lightning_in_its_band()
    {
        var scene = new EffectScene("showcase");
        var (ice, laser, lightning) = (scene.At(8, 8)!, scene.At(6, 8)!, scene.At(5, 7)!);
        var row5 = scene.At(5, 0)!;

        scene.Shoot(WoodBubble);

        Assert.All(new[] { ice, laser, lightning }, b => Assert.True(b.State.PoppedByWood && b.State.Popping));
        Assert.True(row5.State.PoppedByLightning);
        Assert.True(scene.At(9, 8) is null && scene.At(9, 9) is null);
    }
}
