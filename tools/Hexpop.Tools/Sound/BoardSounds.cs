/*
 * Lists the board's sound effects as pairs of a key and a recipe; no sound is computed until a
 * caller runs a recipe with its own Random. Recipes layer tones, noise and bells from the Sfx and
 * Synth helpers with the private methods here, which return plain sample arrays at the shared
 * Rate. Random numbers are drawn in the order the layers are written, so reordering layers changes
 * the sound a given seed produces.
 */
using static Hexpop.Tools.Sound.Sfx;

namespace Hexpop.Tools.Sound;

/// <summary>Sounds of the board: shots, pops, obstacles, elements and boosters.</summary>
public static class BoardSounds
{
    /// <summary>
    /// Being an iterator, it yields the pairs in the order written, afresh for each enumeration.
    /// Recipes that take _ leave the Random untouched and so do not advance its sequence. The keys
    /// reach the caller exactly as spelled here, so editing one changes what the caller receives.
    /// </summary>
    public static IEnumerable<(string Key, Func<Random, float[]> Make)> All()
    {
        yield return ("b_shoot", r => Sequence(
            (Whoosh(r, 0.22f, 500f, 2600f), 0f, 0.9f),
            (Synth.Tone(Rate, 0.12f, Synth.Glide(380f, 760f, 0.08f), Wave.Triangle, Envelope.Percussive(0.002f, 0.03f)), 0f, 0.5f)));
        yield return ("b_boom", r => Pop(r, 520f));
        yield return ("b_hit_no_match", r => Thud(r, 150f, 0.2f));
        yield return ("b_change", _ => Sequence(
            (Synth.Tone(Rate, 0.1f, Synth.Glide(600f, 700f, 0.06f), Wave.Triangle, Envelope.Percussive(0.002f, 0.03f)), 0f, 0.6f),
            (Synth.Tone(Rate, 0.12f, Synth.Glide(850f, 1000f, 0.06f), Wave.Triangle, Envelope.Percussive(0.002f, 0.035f)), 0.07f, 0.6f)));
        yield return ("b_bounce_bucket_hit", r => Sequence(
            (Synth.Tone(Rate, 0.1f, Synth.Glide(1500f, 1150f, 0.05f), Wave.Sine, Envelope.Percussive(0.001f, 0.02f)), 0f, 0.7f),
            (Synth.Noise(Rate, 0.06f, r, _ => 1900f, Synth.Pass.Band, Envelope.Percussive(0.001f, 0.012f), 4f), 0f, 0.8f)));
        yield return ("b_enter_buchet", r => Sequence(
            (Synth.Tone(Rate, 0.2f, Synth.Glide(620f, 240f, 0.12f), Wave.Sine, Envelope.Percussive(0.003f, 0.06f)), 0f, 0.7f),
            (Synth.Noise(Rate, 0.18f, r, Synth.Glide(3000f, 600f, 0.18f), Synth.Pass.Low, Envelope.Percussive(0.002f, 0.04f)), 0.01f, 0.5f)));
        yield return ("b_enter_buchet_1", r => Sequence((Chime([79f, 83f, 86f, 91f], 0.06f, 0.18f), 0f, 0.9f), (Sparkles(r, 0.4f, 8), 0.1f, 0.6f)));
        yield return ("b_remain_10_bubbles", _ => Chime([81f, 76f, 81f, 76f], 0.16f, 0.25f, 2f, 1f));
        yield return ("b_air", r => Whoosh(r, 0.45f, 900f, 3200f, 0.9f));
        yield return ("b_stone", r => Sequence(
            (Thud(r, 90f, 0.35f), 0f, 0.9f),
            (Synth.Noise(Rate, 0.3f, r, Synth.Glide(2500f, 400f, 0.3f), Synth.Pass.Band, Envelope.Percussive(0.001f, 0.07f), 1.5f), 0f, 1.2f),
            (Synth.Noise(Rate, 0.12f, r, _ => 1500f, Synth.Pass.Band, Envelope.Percussive(0.001f, 0.02f), 2f), 0.09f, 0.8f)));
        yield return ("b_guadian", _ => Synth.Mix(
            Synth.Scale(Synth.Bell(Rate, 0.8f, 700f, 0.2f, 2.76f, 2f), 0.6f),
            Synth.Scale(Synth.Bell(Rate, 0.8f, 1890f, 0.12f, 1.5f, 1f), 0.3f)));
        yield return ("b_ice", r => Shatter(r, 0.6f, 24));
        yield return ("b_spikey", r => Sequence(
            (Synth.Noise(Rate, 0.4f, r, Synth.Glide(6000f, 2000f, 0.4f), Synth.Pass.Band, Envelope.Percussive(0.002f, 0.1f), 6f), 0f, 0.7f),
            (Synth.Bell(Rate, 0.5f, 2400f, 0.12f, 1.41f, 1.5f), 0f, 0.4f)));
        yield return ("b_lock_destroy", r => Sequence(
            (Click(r, 1800f), 0f, 0.8f), (Click(r, 1300f), 0.08f, 0.8f), (Chime([88f, 95f], 0.05f, 0.12f), 0.12f, 0.6f)));
        yield return ("b_spider_web_attach", r => Sequence(
            (Synth.Noise(Rate, 0.12f, r, Synth.Glide(1800f, 500f, 0.12f), Synth.Pass.Low, Envelope.Percussive(0.002f, 0.03f)), 0f, 1f),
            (Synth.Tone(Rate, 0.3f, Synth.Glide(300f, 160f, 0.25f), Wave.Sine, Envelope.Percussive(0.005f, 0.08f), 18f, 0.06f), 0.02f, 0.6f)));
        yield return ("b_spider_web_destroy", r => Tear(r, 0.4f));
        yield return ("b_color_ball", r => Sequence((Run(72f, 91f, 6, 0.3f, Wave.Triangle), 0f, 0.8f), (Whoosh(r, 0.5f, 1200f, 5000f), 0f, 0.4f)));
        yield return ("b_fire", r => Fire(r, 0.9f));
        yield return ("b_lightning", r => Zap(r, 0.7f));
        // The tone's release starts at 0.6 s and lasts 0.3 s, so it reaches silence just as its
        // 0.9 s run out; change these numbers together or the tone is cut off while still
        // sounding.
        yield return ("b_bingshuang", r => Sequence(
            (Synth.Tone(Rate, 0.9f, Synth.Glide(1200f, 2400f, 0.9f), Wave.Sine, Envelope.Adsr(0.2f, 0.2f, 0.6f, 0.6f, 0.3f), 7f, 0.01f), 0f, 0.3f),
            (Sparkles(r, 0.8f, 18, 92f, 104f), 0f, 0.8f), (Shatter(r, 0.3f, 8), 0.05f, 0.5f)));
        yield return ("b_wood", r => Sequence(
            (Knock(r, 420f), 0f, 0.8f), (Knock(r, 520f), 0.09f, 0.7f), (Knock(r, 360f), 0.2f, 0.8f),
            (Synth.Noise(Rate, 0.5f, r, _ => 3500f, Synth.Pass.High, Envelope.Adsr(0.05f, 0.1f, 0.5f, 0.3f, 0.2f)), 0.05f, 0.25f)));
        yield return ("item_boom", r => Explosion(r, 1.1f));
        yield return ("sfx_laser", _ => Synth.Tone(Rate, 0.5f, Synth.Glide(2200f, 260f, 0.4f), Wave.Square, Envelope.Percussive(0.003f, 0.15f), 30f, 0.03f));
        // Release at 0.11 s plus 0.03 s of fade fills the 0.14 s of each tone. The second, lower
        // tone is placed at 0.18 s, which leaves a short gap between the two.
        yield return ("sfx_bubbles_deadlline", _ => Sequence(
            (Synth.Tone(Rate, 0.14f, 220f, Wave.Square, Envelope.Adsr(0.005f, 0.02f, 0.8f, 0.11f, 0.03f)), 0f, 0.35f),
            (Synth.Tone(Rate, 0.14f, 196f, Wave.Square, Envelope.Adsr(0.005f, 0.02f, 0.8f, 0.11f, 0.03f)), 0.18f, 0.35f)));
        yield return ("sfx_snails_hit", r => Sequence(
            (Synth.Noise(Rate, 0.2f, r, Synth.Glide(2500f, 300f, 0.2f), Synth.Pass.Low, Envelope.Percussive(0.002f, 0.05f)), 0f, 1f),
            (Synth.Tone(Rate, 0.2f, Synth.Glide(500f, 200f, 0.2f), Wave.Sine, Envelope.Percussive(0.002f, 0.05f)), 0f, 0.6f)));
        // The pitch follows half a sine wave: 900 Hz at the start, 1400 Hz at 0.175 s and 900 Hz
        // again at 0.35 s. The divisor 0.35 must match the tone's length for the pitch to come all
        // the way back.
        yield return ("sfx_snails_scared", _ => Synth.Tone(Rate, 0.35f, t => 900f + 500f * MathF.Sin(MathF.PI * t / 0.35f), Wave.Sine, Envelope.Adsr(0.01f, 0.05f, 0.8f, 0.28f, 0.07f), 14f, 0.04f));
        yield return ("magic_ball", r => Sequence((Chime([84f, 88f, 91f], 0.07f, 0.15f), 0f, 0.8f), (Whoosh(r, 0.5f, 800f, 3000f), 0f, 0.3f)));
        yield return ("skill_use", r => Sequence((Run(67f, 91f, 8, 0.32f, Wave.Soft), 0f, 0.9f), (Sparkles(r, 0.4f, 10), 0.2f, 0.6f)));
        yield return ("item_use", r => Sequence((Whoosh(r, 0.3f, 300f, 1800f), 0f, 0.8f), (Chime([86f, 93f], 0.06f, 0.15f), 0.18f, 0.6f)));
        yield return ("skill_super_1", r => Sequence((Whoosh(r, 0.8f, 400f, 4000f), 0f, 0.7f), (Run(60f, 84f, 10, 0.6f, Wave.Triangle), 0f, 0.7f)));
        yield return ("skill_super_2", r => Sequence((Whoosh(r, 0.9f, 300f, 5000f), 0f, 0.7f), (Run(60f, 88f, 12, 0.6f, Wave.Triangle), 0f, 0.6f), (Chime([72f, 76f, 79f, 84f], 0.05f, 0.3f), 0.55f, 0.6f)));
        yield return ("skill_super_3", r => Sequence((Whoosh(r, 0.5f, 2000f, 600f, 2f), 0f, 0.8f), (Chime([88f, 91f, 96f], 0.05f, 0.2f), 0.05f, 0.7f), (Sparkles(r, 0.6f, 12), 0.1f, 0.6f)));
        yield return ("skill_super_4", r => Sequence(
            (Explosion(r, 0.9f), 0.35f, 0.6f), (Run(55f, 91f, 14, 0.5f, Wave.Soft), 0f, 0.8f),
            (Chime([60f, 64f, 67f, 72f, 76f], 0.01f, 0.5f, 2f, 1f), 0.5f, 0.7f), (Sparkles(r, 1f, 20), 0.4f, 0.6f)));
        // The three combo sounds share the notes 72, 76 and 79, and each step adds one on top, 84
        // and then 88, so they are best changed as a set.
        yield return ("combo1", _ => Chime([72f, 76f, 79f], 0.07f, 0.2f, 2f, 1.2f));
        yield return ("combo2", r => Sequence((Chime([72f, 76f, 79f, 84f], 0.07f, 0.22f, 2f, 1.2f), 0f, 1f), (Sparkles(r, 0.4f, 8), 0.2f, 0.5f)));
        yield return ("combo3", r => Sequence((Chime([72f, 76f, 79f, 84f, 88f], 0.06f, 0.25f, 2f, 1.3f), 0f, 1f), (Chime([84f, 88f, 91f], 0.001f, 0.5f, 2f, 1f), 0.32f, 0.6f), (Sparkles(r, 0.7f, 14), 0.3f, 0.6f)));
    }

