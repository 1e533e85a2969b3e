using System.Numerics;
using Hexpop.Engine;

namespace Hexpop.Game.Map;

/// <summary>
/// The stars of a level just won fly into its button one by one: each appears at the button's centre, grows
/// past its size and settles into its slot, where a small burst marks its arrival.
/// </summary>
public static class MapStarReveal
{
    const float FirstDelay = 0.1f;
    const float Spacing = 0.2f;
    const float GrowSeconds = 0.35f;
    const float SettleSeconds = 0.15f;
    const float SettledScale = 0.8f;

    public static void Play(LevelButton button, int stars)
    {
        for (var i = 0; i < Math.Min(stars, LevelButton.StarSlots.Length); i++)
        {
            var slot = i;
            // Tied to the slot, not the button: the button's press feel kills the button's own tweens.
            Tweens.DelayedCall(FirstDelay + (i * Spacing), () => Fly(button, slot)).SetTarget(button.StarNode(slot));
        }
    }

    static void Fly(LevelButton button, int slot)
    {
        if (!Node.IsAlive(button.Node))
        {
            return;
        }
        var star = button.Node.AddChild("flyStar");
        star.LocalScale = Vector2.Zero;
        // Drawn a little larger than a slot star, so that at its settled scale it is exactly one.
        star.AddBehaviour(new Sprite { Picture = LevelButton.StarOn, Size = LevelButton.StarSize / SettledScale, SortOrder = 4 });
        star.LocalMoveTo(new Vector3(LevelButton.StarSlots[slot], 0f), GrowSeconds).SetEase(Ease.OutSine);
        Tweens.Sequence()
            .Append(star.ScaleTo(new Vector2(1f, 1.2f), GrowSeconds).SetEase(Ease.OutSine))
            .Append(star.ScaleTo(SettledScale, SettleSeconds).SetEase(Ease.InSine))
            .AppendCallback(() =>
            {
                button.StarNode(slot).GetBehaviour<Sprite>()!.Picture = LevelButton.StarOn;
                MapEffects.Burst(button.StarNode(slot), "Img/fx/sparkle", 110f);
                star.Destroy();
            })
            .SetTarget(star);
    }
}
