/*
 * Covers the five buckets under the board: catching bubbles, scoring, filling, flashing and giving
 * up a charge. Some tests drop a real bubble and wait for it to be caught, while others call Catch
 * directly to control the number and timing of catches exactly. Results are read from the bucket's
 * own counters and from the level's score. The level switches on the skills of buckets 1, 2, 4 and
 * 5 and leaves bucket 3 without one.
 */
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Level.Playfield;
using Hexpop.Game.Tests.Level.Playfield;

namespace Hexpop.Game.Tests.Level.Session;

public sealed class BucketTests : IDisposable
{
    readonly SessionScene scene = new(new LevelJson { Gang = (1, 1, 0, 1, 1) }.Row("A", 0).Row("B", 1));

    public void Dispose() => scene.Dispose();

    Vector2 Above(int bucket) => scene.Bucket(bucket).Node.Position2 + new Vector2(0f, 3f);

    /// <summary>
    /// The factor rises by one with every five combos in these cases: 0 and 4 give 100, 5 to 9 give
    /// 200, and 10 gives 300.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(4, 100)]
    [InlineData(5, 200)]
    [InlineData(7, 200)]
    [InlineData(9, 200)]
    [InlineData(10, 300)]
    public void A_bubble_dropped_over_a_bucket_falls_into_it_and_scores_100_times_the_combo_factor(int combo, int points)
    {
        scene.Board.Combo = combo;
        var before = scene.Screen.Score;

        var bubble = scene.Drop(Above(2));
        // A caught bubble's node is destroyed, so its death marks the moment of the catch.
        scene.Until(() => !Node.IsAlive(bubble.Node), 3f, "the catch");

        Assert.Equal(points, scene.Bucket(2).ChargeCollected);
        Assert.Equal(points, scene.Screen.Score - before);
        Assert.Equal(1, scene.Session.BubblesCaught);
        Assert.All(new[] { 1, 3, 4, 5 }, n => Assert.Equal(0, scene.Bucket(n).ChargeCollected));
    }

    [Fact]
    public void After_the_win_each_bucket_counts_its_own_growing_bonus()
    {
        scene.Run.Won = true;

        scene.Bucket(1).Catch(Vector3.Zero);
        scene.Bucket(1).Catch(Vector3.Zero);
        scene.Bucket(4).Catch(Vector3.Zero);
        scene.Bucket(1).Catch(Vector3.Zero);

        // The bonus grows by 1000 per catch and each bucket keeps its own count, so bucket 4
        // starts again at 1000 between bucket 1's second and third catch. The total is 6000 + 1000
        // = 7000, and none of it fills the bucket.
        Assert.Equal(1000 + 2000 + 3000, scene.Bucket(1).ChargeCollected);
        Assert.Equal(1000, scene.Bucket(4).ChargeCollected);
        Assert.Equal(7000, scene.Screen.Score);
        Assert.Equal(0f, scene.Bucket(1).FillHeight);
    }

    [Theory]
    [InlineData(7, false)]
    [InlineData(8, true)]
    public void A_skill_bucket_fills_with_each_catch_and_is_charged_at_exactly_800(int catches, bool charged)
    {
        scene.Seconds(0.2f);
        var bucket = scene.Bucket(2);
        for (var n = 0; n < catches; n++)
        {
            bucket.Catch(bucket.Node.Position);
        }

        Assert.Equal(charged, bucket.IsCharged);
        // Each catch adds 100 towards 800, so seven catches stand at 700 / 800 = 0.875 of the full
        // height and the eighth completes the charge.
        Assert.Equal(charged ? Bucket.FullFill : catches * 100 / 800f * Bucket.FullFill, bucket.FillHeight, 5);
        Assert.Equal(charged, bucket.ChargedGlow is not null);
        Assert.Equal(charged, bucket.MT.ChargedSparks is { ActiveSelf: true });
    }

