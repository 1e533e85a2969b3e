/*
 * Polls the level score every frame and turns each rise in its star count into one flight per
 * star. Update compares StarsShown with the flown counter, FlyStar sends a temporary copy across
 * the screen, and OpenStar, the last step of that flight, swaps the copy for the real star node. A
 * star therefore counts as flown from its launch, 1.5 seconds before it lights up.
 */
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Level.Hud;

/// <summary>
/// The star bar: its fill follows the level score, and each star it reaches flies in from the middle of the screen,
/// drifts, curves up to its place on the bar and lights up there.
/// </summary>
public sealed class StarBar(LevelScore score, Node scoreBackground, Sprite scorePicture, Node[] stars) : Behaviour
{
    const int StarGapMilliseconds = 300;
    static readonly Vector3 FlightStart = new(0f, -500f, 0f);
    static readonly Vector2 StarSize = new(56f, 54f);

    /// <summary>
    /// Stars launched so far, landed or not. Star number n is stars[n - 1], so StarsShown must not
    /// exceed the array's length.
    /// </summary>
    int flown;

    protected override void Start() => HideStars();

    void HideStars()
    {
        foreach (var star in stars)
        {
            star.ActiveSelf = false;
        }
    }

    protected override void Update()
    {
        scoreBackground.ActiveSelf = score.ShowsStarBar;
        scorePicture.FillAmount = score.ScoreFill;
        if (score.StarsShown < flown)
        {
            // A new level's bar.
            flown = 0;
            HideStars();
        }
        // Catches up within one frame: if StarsShown jumps from 0 to 2, stars[0] and stars[1]
        // launch together.
        while (flown < score.StarsShown)
        {
            flown++;
            FlyStar(stars[flown - 1]);
        }
    }

    void FlyStar(Node star)
    {
        // Sharing the star's parent lets its LocalPosition serve as the flight's end without
        // conversion.
        var parent = star.Parent ?? Node;
        var fx = parent.AddChild("fx_ui_goalStarObj");
        fx.LocalPosition = FlightStart;
        fx.LocalScale = new Vector2(1.5f);
        fx.AddBehaviour(new Sprite { Picture = "Img/gameui/star_on", Size = StarSize });
        var trail = fx.AddChild("trail");
        trail.AddBehaviour(new ParticleEmitter
        {
            Picture = "Img/fx/sparkle",
            Rate = 40f,
            Lifetime = 0.5f,
            MinSpeed = 10f,
            MaxSpeed = 40f,
            StartSize = 24f,
            EndSize = 4f,
            EndColor = new Rgba(1f, 0.9f, 0.4f, 0f),
        });
        fx.ScaleTo(2f, 0.4f).SetEase(Ease.OutSine);
        fx.ScaleTo(1.5f, 0.3f).SetDelay(0.4f).SetEase(Ease.OutSine);
        fx.ScaleTo(2f, 0.2f).SetDelay(0.3f).SetEase(Ease.OutSine);
        var drifted = FlightStart + new Vector3(20f, -20f, 0f);
        var end = star.LocalPosition;
        // The path bends sideways at its midpoint, by a ninth of half its length at right angles
        // to it. From drifted (20, -520) to an end at (100, 200), m is (60, -160), d is (40, 360)
        // and bend is about (100, -164.4).
        var m = (drifted + end) / 2f;
        var d = m - drifted;
        var bend = new Vector3(m.X + (d.Y / 9f), m.Y - (d.X / 9f), end.Z);
        Tweens.Sequence()
            .Append(fx.LocalMoveTo(drifted, 0.8f).SetEase(Ease.OutSine))
            .Append(fx.LocalMovePath([bend, end], 0.7f).SetEase(Ease.InSine))
            .AppendCallback(() => OpenStar(fx, star))
            .SetTarget(fx);
    }

    void OpenStar(Node fx, Node star)
    {
        ShotSounds.Play("ui_star", StarGapMilliseconds);
        fx.Destroy();
        var light = (star.Parent ?? Node).AddChild("fx_goalstar_lightObj");
        light.LocalPosition = star.LocalPosition;
        var glow = light.AddBehaviour(new Sprite { Picture = "Img/gameui/star_light", Size = new Vector2(128f, 128f) });
        light.ScaleTo(1.6f, 0.6f).SetEase(Ease.OutSine);
        // Fade and growth both last 0.6 seconds, so the light node is removed only once invisible.
        glow.FadeTo(0f, 0.6f).SetEase(Ease.InSine).OnComplete(light.Destroy);
        star.ActiveSelf = true;
    }
}
