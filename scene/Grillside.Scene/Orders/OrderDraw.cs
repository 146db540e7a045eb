using Grillside.Scene.Stations;

namespace Grillside.Scene.Orders;

/// <summary>
/// Which three ingredients a level's order asks for: a pure function of the run's seed and the level's
/// number, so a seed (and a replay) gives the same orders, and the draw takes nothing from the game's own
/// random stream (the customer arrangement and the drink stay what they are for that seed). Two levels in
/// a row never ask for the same three.
/// </summary>
public static class OrderDraw
{
    /// <summary>Every way to choose three of the box's six places, as bit masks in increasing order.</summary>
    private static readonly int[] Choices = BuildChoices();

    public static int Ingredients(int seed, int level)
    {
        int previous = -1, mask = 0;
        // Walks up from level 1 so that "not the same as the level before" holds for the previous level's
        // own (possibly moved on) order; a few hundred steps at most, once a level.
        for (int l = 1; l <= Math.Max(1, level); l++)
        {
            ulong h = Mix(((ulong)(uint)seed << 32) | (uint)l);
            int pick = (int)(h % (ulong)Choices.Length);
            if (Choices[pick] == previous)
                pick = (pick + 1 + (int)((h >> 32) % (ulong)(Choices.Length - 1))) % Choices.Length;
            mask = Choices[pick];
            previous = mask;
        }
        return mask;
    }

    // SplitMix64's finaliser: neighbouring inputs (level 3 and level 4) give unrelated outputs.
    private static ulong Mix(ulong z)
    {
        z += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    private static int[] BuildChoices()
    {
        var choices = new List<int>();
        int places = Stations.Ingredients.Box.Length;
        for (int mask = 0; mask < 1 << places; mask++)
            if (System.Numerics.BitOperations.PopCount((uint)mask) == 3) choices.Add(mask);
        return [.. choices];
    }
}
