/*
 * Describes each voice line as syllables with pitches relative to a speaker's base, and has Voice
 * sing them. All yields keyed recipes that run only when called with a Random. GirlVoice and
 * ElfVoice fix the timbre, ElfSave and Shoot choose between variants, and Cheer and Wobble add a
 * crowd or a tremble to the sung signal.
 */
namespace Hexpop.Tools.Sound;

/// <summary>
/// The characters' voice lines as wordless sung syllables: the launcher girl, the elves and the cheers.
/// Keys with a digit are the variants the game draws from; the bare keys are variant one.
/// </summary>
public static class VoiceSounds
{
    /// <summary>
    /// Base pitches in hertz. Lines multiply them, so changing one transposes that speaker's lines
    /// while keeping their melody.
    /// </summary>
    const float Girl = 330f;
    const float Elf = 620f;

    public static IEnumerable<(string Key, Func<Random, float[]> Make)> All()
    {
        // Uses the same syllables as the key ending in 1, but the catalogue seeds by key, so the
        // breath noise of the two differs.
        yield return ("vo_elf_save", r => ElfSave(r, 1));
        for (var n = 1; n <= 3; n++)
        {
            // The recipe runs after the loop has ended, when n would be 4 for each of them. The
            // copy keeps the value of its own pass.
            var variant = n;
            yield return ("vo_elf_save" + n, r => ElfSave(r, variant));
        }
        yield return ("vo_role_shoot", r => Shoot(r, 1));
        for (var n = 1; n <= 4; n++)
        {
            var variant = n;
            yield return ("vo_role_shoot" + n, r => Shoot(r, variant));
        }
        yield return ("vo_role_cheers", r => Cheer(r));
        // Three rising syllables follow each other without gaps. The 'h' adds 0.06 seconds of
        // breath, so the line lasts about 0.62 seconds.
        yield return ("vo_role_save", r => GirlVoice(r).Say(new Syllable('y', 'i', 'i', 0.14f, Girl * 1.2f, Girl * 1.35f), new Syllable('h', 'i', 'i', 0.12f, Girl * 1.4f, Girl * 1.4f), new Syllable(' ', 'e', 'i', 0.3f, Girl * 1.6f, Girl * 1.8f)));
        yield return ("vo_role_despond", r => GirlVoice(r).Say(new Syllable(' ', 'a', 'u', 0.7f, Girl * 1.1f, Girl * 0.7f)));
        yield return ("role_girl_win", r => GirlVoice(r).Say(new Syllable('h', 'u', 'u', 0.12f, Girl * 1.1f, Girl * 1.15f), new Syllable(' ', 'o', 'a', 0.14f, Girl * 1.3f, Girl * 1.35f), new Syllable('y', 'e', 'i', 0.45f, Girl * 1.6f, Girl * 1.9f)));
        yield return ("role_girl_wait", r => GirlVoice(r).Say(new Syllable('m', 'm', 'm', 0.3f, Girl, Girl * 0.92f), new Syllable('m', 'm', 'm', 0.35f, Girl * 0.95f, Girl * 1.25f)));
        yield return ("role_girl_cry", r => Wobble(GirlVoice(r).Say(new Syllable('w', 'a', 'a', 0.45f, Girl * 1.3f, Girl * 1.1f), new Syllable('h', 'a', 'u', 0.6f, Girl * 1.15f, Girl * 0.8f)), 7f));
        yield return ("role_elf_cry", r => Wobble(ElfVoice(r).Say(new Syllable(' ', 'i', 'i', 0.3f, Elf * 1.2f, Elf), new Syllable('h', 'i', 'e', 0.4f, Elf * 1.05f, Elf * 0.8f)), 8f));
        yield return ("role_elf_struggle", r => ElfVoice(r).Say(new Syllable('m', 'u', 'u', 0.14f, Elf * 0.8f, Elf * 0.9f), new Syllable('k', 'u', 'u', 0.12f, Elf * 0.85f, Elf * 0.95f), new Syllable('m', 'e', 'e', 0.2f, Elf * 0.9f, Elf * 0.85f)));
    }

