/*
 * Steps the level screen's small animations at a fixed frame time and samples position, scale and
 * alpha at chosen moments. Each test adds bare nodes to the loop's world, starts one animation and
 * advances time through Seconds, so no level scene is needed. Values are checked exactly where a
 * tween has come to rest and by range where a frame may fall beside a peak or in mid-movement.
 */
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Level.Hud;

namespace Hexpop.Game.Tests.Level.Session;

/// <summary>The level screen's small animations, played on bare nodes in an engine loop of their own.</summary>
public sealed class DisplayEffectTests
{
    const float FrameSeconds = 1f / 60f;

    readonly EngineLoop loop = new(new Resources(RepoPaths.Content)) { RethrowErrors = true };

    /// <summary>
    /// Advances in whole frames, so a time that is not a multiple of 1/60 s runs slightly over,
    /// never under.
    /// </summary>
    void Seconds(float seconds)
    {
        for (var t = 0f; t < seconds; t += FrameSeconds)
        {
            loop.Step(FrameSeconds);
        }
    }

    [Fact]
    public void A_second_combo_call_while_the_banner_is_out_changes_nothing_and_one_after_it_slid_back_slides_it_out_again()
    {
        var node = loop.World.AddChild("ComboViewObj");
        node.LocalPosition = new Vector3(530f, 250f, 0f);
        node.ActiveSelf = false;
        var banner = new ComboBanner(node);

        banner.Show();
        Seconds(0.5f);
        // This call falls while the banner is out. If it restarted the slide, the banner would not
        // be hidden by 1.4 s after the first call, where the test looks.
        banner.Show();
        Seconds(0.3f);
        var outAt = node.LocalPosition.X;
        Seconds(0.6f);
        var hidden = !node.ActiveSelf && !banner.IsOut;
        banner.Show();
        Seconds(0.25f);

        Assert.Equal(530f - 242f, outAt, 2);
        Assert.True(hidden);
        // The banner rests 242 units left of its start, and the range allows up to 10 more because
        // this sample is taken while it may still be moving.
        Assert.InRange(node.LocalPosition.X, 530f - 252f, 530f - 242f);
        Assert.True(banner.IsOut && node.ActiveSelf);
    }

    [Theory]
    [InlineData(1, 0.5f, 0.8f, true)]
    [InlineData(2, 0.5f, 0.8f, true)]
    [InlineData(4, 0f, 0f, true)]
    [InlineData(8, 0.5f, 0.8f, true)]
    [InlineData(10, 0.5f, 0.5f, true)]
    [InlineData(11, 1f, 1f, false)]
    public void A_praise_text_starts_at_its_type_s_scale_and_all_but_unknown_types_fade_from_one_and_a_half_seconds(int type, float startX, float startY, bool fades)
    {
        var text = loop.World.AddChild("text");
        var label = text.AddBehaviour(new Label { Text = "Great" });

        PraiseTextAnimation.ShowGameText(type, text, label, [new Rgba(1f, 0.9f, 0.5f)]);
        // Read before any frame has run, so the starting scale must be set by the call itself.
        var start = text.LocalScale;
        // The two samples bracket the fade: at about 1.45 s the text is still opaque, and at about
        // 1.9 s it is gone, except for type 11, which keeps its alpha.
        Seconds(1.45f);
        var before = label.Alpha;
        Seconds(0.45f);

        Assert.Equal(new Vector2(startX, startY), start);
        Assert.Equal(1f, before);
        Assert.Equal(fades ? 0f : 1f, label.Alpha, 3);
        Assert.Equal(fades, PraiseTextAnimation.Fades(type));
    }

