/*
 * Turns a track's settings into one finished buffer. Render walks the phrase string four bars at a
 * time: Accompany lays down chords, bass, arpeggio and drums for each bar, then the phrase's
 * melody, written once per letter by Melody, is played on top. Notes are handled as scale degrees
 * and become MIDI numbers in Degree. All parts are added with wrap, so tails running past the end
 * sound over the start, and reverb and normalizing come last. Randomness comes from the track's
 * seed alone, so a track renders the same way each time.
 */
namespace Hexpop.Tools.Sound;

/// <summary>
/// Renders a <see cref="MusicTrack"/> as a seamless loop: pad chords, bass, an arpeggio, light percussion and a
/// lead melody built from a few seeded four-bar phrases that repeat in the track's phrase order.
/// </summary>
public static class MusicComposer
{
    public const int Rate = 22050;
    const int BarsPerPhrase = 4;

    /// <summary>
    /// Semitones above the root for the seven degrees; Degree counts octaves in sevens, so a scale
    /// must keep seven entries.
    /// </summary>
    static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];

    /// <summary>Eighth-note rhythms of one bar; the last ones close a phrase on a long note.</summary>
    static readonly int[][] Rhythms = [[2, 2, 2, 2], [3, 1, 2, 2], [2, 1, 1, 4], [4, 2, 2], [1, 1, 2, 4], [2, 2, 4], [3, 3, 2]];
    /// <summary>
    /// Each cadence, like each rhythm, adds up to 8 eighths. Melody places bars 8 eighths apart, so
    /// another sum would leave a gap or run into the next bar.
    /// </summary>
    static readonly int[][] Cadences = [[4, 4], [6, 2], [2, 6], [8]];

    public static AudioBuffer Render(MusicTrack track)
    {
        var beat = 60f / track.Tempo;
        var bar = beat * 4f;
        // At tempo 92 a bar lasts about 2.61 s, so eight phrases make 32 bars and roughly 83 s.
        var bars = track.Phrases.Length * BarsPerPhrase;
        var buffer = new AudioBuffer(Rate, bars * bar);
        var scale = track.Minor ? Minor : Major;
        var random = new Random(track.Seed);
        var melodies = new Dictionary<char, List<(float At, float Length, int Midi)>>();
        for (var p = 0; p < track.Phrases.Length; p++)
        {
            var kind = track.Phrases[p];
            // Letters other than B and D, and the dash too, use ChordsA.
            var chords = kind is 'B' or 'D' ? track.ChordsB : track.ChordsA;
            var phraseStart = p * BarsPerPhrase * bar;
            for (var b = 0; b < BarsPerPhrase; b++)
            {
                var start = phraseStart + b * bar;
                // The remainder repeats a chord list shorter than four bars; an empty list would
                // throw.
                var degree = chords[b % chords.Length];
                var chord = Chord(track.RootMidi, scale, degree);
                var introBar = p == 0 && b < 2;
                Accompany(buffer, track, chord, start, beat, random, introBar);
            }
            // A dash keeps the accompaniment but has no lead.
            if (kind == '-')
            {
                continue;
            }
            if (!melodies.TryGetValue(kind, out var melody))
            {
                // Its own Random makes the tune depend on seed and letter only, not on how many
                // numbers the accompaniment has drawn: seed 11 with 'A' (65) gives 11 * 31 + 65 =
                // 406.
                melody = Melody(track, scale, chords, beat, new Random(track.Seed * 31 + kind));
                melodies[kind] = melody;
            }
            foreach (var (at, length, midi) in melody)
            {
                buffer.Add(LeadNote(track.Lead, Synth.Note(midi), length, random), phraseStart + at, 0.3f, wrap: true);
            }
        }
        // Reverb adds to the level, so it has to come before Normalize sets the final peak.
        Reverb.Apply(buffer.Samples, Rate, 0.35f, 0.8f, wrap: true);
        buffer.Normalize(0.8f);
        return buffer;
    }

    /// <summary>The three notes of the triad on a scale degree, as MIDI numbers an octave above the root.</summary>
    static int[] Chord(int root, int[] scale, int degree) =>
        [Degree(root, scale, degree), Degree(root, scale, degree + 2), Degree(root, scale, degree + 4)];

    static int Degree(int root, int[] scale, int degree)
    {
        // Floor rather than integer division keeps degrees below zero right: -1 gives octave -1
        // and index 6, the seventh under the root. Degree 9 in major gives octave 1 and index 2,
        // so root 60 becomes 76.
        var octave = (int)Math.Floor(degree / 7.0);
        var index = degree - octave * 7;
        return root + 12 * octave + scale[index];
    }

    static void Accompany(AudioBuffer buffer, MusicTrack track, int[] chord, float start, float beat, Random random, bool intro)
    {
        var bar = beat * 4f;
        foreach (var note in chord)
        {
            buffer.Add(Instruments.Pad(Rate, Synth.Note(note), bar * 0.95f), start, 0.09f, wrap: true);
        }
        var bassNote = Synth.Note(chord[0] - 24);
        if (track.Drums == 0)
        {
            buffer.Add(Instruments.Bass(Rate, bassNote, bar * 0.9f), start, 0.32f, wrap: true);
        }
        else
        {
            buffer.Add(Instruments.Bass(Rate, bassNote, beat * 1.6f), start, 0.32f, wrap: true);
            // The second bass note falls on the third beat; with Drums at 2 it moves to the
            // chord's fifth, otherwise it repeats the root.
            buffer.Add(Instruments.Bass(Rate, Synth.Note(chord[track.Drums == 2 ? 2 : 0] - 24), beat * 1.6f), start + 2f * beat, 0.28f, wrap: true);
        }
        int[] pattern = [0, 1, 2, 1, 0, 1, 2, 1];
        for (var e = 0; e < 8; e++)
        {
            var note = chord[pattern[e]] + 12;
            var at = start + e * beat / 2f;
            var arp = track.Drums == 0 ? Instruments.MusicBox(Rate, Synth.Note(note)) : Instruments.Pluck(Rate, Synth.Note(note), random);
            buffer.Add(arp, at, track.Drums == 0 ? 0.12f : 0.16f, wrap: true);
        }
        // Without drums, or in the track's first two bars, percussion is skipped.
        if (track.Drums == 0 || intro)
        {
            return;
        }
        for (var e = 0; e < 8; e++)
        {
            // Odd eighths, the offbeats, are louder.
            buffer.Add(Instruments.Shaker(Rate, random), start + e * beat / 2f, e % 2 == 0 ? 0.05f : 0.08f, wrap: true);
        }
        buffer.Add(Instruments.Kick(Rate), start, 0.45f, wrap: true);
        if (track.Drums == 2)
        {
            buffer.Add(Instruments.Kick(Rate), start + 2f * beat, 0.4f, wrap: true);
            buffer.Add(Instruments.Snare(Rate, random), start + beat, 0.16f, wrap: true);
            buffer.Add(Instruments.Snare(Rate, random), start + 3f * beat, 0.16f, wrap: true);
        }
        else
        {
            buffer.Add(Instruments.Snare(Rate, random), start + 3f * beat, 0.1f, wrap: true);
        }
    }

    /// <summary>A four-bar melody: chord tones on strong beats, steps between them, a long note to close.</summary>
    static List<(float At, float Length, int Midi)> Melody(MusicTrack track, int[] scale, int[] chords, float beat, Random random)
    {
        var notes = new List<(float, float, int)>();
        // Starts on degree 7, 9 or 11: the root, third or fifth one octave up.
        var position = 7 + random.Next(3) * 2;
        for (var b = 0; b < BarsPerPhrase; b++)
        {
            var rhythm = b == BarsPerPhrase - 1 ? Cadences[random.Next(Cadences.Length)] : Rhythms[random.Next(Rhythms.Length)];
            var degree = chords[b % chords.Length];
            var at = 0;
            foreach (var eighths in rhythm)
            {
                // Strong notes start on the bar's first or fifth eighth.
                var strong = at % 4 == 0;
                if (strong)
                {
                    position = NearestChordTone(position + random.Next(-2, 3), degree);
                }
                else
                {
                    position += random.Next(2) == 0 ? -1 : 1;
                }
                position = Math.Clamp(position, 5, 15);
                // The cadence [2, 6] puts its long note off a strong beat, where the line only
                // took a step, so it is snapped here. This runs after the clamp and can pass it by
                // one: 5 over degree 0 becomes 4.
                if (b == BarsPerPhrase - 1 && eighths >= 4)
                {
                    position = NearestChordTone(position, degree);
                }
                var midi = Degree(track.RootMidi, scale, position);
                // Sounding for 92% of its slot leaves a small gap before the next note.
                notes.Add(((b * 8 + at) * beat / 2f, eighths * beat / 2f * 0.92f, midi));
                at += eighths;
            }
        }
        return notes;
    }

    static int NearestChordTone(int position, int chordDegree)
    {
        for (var d = 0; d < 4; d++)
        {
            // The lower candidate is tried first, so ties go down: 8 over degree 0 becomes 7, not
            // 9.
            foreach (var candidate in new[] { position - d, position + d })
            {
                // C# remainders can be negative, so 7 is added and the remainder taken again.
                var offset = ((candidate - chordDegree) % 7 + 7) % 7;
                if (offset is 0 or 2 or 4)
                {
                    return candidate;
                }
            }
        }
        return position;
    }

    static float[] LeadNote(Lead lead, float frequency, float seconds, Random random) => lead switch
    {
        Lead.Flute => Instruments.Flute(Rate, frequency, seconds, random),
        Lead.Ocarina => Instruments.Flute(Rate, frequency, seconds, random, Wave.Triangle),
        _ => Instruments.Marimba(Rate, frequency),
    };
}