    /// <summary>
    /// Layers a burst of high noise with small bells of random pitch, strewn over the given
    /// seconds.
    /// </summary>
    static float[] Shatter(Random random, float seconds, int pieces)
    {
        // Each bell lasts 0.2 s and starts before seconds is over, so the extra 0.2 s lets the
        // latest one ring out instead of being cut by Add.
        var buffer = new AudioBuffer(Rate, seconds + 0.2f);
        buffer.Add(Synth.Noise(Rate, seconds, random, _ => 6000f, Synth.Pass.High, Envelope.Percussive(0.001f, 0.05f)), 0f, 0.6f);
        for (var i = 0; i < pieces; i++)
        {
            // Pitches fall between 2000 and 7000 Hz.
            var f = 2000f + random.NextSingle() * 5000f;
            // The product of two random numbers averages a quarter, so the pieces crowd towards
            // the start and thin out: with 0.6 s the mean start is 0.15 s.
            buffer.Add(Synth.Bell(Rate, 0.2f, f, 0.03f + random.NextSingle() * 0.04f, 1.7f, 0.6f), random.NextSingle() * random.NextSingle() * seconds, 0.22f);
        }
        return buffer.Samples;
    }

    /// <summary>
    /// Chops a rising band of noise into bursts, changing the noise array in place. The release
    /// starts at 70% of the length and takes the other 30%, so the sound ends in silence whatever
    /// seconds is.
    /// </summary>
    static float[] Tear(Random random, float seconds)
    {
        var noise = Synth.Noise(Rate, seconds, random, Synth.Glide(1200f, 3000f, seconds), Synth.Pass.Band, Envelope.Adsr(0.02f, 0.1f, 0.7f, seconds * 0.7f, seconds * 0.3f), 1f);
        for (var i = 0; i < noise.Length; i++)
        {
            // The sign of a 38 Hz sine turns into a gain of 1 or 0, which gives about 13 ms of
            // noise and then 13 ms of silence; at an exact zero, as for the first sample, the gain
            // is 0.5.
            noise[i] *= 0.5f + 0.5f * MathF.Sign(MathF.Sin(MathF.Tau * 38f * i / Rate));
        }
        return noise;
    }

