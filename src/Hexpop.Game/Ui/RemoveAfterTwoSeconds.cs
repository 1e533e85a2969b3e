using System.Collections;
using Hexpop.Engine;

namespace Hexpop.Game.Ui;

/// <summary>Takes a short-lived pop-up away two seconds after it has appeared.</summary>
public sealed class RemoveAfterTwoSeconds : Behaviour
{
    public const float Seconds = 2f;

    protected override void Start() => StartRoutine(DestroyLater());

    IEnumerator DestroyLater()
    {
        yield return new WaitSeconds(Seconds);
        Node.Destroy();
    }
}
