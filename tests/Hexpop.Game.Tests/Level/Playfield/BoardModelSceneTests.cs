using System.Numerics;
using Hexpop.Game.Level.Playfield;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Tests.Level.Playfield;

/// <summary>The board model the rules read and the bubbles on screen must never drift apart.</summary>
public class BoardModelSceneTests
{
    [Theory]
    // A burst group and the cluster that hung from it falling.
    [InlineData("hanging_cluster", 0f, 1f)]
    // A bank off the left wall into a wall of four rows.
    [InlineData("wall_of_four_rows", -0.6f, 0.8f)]
    // Air bubbles on the way burst as the shot passes.
    [InlineData("air_in_the_path", 0f, 1f)]
    public void After_a_shot_every_cell_of_the_model_holds_the_state_of_the_bubble_drawn_there(string fixture, float x, float y)
    {
        var scene = new ShotSceneFixture(fixture);

        scene.Shoot(new Vector2(x, y));

        var model = scene.Board.Model;
        for (var row = 0; row < Board.Rows; row++)
        {
            for (var col = 0; col < Board.Cols - (row % 2); col++)
            {
                var drawn = scene.At(row, col);
                Assert.Same(drawn?.State, model.Get(row, col));
                if (drawn is not null)
                {
                    Assert.Equal(drawn.Node.Position2, model.At(row, col).Position);
                }
            }
        }
    }
}
