namespace Grillside.Game.Platform;

/// <summary>What a load asks of the network: extra key/value texts, fixed once built (see <see cref="AdRequestBuilder"/>).</summary>
public sealed class AdRequest
{
    internal AdRequest(IReadOnlyList<KeyValuePair<string, string>> extras) => Extras = extras;

    /// <summary>The extras in the order they were added; a key added twice keeps its last value, in its first place.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Extras { get; }
}
