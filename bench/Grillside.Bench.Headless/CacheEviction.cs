namespace Grillside.Bench.Headless;

/// <summary>Pushes what a setup left in the processor's caches out to memory, so a measured pass and
/// its floor both start from memory rather than whichever was built last starting warm.</summary>
public static class CacheEviction
{
    // Twice the largest last-level cache this is run on (32 MB here).
    private static readonly byte[] Sweep = new byte[64 << 20];

    public static int Run()
    {
        var sweep = Sweep;
        int sum = 0;
        for (int i = 0; i < sweep.Length; i += 64) sum += ++sweep[i];
        return sum;
    }
}
