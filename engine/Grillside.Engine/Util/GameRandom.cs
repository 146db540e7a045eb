namespace Grillside.Engine.Util;

/// <summary>
/// The game's source of random numbers. With a seed the sequence is the same on every run, so a
/// round can be replayed in tests; without one the seed is drawn from <see cref="Random.Shared"/>
/// and kept in <see cref="Seed"/> so a surprising run can still be reproduced. Not thread-safe.
/// </summary>
public sealed class GameRandom
{
    private const int SingleMantissaSteps = 1 << 24;

    private readonly Random random;

    /// <summary>Creates a generator from <paramref name="seed"/>, or from an unpredictable seed when null.</summary>
    public GameRandom(int? seed)
    {
        Seed = seed ?? Random.Shared.Next();
        random = new Random(Seed);
    }

    /// <summary>The seed in use; a new <see cref="GameRandom"/> with it yields the same sequence.</summary>
    public int Seed { get; }

    /// <summary>
    /// A whole number in the half-open range [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>).
    /// When <paramref name="maxExclusive"/> is not above <paramref name="minInclusive"/>, returns
    /// <paramref name="minInclusive"/> without drawing.
    /// </summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    /// <summary>A number in [0, 1), evenly spaced in steps of 2^-24.</summary>
    public float Value() =>
        // Built from 24 random bits rather than by narrowing a double, which can round up to exactly 1.
        random.Next(SingleMantissaSteps) * (1f / SingleMantissaSteps);
}
