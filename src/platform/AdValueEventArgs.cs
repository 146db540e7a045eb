namespace Grillside.Game.Platform;

/// <summary>A paid impression: its estimated value in millionths of <paramref name="currencyCode"/>.</summary>
public sealed class AdValueEventArgs(long valueMicros, string currencyCode) : EventArgs
{
    public long ValueMicros { get; } = valueMicros;

    public string CurrencyCode { get; } = currencyCode;
}
