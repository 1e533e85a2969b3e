using System.Numerics;
using Hexpop.Engine;

namespace Hexpop.Game.Level.Hud;

/// <summary>The combo effect: flames flickering behind the lower board, on the camera, while a combo runs.</summary>
public static class ComboFlames
{
    static readonly Vector3 Place = new(0f, -3.1f, 50f);
    static readonly Vector2 Size = new(7.2f, 1.6f);

    public static Node Build(Node rig)
    {
        var fx = rig.AddChild("ComboEffect");
        fx.LocalPosition = Place;
        var flames = fx.AddBehaviour(new Sprite { Picture = "Img/fx/combo_flames", Size = Size, SortOrder = -50, Tint = Rgba.White.WithAlpha(0.9f) });
        flames.FadeTo(0.55f, 0.35f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        fx.LocalScale = new Vector2(1f, 0.2f);
        fx.ScaleTo(Vector2.One, 0.25f).SetEase(Ease.OutSine);
        return fx;
    }
}