    static Voice GirlVoice(Random random) => new(Sfx.Rate, 1.18f, 0.12f, random);

    /// <summary>
    /// A larger formant scale than the girl's moves the resonances up, which suggests a smaller
    /// speaker, and a larger breathiness mixes in more noise.
    /// </summary>
    static Voice ElfVoice(Random random) => new(Sfx.Rate, 1.38f, 0.18f, random);

    /// <summary>
    /// Variant 3 is reached through the default arm, so a new number needs its own arm as well as a
    /// longer loop in All.
    /// </summary>
    static float[] ElfSave(Random random, int variant) => variant switch
    {
        1 => ElfVoice(random).Say(new Syllable('y', 'e', 'i', 0.3f, Elf, Elf * 1.4f)),
        2 => ElfVoice(random).Say(new Syllable('w', 'i', 'i', 0.32f, Elf * 1.1f, Elf * 1.5f)),
        _ => ElfVoice(random).Say(new Syllable('k', 'e', 'e', 0.12f, Elf * 1.2f, Elf * 1.25f), new Syllable('h', 'i', 'i', 0.25f, Elf * 1.35f, Elf * 1.3f)),
    };

    static float[] Shoot(Random random, int variant) => variant switch
    {
        1 => GirlVoice(random).Say(new Syllable('h', 'a', 'a', 0.14f, Girl * 1.2f, Girl * 1.05f)),
        2 => GirlVoice(random).Say(new Syllable('h', 'u', 'a', 0.16f, Girl * 1.1f, Girl * 1.3f)),
        3 => GirlVoice(random).Say(new Syllable('k', 'o', 'u', 0.2f, Girl * 1.25f, Girl * 1.15f)),
        _ => GirlVoice(random).Say(new Syllable('h', 'i', 'i', 0.1f, Girl * 1.2f, Girl * 1.3f), new Syllable('y', 'a', 'a', 0.2f, Girl * 1.45f, Girl * 1.25f)),
    };

    /// <summary>The girl's "yay!" over a small crowd of voices and claps.</summary>
    static float[] Cheer(Random random)
    {
        // Fits the latest sounds: a crowd voice ends by 0.8 seconds and a clap by 1.1.
        var buffer = new AudioBuffer(Sfx.Rate, 1.2f);
        buffer.Add(GirlVoice(random).Say(new Syllable('y', 'e', 'i', 0.55f, Girl * 1.3f, Girl * 1.7f)), 0f, 0.9f);
        for (var i = 0; i < 5; i++)
        {
            var pitch = 200f + random.NextSingle() * 250f;
            // Formant scales from 0.95 to 1.25 make the five voices sound like different people.
            // Rendering a voice draws from the same generator, so reordering these statements
            // changes the later voices and claps.
            var voice = new Voice(Sfx.Rate, 0.95f + random.NextSingle() * 0.3f, 0.3f, random);
            buffer.Add(voice.Say(new Syllable(' ', 'e', 'i', 0.5f + random.NextSingle() * 0.2f, pitch, pitch * 1.25f)), random.NextSingle() * 0.1f, 0.25f);
        }
        for (var i = 0; i < 10; i++)
        {
            buffer.Add(Synth.Noise(Sfx.Rate, 0.05f, random, _ => 1500f, Synth.Pass.Band, Envelope.Percussive(0.001f, 0.01f), 1f), 0.15f + random.NextSingle() * 0.9f, 0.6f);
        }
        return buffer.Samples;
    }

    /// <summary>
    /// Varies loudness, not pitch, between 0.5 and 1.0 at hz times a second, giving a sobbing
    /// tremble. It changes the given array and returns it, which suits the fresh result of Say.
    /// </summary>
    static float[] Wobble(float[] signal, float hz)
    {
        for (var i = 0; i < signal.Length; i++)
        {
            signal[i] *= 0.75f + 0.25f * MathF.Sin(MathF.Tau * hz * i / Sfx.Rate);
        }
        return signal;
    }
}