    /// <summary>
    /// Mixes a low roar with 14 short crackles at random times.
    /// </summary>
    static float[] Fire(Random random, float seconds)
    {
        // The cutoff swells from 400 Hz to 3000 Hz halfway through and sinks back. Capping t /
        // seconds at 1 keeps the sine from turning negative and pulling the cutoff under 400 Hz.
        var roar = Synth.Noise(Rate, seconds, random, t => 400f + 2600f * MathF.Sin(MathF.PI * Math.Min(1f, t / seconds)), Synth.Pass.Low,
            Envelope.Adsr(0.08f, 0.2f, 0.7f, seconds * 0.6f, seconds * 0.4f));
        var buffer = new AudioBuffer(Rate, seconds);
        buffer.Add(roar, 0f, 1.2f);
        for (var i = 0; i < 14; i++)
        {
            // Starts stay within the first 90% of the buffer, so for 0.9 s the last crackle begins
            // before 0.81 s and its 0.02 s fit; below 0.2 s in all, Add could cut one short.
            buffer.Add(Synth.Noise(Rate, 0.02f, random, _ => 2500f, Synth.Pass.Band, Envelope.Percussive(0.0005f, 0.004f), 2f), random.NextSingle() * seconds * 0.9f, 0.9f);
        }
        return buffer.Samples;
    }

