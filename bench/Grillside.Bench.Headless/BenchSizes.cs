namespace Grillside.Bench.Headless;

/// <summary>Motion counts to measure: GRILLSIDE_BENCH_SIZES (comma separated) or 100 to 100,000.</summary>
public static class BenchSizes
{
    public static IEnumerable<int> Motions()
    {
        var text = Environment.GetEnvironmentVariable("GRILLSIDE_BENCH_SIZES");
        if (string.IsNullOrWhiteSpace(text)) return [100, 1_000, 10_000, 100_000];
        return text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(int.Parse).ToArray();
    }
}
