using Hexpop.Engine;

namespace Hexpop.Game.Level.Playfield;

/// <summary>Which bucket a free charge goes to. Buckets are numbered 1 to 5; bucket 3 never carries a skill.</summary>
public static class BucketChoice
{
    static readonly int[] SkillBuckets = [1, 2, 4, 5];
    static readonly int[] FallbackOrder = [2, 4, 1, 5];

    /// <summary>The bucket a draw of 1 to 100 points at (14, 40, 30 and 16 in a hundred); 0 for no draw.</summary>
    public static int ForDraw(int skilliRand) => skilliRand switch
    {
        < 1 => 0,
        <= 14 => 1,
        <= 54 => 2,
        <= 84 => 4,
        _ => 5,
    };

    /// <summary>The pre-level charge: the drawn bucket, or the first with a skill of 2, 4, 1, 5; 0 when none has one.</summary>
    public static int ForCharge(int skilliRand, Func<int, bool> hasSkill)
    {
        var drawn = ForDraw(skilliRand);
        if (drawn > 0 && hasSkill(drawn))
        {
            return drawn;
        }
        foreach (var b in FallbackOrder)
        {
            if (hasSkill(b))
            {
                return b;
            }
        }
        return 0;
    }

    /// <summary>The loss help's charge: any bucket with a skill other than the pre-level charge's, equally likely; 0 when none.</summary>
    public static int ForLossHelp(int skilliRand, Func<int, bool> hasSkill, IRandomSource random)
    {
        var excluded = ForDraw(skilliRand);
        Span<int> open = stackalloc int[SkillBuckets.Length];
        var n = 0;
        foreach (var b in SkillBuckets)
        {
            if (b != excluded && hasSkill(b))
            {
                open[n++] = b;
            }
        }
        return n == 0 ? 0 : open[random.Between(0, n - 1)];
    }
}
