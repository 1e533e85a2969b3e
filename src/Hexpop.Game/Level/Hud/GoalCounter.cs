/*
 * Keeps the goal's count text and icon in step with the level and stages the flight of a freed
 * elf. Refresh compares count, goal and icon type with those last shown and rewrites the label and
 * icon only on a change. A freed elf takes its own path: OnElfFreed turns the bubble's world
 * position into canvas space and starts the flight, and Arrive tells the goal only once the elf
 * has landed.
 */
using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Data;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Level.Hud;

/// <summary>
/// The goal counter: the elf icon and "arrived/goal". A freed elf flies from its bubble up to the icon on a curve,
/// pulsing as it goes; its arrival counts, pulses the icon and bursts in stars. A flying-object level counts its one
/// figure instead, under the figure's own icon.
/// </summary>
public sealed class GoalCounter(LevelGoal goal, LevelScore levelScore, Node icon, Label count) : SessionView(goal, levelScore)
{
    const int CollectGapMilliseconds = 300;
    const float SmallGoalShift = 20f;
    const float Offset = 0.2f;
    static readonly Vector2 SmallElf = new(54f, 58f);
    static readonly Vector2 LargeElf = new(66f, 62f);
    const string FlyingFigureIcon = "Img/gameui/game_icon_fly";

    /// <summary>
    /// Taken once, before Refresh moves the label; the shift is measured from here, so repeated
    /// changes don't add up.
    /// </summary>
    readonly float countX = count.Node.LocalPosition.X;
    int shownCount = -1;
    int shownGoal = -1;
    int shownType = int.MinValue;

    public static string IconPicture(int goalKind) => goalKind == 1 ? "Img/gameui/game_icon_elf_1" : "Img/gameui/game_icon_elf_2";

    protected override void Bind(LevelScore score, LevelGoal goal, LevelRun run) => goal.ElfFreed += OnElfFreed;

    protected override void Unbind(LevelScore score, LevelGoal goal, LevelRun run) => goal.ElfFreed -= OnElfFreed;

    protected override void Refresh()
    {
        var pass = Goal;
        var flying = Run.IsFlyingObjectLevel;
        var arrived = flying ? (pass.IsGoalReached ? 1 : 0) : pass.GoalShown;
        var goal = flying ? 1 : pass.GoalTotal;
        var type = flying ? -1 : pass.GoalIconKind;
        if (arrived == shownCount && goal == shownGoal && type == shownType)
        {
            return;
        }
        // Asks for a shown 0, so a counter that opens on a reached goal (shownCount still -1)
        // doesn't pulse. Must come before the assignment below overwrites shownCount.
        if (flying && arrived == 1 && shownCount == 0)
        {
            GoalIconPulse.PulseSmall(icon);
        }
        (shownCount, shownGoal, shownType) = (arrived, goal, type);
        count.Text = arrived.ToString(CultureInfo.InvariantCulture) + "/" + goal.ToString(CultureInfo.InvariantCulture);
        count.Node.LocalPosition = count.Node.LocalPosition with { X = goal <= 9 ? countX - SmallGoalShift : countX };
        var sprite = icon.GetBehaviour<Sprite>()!;
        sprite.Picture = flying ? FlyingFigureIcon : IconPicture(type);
        sprite.Size = type == 1 ? SmallElf : LargeElf;
    }

    void OnElfFreed(Vector3 bubble, BubbleBehaviour elf)
    {
        var pass = Goal;
        var camera = EngineLoop.Current.Camera;
        var parent = icon.Parent ?? Node;
        var target = icon.LocalPosition;
        var screen = camera.WorldToScreen(new Vector2(bubble.X, bubble.Y));
        var at = Canvas.ScreenToCanvas(screen) - parent.Position2;
        // 0.2 world units in pixels: 20 at 100 pixels per unit. The elf starts that far below the
        // bubble and that far towards the icon's side.
        var step = Offset * camera.PixelsPerUnit;
        var start = new Vector3(at.X + (target.X >= at.X ? step : -step), at.Y - step, 0f);

        var fly = parent.AddChild("BallFlyObj");
        fly.LocalPosition = start;
        fly.AddBehaviour(new Sprite { Picture = IconPicture(elf == BubbleBehaviour.SmallElf ? 1 : 2), Size = elf == BubbleBehaviour.SmallElf ? SmallElf : LargeElf });
        Tweens.Sequence()
            .Append(fly.ScaleTo(2f, 0.3f))
            .Append(fly.ScaleTo(1f, 0.3f))
            .Append(fly.ScaleTo(1.8f, 0.2f))
            .Append(fly.ScaleTo(1f, 0.1f))
            .SetTarget(fly);
        // 0.8 s from y -85, plus 0.5 s for every 554 away from it: y -639 takes 1.3 s.
        var seconds = 0.8f + (0.5f * MathF.Abs(start.Y + 85f) / 554f);
        fly.LocalMovePath(Bends(start, target), seconds).SetEase(Ease.InSine).OnComplete(() => Arrive(pass, fly));
    }

    // Two bends out to one side of the straight way up, so the elf swings round to the icon.
    static Vector3[] Bends(Vector3 start, Vector3 end)
    {
        // From (0, 0) to (100, 400) side is (-100, 25), so the bends are (-67, 157) and (30, 290):
        // first left, away from the icon. A start to the right of the icon flips the sign and
        // mirrors the curve.
        var way = end - start;
        var side = new Vector3(-way.Y, way.X, 0f) * (start.X <= end.X ? 0.25f : -0.25f);
        return [start + (way * 0.33f) + side, start + (way * 0.7f) + (side * 0.4f), end];
    }

    void Arrive(LevelGoal goal, Node fly)
    {
        fly.Destroy();
        goal.OnGoalElfArrived();
        GoalIconPulse.PulseFull(icon);
        ShotSounds.Play("ui_collect", CollectGapMilliseconds);
        // Added beside the icon, not under it, so the icon's pulse doesn't scale the stars too.
        var burst = (icon.Parent ?? Node).AddChild("StarBurst");
        burst.LocalPosition = icon.LocalPosition + new Vector3(0f, 0f, -1f);
        var sprite = burst.AddBehaviour(new Sprite { Picture = "Img/fx/star_burst", Size = new Vector2(128f, 128f) });
        burst.LocalScale = new Vector2(0.4f);
        burst.ScaleTo(1.3f, 0.5f).SetEase(Ease.OutSine);
        // The fade ends at 0.7 s, after the 0.5 s growth, so the node's removal hangs on the fade.
        sprite.FadeTo(0f, 0.5f).SetDelay(0.2f).OnComplete(burst.Destroy);
    }
}
