using System.Globalization;
using Hexpop.Engine;
using Hexpop.Game.Audio;

namespace Hexpop.Game.Level.Characters;

/// <summary>The launcher character's voice lines: one for some of her animations, and a cycle of chances for firing.</summary>
public sealed class GirlVoice
{
    /// <summary>Each voice line starts at most once in this many milliseconds.</summary>
    public const int Gap = 300;

    /// <summary>Position 0 to 5 in the firing-voice cycle.</summary>
    public int FiringLineIndex;

    /// <summary>The line of an animation, if it has one.</summary>
    public void Speak(string animation)
    {
        if (animation.StartsWith("happy", StringComparison.Ordinal) || animation.StartsWith("win", StringComparison.Ordinal))
        {
            Say("role_girl_win");
            return;
        }
        switch (animation)
        {
            case "wait":
                Say("role_girl_wait");
                break;
            case "cry":
                Say("role_girl_cry");
                break;
            case "loser":
                Say("vo_role_despond");
                break;
            case "fire":
                FiringVoice();
                break;
        }
    }

    public void Say(string key) => SoundController.Current?.Play(key, Gap);

    /// <summary>Six shots make one cycle, with voice chances 79, 29, 0, 49, 49 and 0 in 99.</summary>
    void FiringVoice()
    {
        var random = EngineLoop.Current.CosmeticRandom;
        var step = FiringLineIndex++;
        var r = random.Between(1, 99);
        var speaks = step switch
        {
            0 => r <= 79,
            1 => r <= 29,
            3 or 4 => r <= 49,
            _ => false,
        };
        if (step >= 5)
        {
            FiringLineIndex = 0;
        }
        if (speaks)
        {
            Say("vo_role_shoot" + random.Between(1, 4).ToString(CultureInfo.InvariantCulture));
        }
    }
}
