using Hexpop.Engine;
using Hexpop.Game.Audio;

namespace Hexpop.Game.Level.Playfield;

/// <summary>
/// A falling bubble's landing handler: a bucket that it enters catches it and it is gone; a peg it hits sounds.
/// One that somehow leaves the bottom of the view is gone too.
/// </summary>
public sealed class BubbleFall : Behaviour
{
    const float BelowView = 1f;

    PhysicsBody? body;
    bool caught;

    protected override void OnAttached()
    {
        // The body was made for this node just before; it is the newest one.
        var bodies = EngineLoop.Current.Physics.Bodies;
        for (var i = bodies.Count - 1; i >= 0; i--)
        {
            if (bodies[i].Node == Node && !bodies[i].IsRemoved)
            {
                body = bodies[i];
                body.ContactBegan += OnContact;
                return;
            }
        }
    }

    protected override void OnDestroy()
    {
        if (body is not null)
        {
            body.ContactBegan -= OnContact;
        }
    }

    void OnContact(PhysicsContact contact)
    {
        if (caught)
        {
            return;
        }
        if (contact.OtherLayer == BucketRow.PegLayer)
        {
            ShotSounds.Play("b_bounce_bucket_hit");
            return;
        }
        if (contact.OtherLayer < BucketRow.FirstBucketLayer || contact.OtherLayer >= BucketRow.FirstBucketLayer + BucketRow.BucketCount
            || contact.Other.Node?.GetBehaviour<BucketTapArea>() is not { } area)
        {
            return;
        }
        // Later steps of this frame must not catch it again before it is gone.
        caught = true;
        body!.Enabled = false;
        area.Bucket.Catch(Node.Position);
        Gone();
    }

    protected override void Update()
    {
        var (min, _) = EngineLoop.Current.Camera.ViewBounds();
        if (!caught && Node.Position.Y < min.Y - BelowView)
        {
            caught = true;
            Gone();
        }
    }

    void Gone()
    {
        if (Node.GetBehaviour<Bubble>() is { } bubble)
        {
            bubble.Pop(true, 0f);
        }
        else
        {
            Node.Destroy();
        }
    }
}
