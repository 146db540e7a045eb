using Grillside.Engine.Scene;

namespace Grillside.Scene.Orders;

/// <summary>This kitchen's level: its number in the run and the customer's order, which the bubble
/// completes with the drink when the box opens.</summary>
public sealed class LevelProgress : Component
{
    public LevelRun Run = null!;

    public int Level => Run.Level;

    public Order Order { get; private set; }

    public void SetOrder(Order order) => Order = order;

    public void SetDrink(int drink) => Order = Order with { Drink = drink };
}
