using System.Numerics;

namespace Hexpop.Engine;

/// <summary>A picture drawn at its node, by resource path such as "Img/gameui/game_icon_elf_1".</summary>
public sealed class Sprite : Drawable
{
    public string? Picture { get; set => SetLook(ref field, value); }
    /// <summary>Drawn size in the node's space (world units, or pixels under a canvas); zero uses the picture's own size.</summary>
    public Vector2 Size { get; set => SetLook(ref field, value); }
    /// <summary>Point of the picture placed on the node, 0..1 from the bottom-left.</summary>
    public Vector2 Pivot { get; set => SetLook(ref field, value); } = new(0.5f, 0.5f);
    public float FillAmount { get; set => SetLook(ref field, value); } = 1f;
    public FillMethod FillMethod { get; set => SetLook(ref field, value); } = FillMethod.Horizontal;
    public bool FlipX { get; set => SetLook(ref field, value); }
    public bool FlipY { get; set => SetLook(ref field, value); }
}
