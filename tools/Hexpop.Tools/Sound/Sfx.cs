/*
 * Builds short effects as float sample arrays, which other recipes can layer again. Pop, Click,
 * Whoosh and Thud shape Synth sources with envelopes and sum them, while Chime, Sparkles, Run and
 * Sequence place sounds at start times in an AudioBuffer whose length is worked out beforehand.
 * Randomness comes from the caller's Random, so both the seed and the order of the draws decide
 * the samples.
 */
namespace Hexpop.Tools.Sound;

/// <summary>Building blocks shared by the effect recipes, all at the effects' sample rate.</summary>
public static class Sfx
{
    public const int Rate = 44100;

    /// <summary>A bubble pop: a fast downward blip with a wet click on top.</summary>
    public static float[] Pop(Random random, float pitch, float seconds = 0.12f)
    {
        // The fall finishes halfway through the sound, and Glide then holds the end pitch. For
        // pitch 420 and 0.15 seconds it drops from 672 Hz to 231 Hz in 0.075 seconds.
        var body = Synth.Tone(Rate, seconds, Synth.Glide(pitch * 1.6f, pitch * 0.55f, seconds * 0.5f), Wave.Sine, Envelope.Percussive(0.002f, seconds * 0.25f));
        var click = Synth.Noise(Rate, 0.03f, random, _ => 3500f, Synth.Pass.Band, Envelope.Percussive(0.0005f, 0.006f), 1.2f);
        var bloop = Synth.Tone(Rate, seconds, Synth.Glide(pitch * 3.1f, pitch * 2.2f, seconds * 0.4f), Wave.Sine, Envelope.Percussive(0.001f, seconds * 0.12f));
        return Synth.Mix(body, Synth.Scale(click, 2.2f), Synth.Scale(bloop, 0.3f));
    }

    public static float[] Click(Random random, float pitch, float seconds = 0.06f)
    {
        var tock = Synth.Tone(Rate, seconds, Synth.Glide(pitch, pitch * 0.8f, seconds), Wave.Sine, Envelope.Percussive(0.001f, seconds * 0.18f));
        var tick = Synth.Noise(Rate, 0.015f, random, _ => pitch * 3f, Synth.Pass.Band, Envelope.Percussive(0.0005f, 0.003f), 1.5f);
        return Synth.Mix(tock, Synth.Scale(tick, 1.5f));
    }

    /// <summary>Air rushing past: band-passed noise sweeping between two pitches.</summary>
    public static float[] Whoosh(Random random, float seconds, float fromHz, float toHz, float resonance = 1.2f)
    {
        return Synth.Noise(Rate, seconds, random, Synth.Glide(fromHz, toHz, seconds), Synth.Pass.Band,
            Envelope.Adsr(seconds * 0.3f, seconds * 0.2f, 0.6f, seconds * 0.55f, seconds * 0.45f), resonance);
    }

    public static float[] Thud(Random random, float pitch, float seconds)
    {
        // The drop to the final pitch takes 0.04 seconds however long the thud is, so a longer
        // thud keeps the same sharp impact. Pitch 120 starts at 180 Hz.
        var body = Synth.Tone(Rate, seconds, Synth.Glide(pitch * 1.5f, pitch, 0.04f), Wave.Sine, Envelope.Percussive(0.002f, seconds * 0.3f));
        var dust = Synth.Noise(Rate, seconds, random, _ => pitch * 6f, Synth.Pass.Low, Envelope.Percussive(0.001f, seconds * 0.15f));
        return Synth.Mix(body, Synth.Scale(dust, 0.6f));
    }

    /// <summary>Bell notes (MIDI numbers) one after another.</summary>
    public static float[] Chime(float[] notes, float spacing, float decay, float ratio = 3.5f, float brightness = 1.6f)
    {
        // Leaves room for the last note's whole ring plus one spare gap. Two notes with spacing
        // 0.18 and decay 0.2 get 1.16 seconds, and the last bell ends at 0.98.
        var seconds = spacing * notes.Length + decay * 4f;
        var buffer = new AudioBuffer(Rate, seconds);
        for (var i = 0; i < notes.Length; i++)
        {
            buffer.Add(Synth.Bell(Rate, decay * 4f, Synth.Note(notes[i]), decay, ratio, brightness), i * spacing, 0.6f);
        }
        return buffer.Samples;
    }

    /// <summary>Glittering high pings scattered over a span.</summary>
    public static float[] Sparkles(Random random, float seconds, int count, float lowMidi = 88f, float highMidi = 100f)
    {
        // A ping may start as late as the end of the span, so the extra 0.3 seconds holds its full
        // length.
        var buffer = new AudioBuffer(Rate, seconds + 0.3f);
        for (var i = 0; i < count; i++)
        {
            var note = lowMidi + random.NextSingle() * (highMidi - lowMidi);
            buffer.Add(Synth.Bell(Rate, 0.3f, Synth.Note(note), 0.06f, 2f, 0.8f), random.NextSingle() * seconds, 0.25f);
        }
        return buffer.Samples;
    }

    /// <summary>A rising or falling run of tones, like a harp glissando.</summary>
    public static float[] Run(float fromMidi, float toMidi, int steps, float seconds, Wave wave)
    {
        var buffer = new AudioBuffer(Rate, seconds + 0.4f);
        for (var i = 0; i < steps; i++)
        {
            // Dividing by steps - 1 makes the last tone land on toMidi, and the Max avoids
            // dividing by zero for a single step. From 79 to 96 in 5 steps the notes rise by 4.25,
            // so they may fall between semitones.
            var note = fromMidi + (toMidi - fromMidi) * i / Math.Max(1, steps - 1);
            buffer.Add(Synth.Tone(Rate, 0.4f, Synth.Note(note), wave, Envelope.Percussive(0.003f, 0.09f)), i * seconds / steps, 0.45f);
        }
        return buffer.Samples;
    }

    /// <summary>
    /// Needs at least one part, because Max throws on an empty list. The result lasts until the
    /// latest end of a part, not the sum of their lengths.
    /// </summary>
    public static float[] Sequence(params (float[] Signal, float At, float Gain)[] parts)
    {
        var seconds = parts.Max(p => p.At + p.Signal.Length / (float)Rate);
        var buffer = new AudioBuffer(Rate, seconds);
        foreach (var (signal, at, gain) in parts)
        {
            buffer.Add(signal, at, gain);
        }
        return buffer.Samples;
    }
}
