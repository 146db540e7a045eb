using System.Numerics;
using Grillside.Scene.Stations;

namespace Grillside.Scene.Orders;

/// <summary>
/// What the customer asks for in one level: three of the box's six ingredients, as bits by their place
/// in the box (<see cref="Ingredients.Box"/>), and the drink (an index of <see cref="DrinkBuilder.Drinks"/>).
/// </summary>
public readonly record struct Order(int IngredientMask, int Drink)
{
    public bool Asks(int boxIndex) => (IngredientMask & (1 << boxIndex)) != 0;

    /// <summary>How many picks of <paramref name="pickedMask"/> the order asked for.</summary>
    public int Matches(int pickedMask) => BitOperations.PopCount((uint)(IngredientMask & pickedMask));

    /// <summary>The box places of the three asked-for ingredients, in box order.</summary>
    public (int First, int Second, int Third) Places()
    {
        Span<int> found = stackalloc int[3];
        int n = 0;
        for (int i = 0; i < Ingredients.Box.Length && n < 3; i++)
            if (Asks(i)) found[n++] = i;
        return (found[0], found[1], found[2]);
    }
}