    [Fact]
    public void An_unknown_praise_type_only_grows_slowly_to_0_8_over_five_seconds()
    {
        var text = loop.World.AddChild("text");
        var label = text.AddBehaviour(new Label { Text = "?" });

        PraiseTextAnimation.ShowGameText(11, text, label, []);
        Seconds(2.5f);
        var halfway = text.LocalScale.X;
        Seconds(2.6f);

        // The scale goes from 1 to 0.8, so the middle lies near 0.9. The wide range leaves the
        // easing curve open and only proves that the change is gradual.
        Assert.InRange(halfway, 0.81f, 0.99f);
        Assert.Equal(0.8f, text.LocalScale.X, 3);
        Assert.Equal(1f, label.Alpha);
    }

    [Theory]
    [InlineData(6, false)]
    [InlineData(5, true)]
    public void The_shot_counter_beats_while_five_or_fewer_shots_are_left(int shots, bool beating)
    {
        var counter = loop.World.AddChild("BubbleCountText");
        // Starts at five so that the beat begins in both cases. The lambda captures this variable,
        // so changing it later is seen by the running beat, which ends by itself at six.
        var left = 5;

        ShotCounterBeat.BeatWhileFewShots(counter, () => left);
        Seconds(0.2f);
        var swelling = counter.LocalScale.X;
        left = shots;
        Seconds(2f);
        // Collects a full second of frames, since a single sample could catch a beating counter at
        // its normal size.
        var scales = new List<float>();
        for (var n = 0; n < 60; n++)
        {
            Seconds(FrameSeconds);
            scales.Add(counter.LocalScale.X);
        }

        Assert.True(swelling > 1f);
        Assert.Equal(beating, scales.Max() > 1.05f);
        Assert.Equal(beating, Tweens.IsTweening(counter));
    }

    [Fact]
    public void Shots_added_stop_the_beat_and_bring_the_counter_back_to_its_size()
    {
        var counter = loop.World.AddChild("BubbleCountText");
        ShotCounterBeat.BeatWhileFewShots(counter, () => 3);
        Seconds(0.2f);

        // Unlike the case above, where the beat sees the new count for itself, this call has to
        // stop a beat whose count still reads 3.
        ShotCounterBeat.BeatAtTenShots(counter);
        Seconds(0.4f);

        Assert.Equal(Vector2.One, counter.LocalScale);
        Assert.False(Tweens.IsTweening(counter));
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0.7f)]
    public void The_goal_icon_jumps_swells_shrinks_and_settles(bool flyingLevel, float settle)
    {
        var icon = loop.World.AddChild("icon");

        if (flyingLevel)
        {
            GoalIconPulse.PulseSmall(icon);
        }
        else
        {
            GoalIconPulse.PulseFull(icon);
        }
        // The jump to 1.6 happens within the call, before the first frame, and the tweens then
        // carry the icon to about 2, down to about 0.5 and on to its settled scale.
        var jump = icon.LocalScale.X;
        var scales = new List<float>();
        for (var t = 0f; t < 0.7f; t += FrameSeconds)
        {
            loop.Step(FrameSeconds);
            scales.Add(icon.LocalScale.X);
        }

        Assert.Equal(1.6f, jump);
        Assert.InRange(scales.Max(), 1.95f, 2f);
        Assert.InRange(scales.Min(), 0.5f, 0.55f);
        Assert.Equal(settle, icon.LocalScale.X, 3);
    }

    [Fact]
    public void The_tip_slides_out_stays_and_slides_back_hidden_while_its_number_keeps_pulsing()
    {
        var tip = loop.World.AddChild("tip");
        var number = tip.AddChild("number");

        TipBubbleAnimation.SlideIn(tip, number, -530f);
        Seconds(1f);
        var shownAt = tip.LocalPosition.X;
        Seconds(2f);

        // The tip moves 316 units right of its start, to -214, and by three seconds it is back at
        // -530 and inactive. The number's tween goes on although its parent is hidden.
        Assert.Equal(-530f + 316f, shownAt, 2);
        Assert.False(tip.ActiveSelf);
        Assert.Equal(-530f, tip.LocalPosition.X, 2);
        Assert.True(Tweens.IsTweening(number));
    }
}
