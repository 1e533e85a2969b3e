/*
 * Pairs each screen sound's key with a recipe that renders it from a Random. All yields the
 * recipes without running them, and SoundWriter later calls each one with a generator seeded from
 * its key. Most recipes layer Sfx and Synth signals through Sequence as signal, start time and
 * gain. Crackle, Ratchet, Fanfare and Sad fill an AudioBuffer themselves, the last two using Brass
 * for their notes.
 */
using static Hexpop.Tools.Sound.Sfx;

namespace Hexpop.Tools.Sound;

/// <summary>Sounds of the screens: buttons, rewards, stars, the wheel, fireworks, win and loss.</summary>
public static class UiSounds
{
    /// <summary>
    /// The keys become file names and manifest entries in SoundWriter, and SoundCatalogue throws if
    /// two sounds share one.
    /// </summary>
    public static IEnumerable<(string Key, Func<Random, float[]> Make)> All()
    {
        yield return ("ButtonClick", r => Click(r, 1100f));
        yield return ("button", r => Click(r, 800f, 0.07f));
        yield return ("FireworksShoot", r => Sequence(
            (Synth.Tone(Rate, 0.8f, Synth.Glide(500f, 2200f, 0.75f), Wave.Sine, Envelope.Adsr(0.05f, 0.1f, 0.5f, 0.6f, 0.2f), 9f, 0.01f), 0f, 0.35f),
            (Synth.Noise(Rate, 0.8f, r, _ => 4000f, Synth.Pass.High, Envelope.Adsr(0.05f, 0.2f, 0.4f, 0.5f, 0.3f)), 0f, 0.4f)));
        yield return ("FireworkBurst", r => Crackle(r));
        yield return ("ui_coin", _ => Sequence(
            (Synth.Bell(Rate, 0.5f, Synth.Note(88f), 0.12f, 2f, 1f), 0f, 0.6f), (Synth.Bell(Rate, 0.6f, Synth.Note(93f), 0.18f, 2f, 1f), 0.07f, 0.6f)));
        yield return ("ui_collect", r => Sequence((Run(79f, 96f, 5, 0.18f, Wave.Triangle), 0f, 0.9f), (Sparkles(r, 0.3f, 6), 0.08f, 0.5f)));
        yield return ("ui_flower_open", r => Sequence((Run(67f, 91f, 12, 0.6f, Wave.Soft), 0f, 0.8f), (Sparkles(r, 0.5f, 6), 0.4f, 0.4f)));
        yield return ("ui_game_complete", r => Fanfare(r, [72f, 76f, 79f, 84f], [72f, 76f, 79f, 84f, 88f]));
        // The second chime's spacing of 0.001 seconds makes its three notes sound as a chord. It
        // enters at 0.36, one further 0.18 step after the two opening notes.
        yield return ("ui_game_start", r => Sequence((Chime([72f, 79f], 0.18f, 0.2f, 2f, 1f), 0f, 0.8f), (Chime([84f, 88f, 91f], 0.001f, 0.35f, 2f, 1f), 0.36f, 0.7f), (Sparkles(r, 0.4f, 6), 0.4f, 0.5f)));
        yield return ("ui_info_swoop", r => Whoosh(r, 0.35f, 500f, 2500f));
        yield return ("ui_Recover_swoop", r => Whoosh(r, 0.35f, 2500f, 500f));
        yield return ("ui_level_unlocked", r => Sequence((Click(r, 1500f), 0f, 0.7f), (Chime([79f, 84f, 88f, 91f], 0.08f, 0.25f), 0.08f, 0.8f), (Sparkles(r, 0.5f, 8), 0.3f, 0.5f)));
        yield return ("ui_life", _ => Sequence(
            (Synth.Tone(Rate, 0.35f, Synth.Glide(330f, 660f, 0.12f), Wave.Soft, Envelope.Percussive(0.005f, 0.1f)), 0f, 0.8f),
            (Synth.Bell(Rate, 0.5f, Synth.Note(84f), 0.15f, 2f, 0.8f), 0.08f, 0.4f)));
        yield return ("ui_life_fly", r => Sequence((Whoosh(r, 0.6f, 600f, 3500f), 0f, 0.7f), (Run(72f, 88f, 6, 0.4f, Wave.Soft), 0.05f, 0.6f)));
        yield return ("ui_lose", _ => Sad());
        yield return ("ui_win", r => Fanfare(r, [67f, 72f, 76f, 79f], [72f, 76f, 79f, 84f]));
        yield return ("ui_popup_start_level_appear", r => Sequence((Pop(r, 420f, 0.15f), 0f, 0.8f), (Whoosh(r, 0.25f, 700f, 2000f), 0f, 0.4f)));
        yield return ("ui_popup_start_level_disappear", r => Sequence((Whoosh(r, 0.25f, 2000f, 600f), 0f, 0.5f), (Pop(r, 300f, 0.15f), 0.1f, 0.6f)));
        yield return ("ui_reward", r => Sequence((Chime([76f, 79f, 84f, 88f], 0.05f, 0.3f, 2f, 1.2f), 0f, 0.9f), (Sparkles(r, 0.6f, 14), 0.1f, 0.6f)));
        yield return ("ui_save", r => Sequence((Run(76f, 95f, 6, 0.25f, Wave.Soft), 0f, 0.9f), (Sparkles(r, 0.4f, 8), 0.15f, 0.5f)));
        yield return ("ui_star", r => Sequence((Synth.Bell(Rate, 0.7f, Synth.Note(88f), 0.2f, 2f, 1.4f), 0f, 0.7f), (Synth.Bell(Rate, 0.7f, Synth.Note(95f), 0.18f, 2f, 1f), 0.04f, 0.4f), (Sparkles(r, 0.3f, 5), 0.05f, 0.4f)));
        for (var star = 1; star <= 3; star++)
        {
            // Recipes run after the loop has moved on, so each pass keeps its raise in its own
            // local. The values 0, 4 and 8 semitones give bell pairs at notes 79 and 86, 83 and
            // 90, then 87 and 94.
            var lift = (star - 1) * 4f;
            yield return ("ui_winstar" + star, r => Sequence(
                (Synth.Bell(Rate, 0.9f, Synth.Note(79f + lift), 0.25f, 2f, 1.4f), 0f, 0.7f),
                (Synth.Bell(Rate, 0.9f, Synth.Note(86f + lift), 0.22f, 2f, 1f), 0.05f, 0.45f),
                (Sparkles(r, 0.5f, 6 + 3 * star), 0.05f, 0.5f)));
        }
        yield return ("ui_target_item", r => Sequence((Synth.Tone(Rate, 0.2f, Synth.Glide(700f, 1400f, 0.1f), Wave.Triangle, Envelope.Percussive(0.002f, 0.05f)), 0f, 0.6f), (Sparkles(r, 0.2f, 4), 0.05f, 0.5f)));
        yield return ("ui_wheel_button_down", r => Sequence((Click(r, 500f, 0.1f), 0f, 0.9f), (Thud(r, 120f, 0.15f), 0f, 0.5f)));
        // The gap between clicks shrinks from 0.11 to 0.035 seconds, so the wheel speeds up. The
        // next recipe widens it from 0.04 to 0.16 to slow down, and its chime enters at 1.15, just
        // before the clicks stop at 1.2.
        yield return ("ui_wheel_rot_start", r => Ratchet(r, 1.4f, 0.11f, 0.035f));
        yield return ("ui_wheel_rot_end_1", r => Sequence((Ratchet(r, 1.2f, 0.04f, 0.16f), 0f, 1f), (Chime([84f, 91f], 0.08f, 0.3f), 1.15f, 0.7f)));
        yield return ("ui_button_pinwheel", r =>
        {
            var flutter = Whoosh(r, 0.5f, 800f, 2400f);
            for (var i = 0; i < flutter.Length; i++)
            {
                // Swings the loudness between 0.2 and 1.0 at 22 times a second, which turns a
                // steady whoosh into beating blades. The array is freshly made by Whoosh, so it
                // can be changed in place.
                flutter[i] *= 0.6f + 0.4f * MathF.Sin(MathF.Tau * 22f * i / Rate);
            }
            return flutter;
        });
    }

