/*
 * Scores how well short clips match each position of one recording. The constructor transforms the
 * recording once and prepares running energy sums; each call of Best transforms only its clip,
 * multiplies the spectra, transforms back and normalises. Neither array changes after
 * construction, so one object serves many clips, none longer than the longestClip given at the
 * start.
 */
using System.Numerics;

namespace Hexpop.Desktop.Tests.Audio;

/// <summary>
/// Finds a clip in a recording by normalised cross-correlation (computed through the FFT): 1 where the recording
/// holds the clip exactly, at any loudness; near 0 where it holds something else.
/// </summary>
public sealed class ClipSearch
{
    readonly float[] recording;
    readonly Complex[] spectrum;
    readonly double[] energy;

    public ClipSearch(float[] recording, int longestClip)
    {
        this.recording = recording;
        var size = 1;
        // Fft needs a power of two, and the zeros after the recording keep a clip from wrapping
        // round to its beginning. 100 samples and a clip of 30 give 256.
        while (size < recording.Length + longestClip)
        {
            size <<= 1;
        }
        spectrum = new Complex[size];
        for (var i = 0; i < recording.Length; i++)
        {
            spectrum[i] = recording[i];
        }
        Fft(spectrum, inverse: false);
        // Entry i is the sum of the squares of the first i samples, so any window's energy is one
        // subtraction. Samples 1, 2, 3 give 0, 1, 5, 14, and the last two samples hold 14 - 1 =
        // 13.
        energy = new double[recording.Length + 1];
        for (var i = 0; i < recording.Length; i++)
        {
            energy[i + 1] = energy[i] + ((double)recording[i] * recording[i]);
        }
    }

    /// <summary>The best match of the clip starting between two samples of the recording: where, and how good.</summary>
    public (int At, double Score) Best(float[] clip, int from, int to)
    {
        var product = new Complex[spectrum.Length];
        var clipNorm = 0d;
        for (var i = 0; i < clip.Length; i++)
        {
            product[i] = clip[i];
            clipNorm += (double)clip[i] * clip[i];
        }
        Fft(product, inverse: false);
        for (var i = 0; i < product.Length; i++)
        {
            // The conjugate makes this a correlation and not a convolution: after the inverse
            // transform, entry k is the sum of clip[i] * recording[k + i].
            product[i] = spectrum[i] * Complex.Conjugate(product[i]);
        }
        Fft(product, inverse: true);
        // Stays at -1 with score 0 when the range is empty, the clip is longer than the recording
        // or no position scores above zero.
        var best = (At: -1, Score: 0d);
        var last = Math.Min(to, recording.Length - clip.Length);
        for (var k = Math.Max(0, from); k <= last; k++)
        {
            var window = energy[k + clip.Length] - energy[k];
            // A silent window would mean dividing by almost zero.
            if (window <= 1e-9)
            {
                continue;
            }
            // Fft leaves its inverse unscaled, hence the division by the length. A clip heard at
            // half loudness halves both the sum and the root, so its score is unchanged.
            var score = product[k].Real / product.Length / Math.Sqrt(window * clipNorm);
            if (score > best.Score)
            {
                best = (k, score);
            }
        }
        return best;
    }

    /// <summary>
    /// Transforms in place; the length must be a power of two.
    /// </summary>
    static void Fft(Complex[] a, bool inverse)
    {
        var n = a.Length;
        // Reorders by reversed index bits, with j as the reverse of i. For length 8, entry 1 swaps
        // with 4 and 3 with 6; i < j keeps a pair from being swapped back.
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }
            j ^= bit;
            if (i < j)
            {
                (a[i], a[j]) = (a[j], a[i]);
            }
        }
        for (var length = 2; length <= n; length <<= 1)
        {
            var angle = 2 * Math.PI / length * (inverse ? 1 : -1);
            var step = new Complex(Math.Cos(angle), Math.Sin(angle));
            for (var start = 0; start < n; start += length)
            {
                var w = Complex.One;
                for (var k = 0; k < length / 2; k++)
                {
                    var u = a[start + k];
                    var v = a[start + k + (length / 2)] * w;
                    a[start + k] = u + v;
                    a[start + k + (length / 2)] = u - v;
                    w *= step;
                }
            }
        }
    }
}
