/*
 * Exercises RewardedVideos, the behaviour that loads videos, takes one request at a time and pays
 * its callback on a reward. WithSandbox joins it to the real SandboxAdverts with a HeldVideo
 * player, for tests about timing and the order of events. WithTestAdverts joins it to a provider
 * that raises events on command, for orders the sandbox would not give. Time passes only when a
 * test runs frames through Seconds or the loop, so each wait is exact to about a frame.
 */
using Hexpop.Engine;
using Hexpop.Game.Adverts;
using Hexpop.Game.Platform;
using Hexpop.Game.Tests.Screens;

namespace Hexpop.Game.Tests.Adverts;

/// <summary>Videos pay the one screen that asked, once; used and failed videos are replaced, after failures ever more slowly.</summary>
public class RewardedVideosTests
{
    /// <summary>
    /// Tests wait a tenth of a second more or less than this to stand clearly on one side of the
    /// load's end.
    /// </summary>
    const float LoadSeconds = 1f;

    readonly FrameworkFixture f = new();

    (RewardedVideos Videos, HeldVideo Player) WithSandbox(AdvertFill fill)
    {
        var player = new HeldVideo();
        var node = f.Loop.Scenes.ActiveRoot!.AddChild("Adverts");
        var adverts = node.AddBehaviour(new SandboxAdverts(fill, LoadSeconds, player));
        // No frame runs here, so the load has not finished and callers must let LoadSeconds pass
        // before a request can succeed.
        return (node.AddBehaviour(new RewardedVideos(adverts)), player);
    }

    (RewardedVideos Videos, TestAdverts Adverts) WithTestAdverts()
    {
        var adverts = new TestAdverts();
        var videos = f.Loop.Scenes.ActiveRoot!.AddChild("Adverts").AddBehaviour(new RewardedVideos(adverts));
        // This frame starts the behaviour, which sends the first load; without it AnswerLoad would
        // come before any request to load.
        f.Loop.Run(1);
        return (videos, adverts);
    }

    /// <summary>
    /// Rounds up, so a part of a frame counts as a whole one and the run is not cut short.
    /// </summary>
    void Seconds(float seconds) => f.Loop.Run((int)MathF.Ceiling(seconds / FrameworkFixture.Frame));

    [Fact]
    public void A_watched_video_pays_its_screen_once_and_the_next_one_loads()
    {
        var (videos, player) = WithSandbox(AdvertFill.Fill);
        Assert.False(videos.Ready);
        Seconds(LoadSeconds + 0.1f);
        var paid = 0;

        Assert.True(videos.Request(() => paid++));
        // The refused callback adds 100, so a wrongly kept one would show up in the total and not
        // pass for the first.
        Assert.False(videos.Request(() => paid += 100));
        player.End(true);
        // Ending the video only hands its result to the sandbox; the reward reaches the callback
        // in a later update.
        Seconds(0.1f);

        Assert.Equal(1, paid);
        Assert.False(videos.Ready);
        Seconds(LoadSeconds);
        Assert.True(videos.Ready);
        Assert.Equal(1, player.Played);
        Assert.Equal(1, paid);
    }

    [Fact]
    public void A_skipped_video_pays_nothing_and_the_next_one_watched_for_another_screen_pays_only_that_screen()
    {
        var (videos, player) = WithSandbox(AdvertFill.Fill);
        Seconds(LoadSeconds + 0.1f);
        var (first, second) = (0, 0);

        Assert.True(videos.Request(() => first++));
        player.End(false);
        // This wait covers both the dismissal and the load of the replacement, which starts only
        // after it.
        Seconds(LoadSeconds + 0.1f);
        Assert.True(videos.Request(() => second++));
        player.End(true);
        Seconds(0.1f);

        Assert.Equal((0, 1), (first, second));
    }

    [Fact]
    public void A_reward_with_no_request_or_a_second_reward_for_one_request_pays_nothing()
    {
        var (videos, adverts) = WithTestAdverts();
        adverts.AnswerLoad(fills: true);
        var paid = 0;

        // Comes before any request, and must not be stored up to pay the one made next.
        adverts.RewardWithoutShow();
        Assert.True(videos.Request(() => paid++));
        adverts.RewardWithoutShow();
        // The first reward used up the request, so this one finds no callback to pay.
        adverts.RewardWithoutShow();

        Assert.Equal(1, paid);
    }

