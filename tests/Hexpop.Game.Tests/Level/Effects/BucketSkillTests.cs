/*
 * Checks what a charged bucket does to the loaded bubble and how a bucket is chosen for a free
 * charge. The first tests call ChangeToSkill on a scene's board, shoot, and read the bubble's
 * state, the shots left and the task counts. The later ones call BucketChoice directly with a
 * fixed draw and a test for which buckets have a skill, so they need no scene.
 */
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Level.Playfield;
using Hexpop.Game.Tests.Level.Playfield;

namespace Hexpop.Game.Tests.Level.Effects;

/// <summary>Charged buckets putting their elements on the loaded bubble, and which bucket a free charge goes to.</summary>
public class BucketSkillTests
{
    // Loaded bubble made with these keys, then the answer for buckets 1 to 5.
    [Theory]
    [InlineData("", "11111")]
    [InlineData("M", "01111")]
    [InlineData("L", "10111")]
    [InlineData("M L", "00111")]
    [InlineData("O", "11101")]
    [InlineData("N", "11110")]
    [InlineData("BB", "00000")]
    [InlineData("JZ", "00000")]
    [InlineData("JL", "00000")]
    [InlineData("BBB", "11111")]
    public void A_bucket_may_add_its_element_unless_the_bubble_has_it_or_carries_a_bomb_an_arrow_or_an_elf(string keys, string allowed)
    {
        var scene = new EffectScene();
        // The keys are applied one after another to the same bubble and their elements add up: M
        // closes bucket 1 and L bucket 2, so "M L" gives 00111.
        foreach (var key in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            scene.Loaded.ChangeTo(key);
        }

        var answers = string.Concat(Enumerable.Range(1, 5).Select(i => scene.Board.CanTakeBucketElement(i) ? '1' : '0'));

        Assert.Equal(allowed, answers);
    }

    [Fact]
    public void Two_buckets_stack_their_elements_and_bucket_3_changes_nothing()
    {
        var scene = new EffectScene();
        var made = new List<Node>();

        scene.Board.ChangeToSkill(1, () => Made(made));
        scene.Board.ChangeToSkill(2, null);
        // The same node maker is passed as for bucket 1, yet only one node may exist at the end.
        // The use of bucket 3 still counts, which makes UseGang 3.
        scene.Board.ChangeToSkill(3, () => Made(made));

        var loaded = scene.Loaded;
        Assert.Equal("L", loaded.Key);
        Assert.True(loaded.State.HasLightning && loaded.State.HasFire);
        var charge = Assert.Single(made);
        Assert.Same(loaded.Node.Parent, charge.Parent);
        // The charge hangs beside the bubble under the same parent, with a z one lower.
        Assert.Equal(loaded.Node.Position.Z - 1f, charge.Position.Z);
        Assert.Equal(3, PlayerProgress.Instance.LifetimeTaskCount("UseGang"));
        Assert.Equal(1, PlayerProgress.Instance.GetTaskCount("Gang2"));
    }

    static Node Made(List<Node> made)
    {
        var node = new Node("juneng");
        made.Add(node);
        return node;
    }

    [Fact]
    public void Four_buckets_and_one_shot_sweep_the_whole_board()
    {
        var scene = new EffectScene();
        // Bucket 3 is left out because it adds no element.
        foreach (var bucket in new[] { 1, 2, 4, 5 })
        {
            scene.Board.ChangeToSkill(bucket, null);
        }
        var before = scene.Snapshot();

        scene.ShootUp();

        // Not falling means the effect itself took each bubble, rather than its dropping for want
        // of support.
        Assert.All(before.Values, b => Assert.True(b.State.Popping && !b.State.Falling));
        Assert.Equal(1, PlayerProgress.Instance.GetTaskCount("Gang4Skill"));
    }

    [Fact]
    public void The_ice_bucket_makes_three_ice_shots_for_one_shot_which_cannot_be_swapped_away()
    {
        var scene = new EffectScene();
        scene.Board.ChangeToSkill(5, null);
        var shots = scene.Run.ShotsLeft;

        scene.Board.Queue.Swap();
        // Lets any swap movement finish, so that the check sees the bubble that really ends up
        // loaded.
        scene.UntilIdle();
        Assert.True(scene.Loaded.State.HasIce);
        scene.ShootUp();
        Assert.True(scene.Loaded.State.HasIce);
        scene.ShootUp();
        Assert.True(scene.Loaded.State.HasIce);
        // Two of the three ice shots are gone and nothing has been paid; the third one takes the
        // single shot.
        Assert.Equal(shots, scene.Run.ShotsLeft);
        scene.ShootUp();

        Assert.Equal(shots - 1, scene.Run.ShotsLeft);
        Assert.False(scene.Loaded.State.HasIce);
        Assert.Equal(0, scene.Board.IceShotsParked);
        Assert.Null(scene.At(8, 5));
    }

    /// <summary>
    /// The bands are 1 to 14, 15 to 54, 55 to 84 and 85 to 100. Each pair of rows sits on a border,
    /// and bucket 3 has no band.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(14, 1)]
    [InlineData(15, 2)]
    [InlineData(54, 2)]
    [InlineData(55, 4)]
    [InlineData(84, 4)]
    [InlineData(85, 5)]
    [InlineData(100, 5)]
    public void The_draw_for_the_pre_level_charge_picks_buckets_by_its_bands(int draw, int bucket) =>
        Assert.Equal(bucket, BucketChoice.ForCharge(draw, _ => true));

    /// <summary>
    /// A draw of 10 means bucket 1; without a skill there, 2 is tried and then 4, which has one. A
    /// draw of 90 keeps bucket 5 if it can. With no skill anywhere the answer is 0.
    /// </summary>
    [Theory]
    [InlineData(10, "45", 4)]
    [InlineData(90, "5", 5)]
    [InlineData(90, "21", 2)]
    [InlineData(50, "", 0)]
    public void A_drawn_bucket_without_a_skill_gives_way_to_the_first_of_2_4_1_5_that_has_one(int draw, string withSkill, int bucket) =>
        Assert.Equal(bucket, BucketChoice.ForCharge(draw, b => withSkill.Contains((char)('0' + b), StringComparison.Ordinal)));

    /// <summary>
    /// A 20 stands for bucket 2, which leaves 1 and 4, and index 1 picks 4. A 0 rules nothing out,
    /// so index 1 of 1, 2 and 4 is 2. If the only bucket with a skill is ruled out, the result is
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(20, "124", 1, 4)]
    [InlineData(0, "124", 1, 2)]
    [InlineData(20, "2", 0, 0)]
    public void The_loss_help_charges_a_bucket_other_than_the_one_the_pre_level_booster_charges(
        int skilliRand, string withSkill, int drawn, int bucket)
    {
        var random = new ScriptedRandom().Then(drawn);

        var chosen = BucketChoice.ForLossHelp(skilliRand, b => withSkill.Contains((char)('0' + b), StringComparison.Ordinal), random);

        Assert.Equal(bucket, chosen);
    }
}
