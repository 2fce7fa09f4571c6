/*
 * Computes each output sample as a weighted sum of the input samples around its position.
 */
namespace Corvane.Host;

/// <summary>Changes a sound's sample rate with a windowed sinc filter, so that hisses do not fold back as whistles.</summary>
internal static class Resampling
{
    private const int Lobes = 8;

    public static float[] Convert(ReadOnlySpan<float> samples, int fromRate, int toRate)
    {
        var step = (double)fromRate / toRate;
        // From 48000 to 24000 the step is 2, the cut-off 0.5 and the reach 16 input samples; when
        // the rate rises, the cut-off stays 1 and the reach 8.
        var cutOff = (float)Math.Min(1, 1 / step);
        var reach = Lobes / cutOff;
        var result = new float[(int)(samples.Length / step)];
        for (var i = 0; i < result.Length; i++)
        {
            var centre = i * step;
            var last = Math.Min(samples.Length - 1, (int)(centre + reach));
            for (var j = Math.Max(0, (int)Math.Ceiling(centre - reach)); j <= last; j++)
            {
                var distance = (float)(j - centre) * cutOff;
                // The second sinc is the window, which falls to zero at the reach.
                result[i] += samples[j] * cutOff * Sinc(distance) * Sinc(distance / Lobes);
            }
        }

        return result;
    }

    private static float Sinc(float x) => x == 0 ? 1 : float.SinPi(x) / (MathF.PI * x);
}
