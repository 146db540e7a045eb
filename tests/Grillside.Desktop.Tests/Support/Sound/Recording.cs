namespace Grillside.Desktop.Tests.Support.Sound;

/// <summary>
/// What the sound server played, mono at <see cref="Rate"/>, and where it sits on the test's clock. Times
/// are seconds into the recording unless named after the clock. Sounds are found two ways: onsets by
/// short-window energy, and a shipped sound by how closely a stretch matches its samples (normalised
/// cross-correlation, 1 for the very samples at any level).
/// </summary>
internal sealed class Recording
{
    /// <summary>Samples a second: the shipped sounds' own rate, so they compare sample for sample.</summary>
    public const int Rate = 22050;

    /// <summary>RMS under which a stretch counts as silent, far below any sound the game plays (about -70 dBFS).</summary>
    public const double Silent = 3e-4;

    private readonly (int End, double Arrived)[] _chunks;

    /// <summary>What the recorder heard: <paramref name="samples"/>, and when each chunk of them arrived (its end, on the test's clock).</summary>
    public Recording(float[] samples, (int End, double Arrived)[] chunks)
    {
        Samples = samples;
        _chunks = chunks;
    }

    /// <summary>How far after a moment the chunks that place it are looked at, in seconds.</summary>
    private const double PlacingSpan = 0.5;

    public float[] Samples { get; }

    public double Length => Samples.Length / (double)Rate;

    /// <summary>
    /// Where a moment of the test's clock falls in the recording. A chunk's last sample was captured no later than
    /// the chunk arrived, so the earliest such bound among the chunks that arrived in the half second after the moment
    /// places it within the server's small capture latency; looking only there keeps samples the recorder lost
    /// earlier on a loaded machine (its stream running late) from shifting what comes after.
    /// </summary>
    public double At(double clock)
    {
        double offset = double.MaxValue, nearest = double.MaxValue;
        foreach (var (end, arrived) in _chunks)
        {
            double bound = arrived - end / (double)Rate;
            if (arrived >= clock && arrived <= clock + PlacingSpan) offset = Math.Min(offset, bound);
            nearest = Math.Min(nearest, bound);
        }
        return clock - (offset < double.MaxValue ? offset : nearest);
    }

    public float Peak(double from = 0, double to = double.MaxValue)
    {
        var (a, b) = Span(from, to);
        float peak = 0;
        for (int i = a; i < b; i++) peak = Math.Max(peak, Math.Abs(Samples[i]));
        return peak;
    }

    public double Rms(double from, double to)
    {
        var (a, b) = Span(from, to);
        if (b <= a) return 0;
        double sum = 0;
        for (int i = a; i < b; i++) sum += Samples[i] * (double)Samples[i];
        return Math.Sqrt(sum / (b - a));
    }

    /// <summary>The loudest stretch of <paramref name="window"/> seconds between the two times, as RMS in dB below full scale.</summary>
    public double LoudestDb(double from, double to, double window = 0.4)
    {
        double loudest = 1e-9;
        for (double t = Math.Max(0, from); t + window <= Math.Min(to, Length); t += window / 4)
            loudest = Math.Max(loudest, Rms(t, t + window));
        return 20 * Math.Log10(loudest);
    }

    /// <summary>The first moment after <paramref name="from"/> at which a <paramref name="window"/>-second stretch's RMS
    /// exceeds <paramref name="threshold"/>; null when none does before <paramref name="to"/>.</summary>
    public double? Onset(double from, double to, double threshold = 0.01, double window = 0.0025)
    {
        int w = Math.Max(1, (int)(window * Rate));
        var (a, b) = Span(from, to);
        double sum = 0;
        for (int i = a; i < b; i++)
        {
            sum += Samples[i] * (double)Samples[i];
            if (i - a >= w) sum -= Samples[i - w] * (double)Samples[i - w];
            if (i - a >= w - 1 && sum / w > threshold * threshold)
            {
                // Back to the stretch's first sample that carries sound.
                int first = i - w + 1;
                while (first < i && Math.Abs(Samples[first]) < threshold / 4) first++;
                return first / (double)Rate;
            }
        }
        return null;
    }

    /// <summary>How closely the recording from <paramref name="at"/> matches <paramref name="expected"/> (-1 to 1; 0 over silence).</summary>
    public double Similarity(double at, ReadOnlySpan<float> expected)
    {
        int a = (int)Math.Round(at * Rate);
        if (a < 0 || a + expected.Length > Samples.Length) return 0;
        return Correlation.Normalised(Samples.AsSpan(a, expected.Length), expected);
    }

    /// <summary>Every place between the two times where <paramref name="expected"/> starts with a similarity of at least
    /// <paramref name="threshold"/>, in order: the start in seconds and the similarity (the best within each sound's length).</summary>
    public IReadOnlyList<(double At, double Similarity)> Find(float[] expected, double threshold, double from = 0, double to = double.MaxValue)
    {
        var (a, b) = Span(from, to + expected.Length / (double)Rate);
        if (b - a < expected.Length) return [];
        var score = Correlation.Sliding(Samples.AsSpan(a, b - a), expected, Silent);
        var found = new List<(double, double)>();
        // Greedy: the best place, then the best one at least a sound's length from every place taken.
        var order = Enumerable.Range(0, score.Length).Where(i => score[i] >= threshold).OrderByDescending(i => score[i]);
        var taken = new List<int>();
        foreach (int i in order)
        {
            if (taken.Any(t => Math.Abs(t - i) < expected.Length)) continue;
            taken.Add(i);
            found.Add(((a + i) / (double)Rate, score[i]));
        }
        return found.OrderBy(f => f.Item1).ToList();
    }

    /// <summary>The best alignment of <paramref name="expected"/> within <paramref name="slack"/> seconds of <paramref name="at"/>: where and how similar.</summary>
    public (double At, double Similarity) Best(ReadOnlySpan<float> expected, double at, double slack)
    {
        var (a, b) = Span(at - slack, at + slack + expected.Length / (double)Rate);
        if (b - a < expected.Length) return (at, 0);
        var score = Correlation.Sliding(Samples.AsSpan(a, b - a), expected.ToArray(), Silent);
        int best = 0;
        for (int i = 1; i < score.Length; i++) if (score[i] > score[best]) best = i;
        return ((a + best) / (double)Rate, score[best]);
    }

    private (int From, int To) Span(double from, double to) =>
        ((int)Math.Clamp(Math.Round(from * Rate), 0, Samples.Length), (int)Math.Clamp(Math.Round(Math.Min(to, Length) * Rate), 0, Samples.Length));
}