    /// <summary>
    /// An explosion followed by 40 tiny noise bursts at random times, which share one generator
    /// with it. Changing the order or number of draws changes everything rendered after that point.
    /// </summary>
    static float[] Crackle(Random random)
    {
        var buffer = new AudioBuffer(Rate, 1.4f);
        buffer.Add(BoardSounds.Explosion(random, 0.6f), 0f, 0.7f);
        for (var i = 0; i < 40; i++)
        {
            var at = 0.1f + random.NextSingle() * 1.1f;
            // The cutoff function is called for each sample, so it jumps at random between 3000
            // and 7000 Hz within a burst rather than once per burst. Later bursts are quieter: the
            // gain falls from about 0.56 at 0.1 seconds to about 0.17 at 1.2.
            buffer.Add(Synth.Noise(Rate, 0.03f, random, _ => 3000f + random.NextSingle() * 4000f, Synth.Pass.Band, Envelope.Percussive(0.0005f, 0.005f), 2f), at, 0.5f * (1.2f - at / 1.4f));
        }
        return buffer.Samples;
    }

    /// <summary>Clicks whose gap moves from one value to another: a wheel spinning up or slowing down.</summary>
    static float[] Ratchet(Random random, float seconds, float firstGap, float lastGap)
    {
        var buffer = new AudioBuffer(Rate, seconds + 0.1f);
        for (var t = 0f; t < seconds;)
        {
            buffer.Add(Click(random, 1600f, 0.03f), t, 0.6f);
            // The gap follows the position in the sound. With gaps from 0.11 to 0.035 over 1.4
            // seconds, it is 0.0725 at the midpoint. Both gaps must be positive, or t could stop
            // advancing and the loop would not end.
            t += firstGap + (lastGap - firstGap) * (t / seconds);
        }
        return buffer.Samples;
    }

