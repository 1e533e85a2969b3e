using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Animation;
using Hexpop.Game.Level.Playfield;

namespace Hexpop.Game.Level.Characters;

/// <summary>Puts the launcher character and her companion beside the shooter stand, moving with it.</summary>
public static class LauncherFigures
{
    // Stand-local places: the girl right of the swap control above the booster row, the owl left of the waiting bubbles.
    static readonly Vector3 GirlAt = new(2.75f, -0.05f, 0f);
    static readonly Vector3 OwlAt = new(-2.85f, -1.0f, 0f);
    static readonly Vector2 DropSize = new(0.2f, 0.26f);

    public static LauncherCharacter Build(Node stand, Board board)
    {
        var node = stand.AddChild("LauncherCharacter");
        var girl = GirlFigure.Build(node, GirlAt);
        var owl = OwlFigure.Build(node, OwlAt);
        var drop = girl.Node.AddChild("hanObj");
        drop.AddBehaviour(new Sprite { Picture = "Img/gameui/sweat_drop", Size = DropSize, SortOrder = GirlFigure.SortOrder });
        var sweat = drop.AddBehaviour(new SweatDrop(girl.Parts[GirlFigure.Head].Node));
        drop.ActiveSelf = false;
        return node.AddBehaviour(new LauncherCharacter(girl, new Companion(owl), sweat, board));
    }
}
