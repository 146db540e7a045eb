namespace Grillside.Game.Platform;

/// <summary>The reward a rewarded ad earns, as configured at the network: a type and an amount.</summary>
public sealed class Reward(string type, double amount) : EventArgs
{
    public string Type { get; } = type;

    public double Amount { get; } = amount;
}