    [Fact]
    public void The_middle_bucket_has_no_skill_and_only_scores()
    {
        scene.Seconds(0.2f);
        var bucket = scene.Bucket(3);
        // Nine catches would pass the 800 that charges a skill bucket, so the missing glow comes
        // from the bucket having no skill and not from too few catches.
        for (var n = 0; n < 9; n++)
        {
            bucket.Catch(bucket.Node.Position);
        }

        Assert.False(bucket.OffersSkill);
        Assert.False(bucket.Mask.ActiveSelf);
        Assert.Null(bucket.ChargedGlow);
        Assert.Equal(900, bucket.ChargeCollected);
    }

    [Fact]
    public void Two_catches_within_a_fifth_of_a_second_flash_the_bucket_once()
    {
        var bucket = scene.Bucket(5);
        bucket.Catch(bucket.Node.Position);
        scene.Seconds(0.1f);
        bucket.Catch(bucket.Node.Position);
        scene.Frame();
        var flashes = bucket.Node.Children.Count(c => c.Name == "Rudai_fz");
        // Brings the third catch to more than 0.2 s after the first, so it may flash again. The
        // first flash node is still a child by then, which makes the count 2.
        scene.Seconds(0.15f);
        bucket.Catch(bucket.Node.Position);
        scene.Frame();

        Assert.Equal(1, flashes);
        Assert.Equal(2, bucket.Node.Children.Count(c => c.Name == "Rudai_fz"));
    }

    [Fact]
    public void A_tap_on_a_charged_bucket_puts_its_element_on_the_loaded_bubble_and_empties_it()
    {
        scene.Seconds(0.2f);
        var bucket = scene.Bucket(1);
        // Charges the bucket directly, so the test needs no catches before the tap.
        bucket.AddSkill();

        scene.TapWorld(bucket.MT.Node.Position2);
        scene.Seconds(1.1f);

        Assert.Equal("M", scene.Board.Queue.Loaded!.State.Cell.Key);
        Assert.Equal(0, bucket.ChargeCollected);
        Assert.Equal(0f, bucket.FillHeight, 5);
        Assert.Null(bucket.ChargedGlow);
        Assert.False(bucket.MT.ChargedSparks!.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_a_bucket_still_filling_offers_its_skill_and_changes_nothing()
    {
        scene.Seconds(0.2f);
        var loaded = scene.Board.Queue.Loaded!.State.Cell.Key;

        scene.TapWorld(scene.Bucket(4).MT.Node.Position2);

        Assert.Equal(4, scene.Screen.OfferedBucket);
        Assert.Equal(loaded, scene.Board.Queue.Loaded!.State.Cell.Key);
    }

    [Fact]
    public void A_bubble_that_bounces_off_a_peg_is_heard_and_still_lands_in_a_bucket()
    {
        var heard = 0;
        void Count(string key) => heard += key == "b_bounce_bucket_hit" ? 1 : 0;
        // Played is a static event, so the handler is removed in the finally block. Left attached,
        // it would keep counting sounds from later tests even after a failure here.
        ShotSounds.Played += Count;
        try
        {
            // Picks a peg by its local X, between -0.8 and -0.7, and drops the bubble 0.05 to its
            // right so that it strikes the peg off centre.
            var peg = scene.Bucket(2).Node.Parent!.Children.First(c => c.Name == "peg" && c.LocalPosition.X < -0.7f && c.LocalPosition.X > -0.8f);
            var bubble = scene.Drop(peg.Position2 + new Vector2(0.05f, 2f));
            scene.Until(() => !Node.IsAlive(bubble.Node), 3f, "the catch");
        }
        finally
        {
            ShotSounds.Played -= Count;
        }

        Assert.True(heard >= 1);
        // The bounce may send the bubble into either neighbouring bucket, so only the sum of the
        // two is fixed.
        Assert.Equal(100, scene.Bucket(2).ChargeCollected + scene.Bucket(3).ChargeCollected);
    }
}
