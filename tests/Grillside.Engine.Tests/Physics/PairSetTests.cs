using Grillside.Engine.Physics;

namespace Grillside.Engine.Tests.Physics;

public class PairSetTests
{
    [Fact]
    public void Pairs_are_found_in_either_order_through_growth_and_forgotten_by_a_clear()
    {
        var set = new PairSet();
        // Far more pairs than the first table holds, with ids that share their high or low halves.
        var pairs = Enumerable.Range(1, 300).Select(i => (i, i * 7 + 1)).ToList();
        foreach (var (a, b) in pairs) Assert.True(set.Add(b, a));
        Assert.Equal(300, set.Count);
        Assert.All(pairs, p => Assert.True(set.Contains(p.Item1, p.Item2) && set.Contains(p.Item2, p.Item1)));
        Assert.False(set.Add(1, 8)); // (1, 8) is there already
        Assert.False(set.Contains(1, 15));
        Assert.False(set.Contains(8, 15));

        set.Clear();
        Assert.Equal(0, set.Count);
        Assert.DoesNotContain(pairs, p => set.Contains(p.Item1, p.Item2));
        Assert.True(set.Add(2, 15));
        Assert.True(set.Contains(15, 2));
    }
}
