namespace Grillside.Engine.Util;

/// <summary>
/// The game's source of random numbers. With a seed the sequence is the same on every run, so a
/// round can be replayed in tests; without one the seed is drawn from <see cref="Random.Shared"/>
/// and kept in <see cref="Seed"/> so a surprising run can still be reproduced. Not thread-safe.
/// </summary>
public sealed class GameRandom
{
    private const int SingleMantissaSteps = 1 << 24;

    // Mixed into the seed for the effects' stream, so that it does not repeat the game's own.
    private const int EffectsSalt = 0x2F6B_93D1;

    private readonly Random random;

    // Visual effects draw from a stream of their own: however many particles a frame emits, the
    // game's own draws for a seed stay the same.
    private readonly Random effects;

    // How many samples the game's own stream has handed out, so that a look ahead can replay them.
    private long samples;

    /// <summary>Creates a generator from <paramref name="seed"/>, or from an unpredictable seed when null.</summary>
    public GameRandom(int? seed)
    {
        Seed = seed ?? Random.Shared.Next();
        random = new Random(Seed);
        effects = new Random(unchecked(Seed ^ EffectsSalt));
    }

    /// <summary>The seed in use; a new <see cref="GameRandom"/> with it yields the same sequence.</summary>
    public int Seed { get; }

    /// <summary>
    /// A whole number in the half-open range [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>).
    /// When <paramref name="maxExclusive"/> is not above <paramref name="minInclusive"/>, returns
    /// <paramref name="minInclusive"/> without drawing.
    /// </summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        samples += SamplesFor(minInclusive, maxExclusive);
        return random.Next(minInclusive, maxExclusive);
    }

    /// <summary>
    /// What the next <see cref="Range"/> with these bounds will return, without drawing it: every later
    /// draw is the same as if this had not been asked. Replays the stream from the seed, so it costs a
    /// little per draw made so far; for a rare look ahead (once a level), never a per-frame one.
    /// </summary>
    public int PeekRange(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        var replay = new Random(Seed);
        // A seeded generator takes one sample for each draw here (two for a range wider than int.MaxValue),
        // whichever of Next and NextDouble makes it, so this brings the copy to where the stream stands.
        for (long i = 0; i < samples; i++) replay.NextDouble();
        return replay.Next(minInclusive, maxExclusive);
    }

    private static int SamplesFor(int minInclusive, int maxExclusive) =>
        (long)maxExclusive - minInclusive <= int.MaxValue ? 1 : 2;

    /// <summary>A number in [0, 1), evenly spaced in steps of 2^-24.</summary>
    public float Value()
    {
        samples++;
        // Built from 24 random bits rather than by narrowing a double, which can round up to exactly 1.
        return random.Next(SingleMantissaSteps) * (1f / SingleMantissaSteps);
    }

    /// <summary>A number in [0, 1) like <see cref="Value"/>, for visual effects, from the effects' own
    /// stream of the same seed; drawing it never changes what <see cref="Range"/> and <see cref="Value"/> return.</summary>
    public float EffectValue() => effects.Next(SingleMantissaSteps) * (1f / SingleMantissaSteps);
}