    /// <summary>
    /// Plays the run one note at a time, then the chord and sparkles together on the next beat.
    /// Four run notes put the chord at 0.52 seconds, and its 1.4 second voices end at 1.92. The
    /// fixed 2.2 seconds has room for a run of up to six notes.
    /// </summary>
    static float[] Fanfare(Random random, float[] run, float[] chord)
    {
        var buffer = new AudioBuffer(Rate, 2.2f);
        for (var i = 0; i < run.Length; i++)
        {
            buffer.Add(Brass(Synth.Note(run[i]), 0.2f), i * 0.13f, 0.35f);
        }
        foreach (var note in chord)
        {
            buffer.Add(Brass(Synth.Note(note), 1.1f), run.Length * 0.13f, 0.22f);
        }
        buffer.Add(Sparkles(random, 1f, 16), run.Length * 0.13f, 0.5f);
        return buffer.Samples;
    }

    /// <summary>A soft brass voice: a saw through a low-pass that opens with the note.</summary>
    static float[] Brass(float frequency, float seconds)
    {
        // The extra 0.3 seconds matches the release time given to the envelope below, so the note
        // can fade out after its held length.
        var total = seconds + 0.3f;
        var output = new float[(int)(total * Rate)];
        var filter = new Filter(Rate, 0.9f);
        var envelope = Envelope.Adsr(0.03f, 0.1f, 0.8f, seconds, 0.3f);
        var phase = 0f;
        for (var i = 0; i < output.Length; i++)
        {
            var t = i / (float)Rate;
            phase += frequency * (1f + 0.004f * MathF.Sin(MathF.Tau * 5f * t)) / Rate;
            var level = envelope(t);
            // The cutoff follows the level, from 1.5 times the pitch at silence to 5.5 times at
            // full level. A 440 Hz note opens from 660 to 2420 Hz, so louder moments sound
            // brighter.
            filter.Process(Synth.Oscillate(Wave.Saw, phase), frequency * (1.5f + 4f * level));
            output[i] = filter.Low * level;
        }
        return output;
    }

    /// <summary>A sad trombone-ish fall of three notes, the last one wobbling down.</summary>
    static float[] Sad()
    {
        var buffer = new AudioBuffer(Rate, 2.0f);
        buffer.Add(Brass(Synth.Note(62f), 0.28f), 0f, 0.5f);
        buffer.Add(Brass(Synth.Note(61f), 0.28f), 0.34f, 0.5f);
        buffer.Add(Brass(Synth.Note(60f), 0.28f), 0.68f, 0.5f);
        // The pitch sinks a quarter of an octave, or three semitones, per second, so it ends about
        // 2.7 semitones below note 59. Vibrato of 2 percent at 6 Hz adds the wobble.
        var last = Synth.Tone(Rate, 0.9f, t => Synth.Note(59f) * MathF.Pow(2f, -t * 0.25f), Wave.Saw, Envelope.Adsr(0.03f, 0.1f, 0.7f, 0.7f, 0.2f), 6f, 0.02f);
        var filter = new Filter(Rate, 0.8f);
        for (var i = 0; i < last.Length; i++)
        {
            // Tone gives an unfiltered saw, so a fixed low-pass dulls it to sit beside the Brass
            // notes before it.
            filter.Process(last[i], 900f);
            last[i] = filter.Low;
        }
        buffer.Add(last, 1.02f, 0.5f);
        return buffer.Samples;
    }
}
