using System.Numerics;
using Hexpop.Engine;

namespace Hexpop.Game.Level.Playfield;

/// <summary>The level scene's aiming and shooting parts: the guide with its dots and landing marker, the swap control, and the flying-object runtime.</summary>
public static class ShotScene
{
    public const int GuideDots = 30;
    // Right of the stand and above the booster row.
    static readonly Vector3 SwapOffset = new(1.5f, 0.45f, -5f);

    public static void Build(Board board)
    {
        var guideParent = board.LineParent ?? board.Node;
        var guide = guideParent.AddChild("DrawLine");
        var tip = guide.AddChild("tipPoint");
        tip.AddBehaviour(new Sprite { Picture = "Img/shooter/marker", Size = new Vector2(0.64f, 0.64f), SortOrder = 10 });
        var line = new AimGuide(GuideDots, board)
        {
            ShooterLayer = board.Queue.Slots[0] ?? board.ShooterLayer,
            LandingMarker = tip,
        };
        guide.AddBehaviour(line);
        tip.ActiveSelf = false;

        var stand = board.ShooterLayer.Parent ?? board.ShooterLayer;
        var swap = stand.AddChild("ChangeBtn");
        swap.LocalPosition = SwapOffset;
        swap.AddBehaviour(new Sprite { Picture = "Img/shooter/swap", Size = SwapButton.Size, SortOrder = 5 });
        swap.AddBehaviour(new SwapButton());

        // It stays idle unless the level turns out to be a flying-object level.
        board.Node.AddBehaviour(new FlyingObjectLevel(board));
    }
}
