using System.Numerics;
using Hexpop.Engine;

namespace Hexpop.Game.Ui;

/// <summary>
/// The feel of a pressable button: a slow breathing while idle, a squash and wobble while held, a spring back on
/// release. Every step starts from the scale the button has when the step starts.
/// </summary>
public sealed class ButtonEffect : Behaviour
{
    const float ReleaseStep = 0.08f;
    const float ResetDelay = 1.3f;

    static readonly float[] HeldWobble = [0.84f, 0.884f, 0.854f, 0.884f, 0.87f, 0.884f];

    Sequence? pendingReset;

    /// <summary>Set while the button is held.</summary>
    public bool IsHeld { get; private set; }

    protected override void Start() => StartBreathing();

    /// <summary>The idle breathing, for as long as the button lives.</summary>
    public void StartBreathing() => Breathe(new Vector2(0.98f, 1.02f), new Vector2(1.02f, 0.98f));

    public void ButtonDown()
    {
        IsHeld = true;
        pendingReset?.Kill();
        Stop();
        Node.LocalScale = Vector2.One;
        var press = Tweens.Sequence()
            .Append(ScaleStep(0.814f, 0.122f, Ease.OutSine))
            .Append(ScaleStep(0.9f, 0.087f, Ease.InSine));
        for (var i = 0; i < HeldWobble.Length; i++)
        {
            press.Append(ScaleStep(HeldWobble[i], ReleaseStep, i % 2 == 0 ? Ease.OutSine : Ease.InSine));
        }
        press.AppendCallback(StartSquashedBreathing).SetTarget(Node);
    }

    public void ButtonUp()
    {
        if (IsHeld)
        {
            IsHeld = false;
            Stop();
            Tweens.Sequence()
                .Append(ScaleStep(1.13f, ReleaseStep, Ease.OutSine))
                .Append(ScaleStep(0.9f, ReleaseStep, Ease.InSine))
                .Append(ScaleStep(1f, ReleaseStep, Ease.OutSine))
                .AppendCallback(StartBreathing)
                .SetTarget(Node);
        }
        ResetButton();
    }

    /// <summary>Whatever happened, the button is back at its size and breathing a little after the release.</summary>
    void ResetButton() => pendingReset = Tweens.DelayedCall(ResetDelay, ResetNow).SetTarget(this);

    void ResetNow()
    {
        Stop();
        ScaleStep(1f, ReleaseStep, Ease.OutSine).OnComplete(StartBreathing);
    }

    /// <summary>The held breathing, squashed.</summary>
    void StartSquashedBreathing()
    {
        Stop();
        Breathe(new Vector2(0.82f, 0.84f), new Vector2(0.84f, 0.82f));
    }

    /// <summary>To the first scale, then back and forth between the two for as long as nothing stops it.</summary>
    void Breathe(Vector2 first, Vector2 second) =>
        Node.ScaleTo(first, 1f).SetEase(Ease.InOutSine)
            .OnComplete(() => Node.ScaleTo(second, 1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo));

    ScaleTween ScaleStep(float scale, float seconds, Ease ease) => Node.ScaleTo(scale, seconds).SetEase(ease);

    /// <summary>Stops the button's running scale tweens where they are.</summary>
    void Stop() => Tweens.Kill(Node);
}