    [Fact]
    public void A_failure_while_a_video_is_asked_for_clears_the_request()
    {
        var (videos, adverts) = WithTestAdverts();
        adverts.AnswerLoad(fills: true);
        var paid = 0;
        Assert.True(videos.Request(() => paid++));

        // The failure arrives while the request is open and drops its callback, so the reward that
        // follows has nobody to pay.
        adverts.AnswerLoad(fills: false);
        adverts.RewardWithoutShow();

        Assert.Equal(0, paid);
        Assert.False(videos.Busy);
    }

    [Fact]
    public void Failed_loads_are_tried_again_after_a_doubling_wait_up_to_a_minute_and_a_fill_starts_afresh()
    {
        var (videos, adverts) = WithTestAdverts();
        Assert.Equal(1, adverts.Loads);
        var waits = new List<float?>();
        for (var n = 0; n < 7; n++)
        {
            adverts.AnswerLoad(fills: false);
            waits.Add(videos.RetryIn);
            // Stops just short of the retry and then steps over it. In the first round the wait is
            // 2 s: after 1.9 s there is still 1 load, and after 2.1 s there are 2.
            Seconds(videos.RetryIn!.Value - 0.1f);
            Assert.Equal(n + 1, adverts.Loads);
            Seconds(0.2f);
            Assert.Equal(n + 2, adverts.Loads);
        }
        // The wait doubles from 2 to 32; the next would be 64 and is held at 60, where it stays.
        Assert.Equal([2f, 4f, 8f, 16f, 32f, 60f, 60f], waits);

        adverts.AnswerLoad(fills: true);
        Assert.True(videos.Ready);
        var paid = 0;
        Assert.True(videos.Request(() => paid++));
        adverts.Watch(toTheEnd: true);
        Assert.Equal(1, paid);
        // Answers the load that the dismissal asked for. The wait is back at 2 s and not at 60,
        // because the fill in between reset it.
        adverts.AnswerLoad(fills: false);
        Assert.Equal(2f, videos.RetryIn);
    }

    [Theory]
    [InlineData(AdvertFill.Empty, SandboxAdverts.NoFillMessage)]
    [InlineData(AdvertFill.Fail, SandboxAdverts.ErrorMessage)]
    public void The_sandbox_set_to_fail_reports_each_load_as_failed_after_its_delay_and_shows_nothing(AdvertFill fill, string message)
    {
        var player = new HeldVideo();
        var adverts = f.Loop.Scenes.ActiveRoot!.AddChild("Adverts").AddBehaviour(new SandboxAdverts(fill, LoadSeconds, player));
        var failures = new List<string>();
        adverts.LoadFailed += failures.Add;

        adverts.Load();
        // With a load time of 1 s this checks at 0.9 s, when nothing may have been reported, and
        // then at 1.1 s.
        Seconds(LoadSeconds - 0.1f);
        Assert.Empty(failures);
        Seconds(0.2f);

        Assert.Equal([message], failures);
        Assert.False(adverts.Show());
        Assert.Equal(0, player.Played);
    }

    [Fact]
    public void The_sandbox_raises_shown_then_rewarded_then_dismissed_in_its_update()
    {
        var player = new HeldVideo();
        var adverts = f.Loop.Scenes.ActiveRoot!.AddChild("Adverts").AddBehaviour(new SandboxAdverts(AdvertFill.Fill, LoadSeconds, player));
        var events = new List<string>();
        adverts.Loaded += () => events.Add("loaded");
        adverts.Shown += () => events.Add("shown");
        adverts.Rewarded += () => events.Add("rewarded");
        adverts.Dismissed += () => events.Add("dismissed");
        adverts.Load();
        Seconds(LoadSeconds + 0.1f);

        Assert.True(adverts.Show());
        Assert.False(adverts.Show());
        player.End(true);
        // Neither Show nor End raises anything by itself, not even the shown event. The sandbox
        // keeps them for its update, so the single frame below delivers all three in order.
        Assert.Equal(["loaded"], events);
        f.Loop.Run(1);

        Assert.Equal(["loaded", "shown", "rewarded", "dismissed"], events);
    }
}