    /// <summary>
    /// Builds a buzzing saw wave with an unsteady pitch sample by sample, then mixes in a short
    /// high crack.
    /// </summary>
    static float[] Zap(Random random, float seconds)
    {
        var crack = Synth.Noise(Rate, 0.15f, random, _ => 5000f, Synth.Pass.High, Envelope.Percussive(0.0005f, 0.03f));
        var output = new float[(int)(seconds * Rate)];
        var phase = 0f;
        for (var i = 0; i < output.Length; i++)
        {
            var t = i / (float)Rate;
            // A new pitch is drawn for each sample. The range above 120 Hz shrinks with time, from
            // 900 Hz at the start to about 110 Hz after 0.7 s, so the buzz settles as it fades.
            var f = 120f + random.NextSingle() * 900f * MathF.Exp(-t * 3f);
            // Phase is summed in cycles rather than computed from t, because with a changing pitch
            // f * t would make the wave jump at random.
            phase += f / Rate;
            output[i] = Synth.Oscillate(Wave.Saw, phase) * MathF.Exp(-t / (seconds * 0.3f)) * 0.5f;
        }
        return Synth.Mix(output, Synth.Scale(crack, 1.5f));
    }

    /// <summary>
    /// The tone drops from 1.3 times the pitch within 0.02 s while the noise sits at four times the
    /// pitch, so one number tunes both: 420 gives 546 to 420 Hz and noise around 1680 Hz.
    /// </summary>
    static float[] Knock(Random random, float pitch) => Synth.Mix(
        Synth.Tone(Rate, 0.12f, Synth.Glide(pitch * 1.3f, pitch, 0.02f), Wave.Triangle, Envelope.Percussive(0.001f, 0.03f)),
        Synth.Noise(Rate, 0.05f, random, _ => pitch * 4f, Synth.Pass.Band, Envelope.Percussive(0.0005f, 0.01f), 3f));

    /// <summary>
    /// Glides and decays are fractions of seconds, so a shorter explosion keeps the same shape. For
    /// 1.1 s the blast's cutoff falls from 3000 to 90 Hz over 0.77 s and the thump drops from 110
    /// to 40 Hz over 0.55 s.
    /// </summary>
    public static float[] Explosion(Random random, float seconds)
    {
        var blast = Synth.Noise(Rate, seconds, random, Synth.Glide(3000f, 90f, seconds * 0.7f), Synth.Pass.Low, Envelope.Percussive(0.002f, seconds * 0.25f), 0.9f);
        var thump = Synth.Tone(Rate, seconds, Synth.Glide(110f, 40f, seconds * 0.5f), Wave.Sine, Envelope.Percussive(0.003f, seconds * 0.2f));
        return Synth.Mix(Synth.Scale(blast, 1.4f), thump);
    }
}
