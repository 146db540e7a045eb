/*
 * Checks the seeded random source: replay from a seed, the bounds of Range and Value, a separate
 * stream for effects, and peeking. Sequence draws a fixed mix of integers and values that serves
 * as the fingerprint of a generator, and several tests compare such runs between two instances
 * with the same seed.
 */
using Grillside.Engine.Util;

namespace Grillside.Engine.Tests.Util;

public sealed class GameRandomTests
{
    /// <summary>
    /// The widest range tested for full coverage has six values, so with this many draws a value
    /// that is never seen points to a fault in the range, not to chance.
    /// </summary>
    private const int Draws = 20_000;

    [Fact]
    public void SameSeed_GivesTheSameSequence_AndAnUnseededRunCanBeReplayedFromItsSeed()
    {
        var unseeded = new GameRandom(null);

        Assert.Equal(Sequence(new GameRandom(1234)), Sequence(new GameRandom(1234)));
        // Seed has to hold the value picked for an unseeded generator, as it is all the second
        // instance receives.
        Assert.Equal(Sequence(new GameRandom(unseeded.Seed)), Sequence(unseeded));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 2)]
    [InlineData(-3, 3)]
    [InlineData(int.MaxValue - 2, int.MaxValue)]
    [InlineData(int.MinValue, int.MinValue + 3)]
    public void Range_DrawsEveryValueOfTheHalfOpenRange_AndNothingElse(int min, int max)
    {
        var random = new GameRandom(99);
        var seen = new HashSet<int>();

        for (var i = 0; i < Draws; i++)
        {
            var value = random.Range(min, max);
            // InRange includes both ends, so the exclusive max becomes max - 1.
            Assert.InRange(value, min, max - 1);
            seen.Add(value);
        }

        // All draws lie inside the range, so a count of distinct values equal to its width proves
        // that each was drawn.
        Assert.Equal(max - min, seen.Count);
    }

    [Fact]
    public void Range_OverTheWholeIntRange_StaysBelowMax()
    {
        var random = new GameRandom(5);

        for (var i = 0; i < Draws; i++)
        {
            // The width of this range is 4294967295, which does not fit in an int, so a plain int
            // subtraction of the bounds would overflow.
            Assert.NotEqual(int.MaxValue, random.Range(int.MinValue, int.MaxValue));
        }
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(7, 3)]
    [InlineData(int.MaxValue, int.MinValue)]
    public void Range_WithEmptyOrInvertedBounds_ReturnsMin(int min, int max)
    {
        Assert.Equal(min, new GameRandom(1).Range(min, max));
    }

    [Fact]
    public void Value_StaysInZeroToOne_AndCoversBothHalves()
    {
        var random = new GameRandom(3);
        var low = 0;

        for (var i = 0; i < Draws; i++)
        {
            var value = random.Value();
            Assert.True(value is >= 0f and < 1f, $"{value}");
            low += value < 0.5f ? 1 : 0;
        }

        // Half of the 20,000 draws should be low; 8,000 to 12,000 are accepted.
        Assert.InRange(low, Draws * 4 / 10, Draws * 6 / 10);
    }

    [Fact]
    public void Effect_draws_replay_with_the_seed_and_never_shift_the_games_own_draws()
    {
        var interleaved = new GameRandom(9);
        var effects = new List<float>();
        var game = new List<double>();
        for (var i = 0; i < 50; i++)
        {
            // Seven effect draws precede each pair of game draws. If both shared one stream, the
            // game list would differ from Sequence, which makes the same game draws without them.
            for (var e = 0; e < 7; e++) effects.Add(interleaved.EffectValue());
            game.Add(interleaved.Range(0, 1000));
            game.Add(interleaved.Value());
        }

        Assert.Equal(Sequence(new GameRandom(9)), game);
        var replay = new GameRandom(9);
        // The replay makes no game draws in between, so the effect stream must not depend on them
        // either.
        Assert.Equal(effects, Enumerable.Range(0, effects.Count).Select(_ => replay.EffectValue()));
        Assert.All(effects, v => Assert.True(v is >= 0f and < 1f, $"{v}"));
        var otherSeed = new GameRandom(10);
        Assert.NotEqual(effects.Take(20), Enumerable.Range(0, 20).Select(_ => otherSeed.EffectValue()));
    }

    [Fact]
    public void A_look_ahead_tells_the_next_draw_and_shifts_none_of_the_later_ones()
    {
        var peeked = new GameRandom(77);
        var plain = new GameRandom(77);
        var seen = new List<double>();
        for (var i = 0; i < 30; i++)
        {
            // Small ranges, the whole int range (two samples a draw) and values, mixed as the game mixes them.
            var ahead = peeked.PeekRange(0, 3);
            // Peeking twice gives the same answer, and the following Range with the same bounds
            // must return it.
            Assert.Equal(ahead, peeked.PeekRange(0, 3));
            Assert.Equal(ahead, peeked.Range(0, 3));
            seen.Add(ahead);
            seen.Add(peeked.Range(int.MinValue, int.MaxValue));
            seen.Add(peeked.Value());
        }

        // The plain generator never peeks and draws in the same order as the loop, so any sample
        // consumed by a peek would shift the lists apart.
        Assert.Equal(Enumerable.Range(0, 30).SelectMany(_ => new double[] { plain.Range(0, 3), plain.Range(int.MinValue, int.MaxValue), plain.Value() }), seen);
        // For an empty range, peeking returns min, as Range does.
        Assert.Equal(4, peeked.PeekRange(4, 4));
    }

    private static List<double> Sequence(GameRandom random)
    {
        var values = new List<double>();
        for (var i = 0; i < 50; i++)
        {
            // The effect test repeats this order and these bounds in its own loop; changing one
            // without the other breaks its comparison.
            values.Add(random.Range(0, 1000));
            values.Add(random.Value());
        }

        return values;
    }
}
