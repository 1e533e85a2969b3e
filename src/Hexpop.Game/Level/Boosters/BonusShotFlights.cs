/*
 * Animates the change in shots after a bonus bubble pops, listening to the goal's ShotsChanged
 * while the view is bound. Fly sends the copy to the counter and Arrive replaces it with sparkles;
 * only after those does the shooter's queue change, about 1.6 seconds after the event.
 */
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Level.Hud;
using Hexpop.Game.Level.Playfield;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Level.Boosters;

/// <summary>
/// A popped bubble that gives or takes three shots sends a copy of itself to the shot counter: it swells, settles
/// and flies there, sparkles, and the shooter is dealt anew for the shots there now are.
/// </summary>
public sealed class BonusShotFlights(Board board, Node addAndCutObj, Node counter) : SessionView(board.Goal, board.LevelScore)
{
    const float FlightSeconds = 0.5f;
    const float ArrivalSeconds = 0.5f;
    const float CopyZ = -15f;
    static readonly Vector2 CopySize = new(0.64f, 0.64f);

    protected override void Bind(LevelScore score, LevelGoal goal, LevelRun run) => goal.ShotsChanged += Fly;

    protected override void Unbind(LevelScore score, LevelGoal goal, LevelRun run) => goal.ShotsChanged -= Fly;

    void Fly(Vector3 bubble, int shots)
    {
        var copy = addAndCutObj.AddChild(shots > 0 ? "add3" : "minus3");
        // Takes the bubble's place on the board but a depth of its own, 15 below the parent's Z.
        copy.Position = bubble with { Z = addAndCutObj.Position.Z + CopyZ };
        copy.LocalScale = Vector2.Zero;
        copy.AddBehaviour(new Sprite { Picture = shots > 0 ? "Img/bubble_add3_3" : "Img/bubble_minus3_3", Size = CopySize, SortOrder = 20 });
        // The move runs in the parent's local space, so the counter's position is converted first;
        // keeping the copy's Z holds its depth constant in flight.
        var to = addAndCutObj.InverseTransformPoint(counter.Position) with { Z = copy.LocalPosition.Z };
        Tweens.Sequence()
            .Append(copy.ScaleTo(2f, 0.25f))
            .Append(copy.ScaleTo(0.8f, 0.22f))
            .Append(copy.ScaleTo(1f, 0.13f))
            .Append(copy.LocalMoveTo(to, FlightSeconds).SetEase(Ease.InSine))
            .AppendCallback(() => Arrive(copy, shots))
            .SetTarget(copy);
    }

    void Arrive(Node copy, int shots)
    {
        // Only the sprite is hidden: the node must live on, since it carries the sparkles until
        // they fade.
        copy.GetBehaviour<Sprite>()!.Visible = false;
        copy.AddBehaviour(new ParticleEmitter
        {
            Picture = "Img/fx/sparkle",
            Burst = 14,
            Lifetime = ArrivalSeconds,
            MinSpeed = 1f,
            MaxSpeed = 2.5f,
            StartSize = 0.2f,
            EndSize = 0.04f,
            SortOrder = 20,
            EndColor = new Rgba(1f, 1f, 0.6f, 0f),
        });
        Tweens.DelayedCall(ArrivalSeconds, () =>
        {
            copy.Destroy();
            // The board may have been destroyed or the level won during the delay, and then the
            // queue is left alone.
            if (Node.IsAlive(board.Node) && !Run.Won)
            {
                if (shots < 0)
                {
                    board.Queue.Trim();
                }
                else
                {
                    board.Queue.Deal();
                }
            }
        }).SetTarget(copy);
    }
}
