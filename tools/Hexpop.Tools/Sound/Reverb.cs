/*
 * Adds a room's echo to the samples in place. Each sample feeds the combs side by side, their
 * average goes through the all-passes in turn, and the result is kept apart until the passes are
 * done, so a second pass still reads the dry signal.
 */
namespace Hexpop.Tools.Sound;

/// <summary>A small room: four feedback combs and two all-passes, mixed under the dry signal.</summary>
public static class Reverb
{
    public static void Apply(float[] samples, int sampleRate, float wet, float decay = 0.78f, bool wrap = false)
    {
        int[] combDelays = [1557, 1617, 1491, 1422];
        int[] allPassDelays = [225, 556];
        // Delays are counted in samples at 44100 Hz, so at 22050 Hz 1557 becomes 778 and lasts the
        // same time; the minimum of 1 avoids empty buffers.
        var scale = sampleRate / 44100f;
        var output = new float[samples.Length];
        // Looped music runs the room twice so the tail of the end sounds over the start.
        var passes = wrap ? 2 : 1;
        var combs = combDelays.Select(d => new float[Math.Max(1, (int)(d * scale))]).ToArray();
        var combIndex = new int[combs.Length];
        var allPasses = allPassDelays.Select(d => new float[Math.Max(1, (int)(d * scale))]).ToArray();
        var allPassIndex = new int[allPasses.Length];
        for (var pass = 0; pass < passes; pass++)
        {
            for (var i = 0; i < samples.Length; i++)
            {
                var input = samples[i];
                var sum = 0f;
                for (var c = 0; c < combs.Length; c++)
                {
                    var buffer = combs[c];
                    var delayed = buffer[combIndex[c]];
                    // Each trip round the comb is multiplied by decay, which must stay below 1 or
                    // the echo never dies away.
                    buffer[combIndex[c]] = input + delayed * decay;
                    combIndex[c] = (combIndex[c] + 1) % buffer.Length;
                    sum += delayed;
                }
                sum *= 0.25f;
                for (var a = 0; a < allPasses.Length; a++)
                {
                    var buffer = allPasses[a];
                    var delayed = buffer[allPassIndex[a]];
                    var value = sum + delayed * 0.5f;
                    buffer[allPassIndex[a]] = value;
                    allPassIndex[a] = (allPassIndex[a] + 1) % buffer.Length;
                    sum = delayed - 0.5f * value;
                }
                // Earlier passes only fill the delay lines.
                if (pass == passes - 1)
                {
                    output[i] = sum;
                }
            }
        }
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] += output[i] * wet;
        }
    }
}
