using System.Numerics;

namespace Grillside.Desktop.Tests.Support.Sound;

/// <summary>Normalised cross-correlation of a recording with an expected sound, sliding by way of the FFT.</summary>
internal static class Correlation
{
    /// <summary>The cosine of the angle between the two stretches: 1 for the same shape at any level, 0 when either is silent.</summary>
    public static double Normalised(ReadOnlySpan<float> heard, ReadOnlySpan<float> expected)
    {
        double dot = 0, h = 0, e = 0;
        for (int i = 0; i < expected.Length; i++)
        {
            dot += heard[i] * (double)expected[i];
            h += heard[i] * (double)heard[i];
            e += expected[i] * (double)expected[i];
        }
        return h <= 0 || e <= 0 ? 0 : dot / Math.Sqrt(h * e);
    }

    /// <summary>The normalised correlation at every lag at which <paramref name="expected"/> fits inside <paramref name="heard"/>;
    /// 0 where the heard stretch's RMS is under <paramref name="silent"/>.</summary>
    public static double[] Sliding(ReadOnlySpan<float> heard, float[] expected, double silent)
    {
        int n = heard.Length, m = expected.Length;
        int size = 1;
        while (size < n + m) size <<= 1;
        var h = new Complex[size];
        var e = new Complex[size];
        for (int i = 0; i < n; i++) h[i] = heard[i];
        double energy = 0;
        for (int i = 0; i < m; i++)
        {
            e[i] = expected[i];
            energy += expected[i] * (double)expected[i];
        }
        Fft(h, inverse: false);
        Fft(e, inverse: false);
        for (int i = 0; i < size; i++) h[i] *= Complex.Conjugate(e[i]);
        Fft(h, inverse: true);

        var prefix = new double[n + 1];
        for (int i = 0; i < n; i++) prefix[i + 1] = prefix[i] + heard[i] * (double)heard[i];
        var score = new double[n - m + 1];
        double floor = silent * silent * m;
        for (int lag = 0; lag < score.Length; lag++)
        {
            double window = prefix[lag + m] - prefix[lag];
            score[lag] = window <= floor || energy <= 0 ? 0 : h[lag].Real / size / Math.Sqrt(window * energy);
        }
        return score;
    }

    /// <summary>In-place radix-2 FFT; <paramref name="data"/>'s length is a power of two. The inverse is left unscaled.</summary>
    private static void Fft(Complex[] data, bool inverse)
    {
        int n = data.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (data[i], data[j]) = (data[j], data[i]);
        }
        for (int length = 2; length <= n; length <<= 1)
        {
            double angle = 2 * Math.PI / length * (inverse ? 1 : -1);
            var step = new Complex(Math.Cos(angle), Math.Sin(angle));
            for (int i = 0; i < n; i += length)
            {
                var w = Complex.One;
                for (int k = 0; k < length / 2; k++)
                {
                    var u = data[i + k];
                    var v = data[i + k + length / 2] * w;
                    data[i + k] = u + v;
                    data[i + k + length / 2] = u - v;
                    w *= step;
                }
            }
        }
    }
}
