using System.Globalization;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Platform;
using Hexpop.Game.Screens;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Level.Playfield;

/// <summary>
/// A bucket's tap area, which is also its catch box. A tap on a charged bucket puts its skill on the loaded bubble;
/// a tap on one still filling offers the skill for sale.
/// </summary>
public sealed class BucketTapArea : Behaviour
{
    public int BucketIndex;
    public Bucket Bucket = null!;
    /// <summary>Shown while the bucket is charged.</summary>
    public Node? ChargedSparks;

    PhysicsBody? area;

    protected override void OnAttached() => area = BucketRow.CatchBox(Node, BucketIndex);

    protected override void OnDestroy() => area?.Remove();

    public void ShowCharged(bool charged)
    {
        ChargedSparks ??= BucketEffects.RisingSparks(Node);
        ChargedSparks.ActiveSelf = charged;
    }

    protected override void Update()
    {
        var loop = EngineLoop.Current;
        var input = loop.Input;
        // A press on an interface control over the bucket (a booster button) is that control's.
        if (!input.PointerUp || PointerHits.Topmost(loop) is not null || !CanTap())
        {
            return;
        }
        if (CameraFollow.NodeUnderPointer(input.PointerPosition)?.GetBehaviour<BucketTapArea>() is { } touched && touched.BucketIndex == BucketIndex)
        {
            Tap();
        }
    }

    bool CanTap()
    {
        var board = Bucket.Board;
        return board.PopLayer.Children.Count == 0 && !board.Queue.Moving
            && board.Follow is { Arrived: true } && board.Queue.Loaded is { } loaded && Node.IsAlive(loaded.Node)
            && board.Goal.ShotsOpen;
    }

    /// <summary>What a tap on the bucket does, once the board lets it.</summary>
    public void Tap()
    {
        var board = Bucket.Board;
        if (!Bucket.OffersSkill)
        {
            return;
        }
        if (!Bucket.IsCharged)
        {
            if (board.CanTakeBooster() && !WindowLayers.PopUpOpen)
            {
                board.LevelScore.OfferedBucket = Bucket.Index;
                if (!board.Run.Won)
                {
                    WindowLayers.Instance.Open(WindowKind.BuyBucket);
                }
            }
            return;
        }
        if (!board.CanTakeBucketElement(Bucket.Index))
        {
            return;
        }
        Bucket.UseSkill();
        var level = board.Run.Level.ToString(CultureInfo.InvariantCulture);
        NativeBridge.Current?.LogEvent("usegang:" + level + ":" + Bucket.Index.ToString(CultureInfo.InvariantCulture));
        ShotSounds.Play("skill_use");
        board.ChangeToSkill(Bucket.Index, Bucket.ChargeSpark);
    }
}
