using System.Numerics;
using Hexpop.Game.Data;
using Hexpop.Game.Level.Playfield;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Tests.Level.Playfield;

/// <summary>What the special bubble beside a landing shot does to itself, to the shot and to the combo.</summary>
public class NeighbourReactionTests
{
    [Theory]
    // key, the neighbour goes, the shot goes, combo after a combo of 3 (no group forms)
    [InlineData("QP", true, false, 0)]
    [InlineData("GD", true, false, 3)]
    [InlineData("BK", true, true, 0)]
    [InlineData("TCH", true, true, 3)]
    [InlineData("TC", false, true, 0)]
    [InlineData("L", true, true, 3)]
    [InlineData("ZD", true, true, 3)]
    [InlineData("SH", false, false, 0)]
    public void The_neighbour_of_a_landing_shot_reacts_by_its_kind(string key, bool neighbourGoes, bool shotGoes, int comboAfter)
    {
        // The shot lands at (2, 5), under (1, 4) and (1, 5); (1, 5) becomes the kind under test.
        var scene = new ShotSceneFixture("single_under_top_row");
        var neighbour = scene.At(1, 5)!;
        neighbour.SetUp(new BubbleCell(key, 1, 5, 0, 0), false);
        scene.Board.Combo = 3;

        var shot = scene.Shoot(Vector2.UnitY);

        Assert.Equal(neighbourGoes, scene.At(1, 5) is null);
        Assert.Equal(shotGoes, scene.At(2, 5) is null);
        Assert.Equal(shotGoes, shot.State.Popping);
        Assert.Equal(comboAfter, scene.Board.Combo);
    }

    [Fact]
    public void A_board_bomb_beside_a_landing_shot_goes_off_and_takes_its_ring()
    {
        var scene = new ShotSceneFixture("single_under_top_row");
        scene.At(1, 5)!.SetUp(new BubbleCell("ZD", 1, 5, 0, 0), false);
        var ring = new List<Vector2>();
        EffectCells.FirstRing(1, 5, ring);
        var victims = ring.Select(c => scene.At((int)c.X, (int)c.Y)).OfType<Bubble>().ToList();
        Assert.Contains(scene.At(1, 4), victims);

        scene.Shoot(Vector2.UnitY);

        Assert.Null(scene.At(1, 5));
        Assert.All(victims, v => Assert.True(v.State.PoppedByBomb && v.State.Popping));
    }
}
