/*
 * Gathers key/value texts through chained AddExtra calls into one list, which Build copies into a
 * request.
 */
namespace Grillside.Game.Platform;

/// <summary>Builds an <see cref="AdRequest"/>. Each <see cref="Build"/> gives a new request.</summary>
public sealed class AdRequestBuilder
{
    private readonly List<KeyValuePair<string, string>> _extras = [];

    public AdRequestBuilder AddExtra(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        int i = _extras.FindIndex(e => e.Key == key);
        // Replaced in place, so a=1, b=2, a=3 gives a=3, b=2.
        if (i >= 0) _extras[i] = new(key, value);
        else _extras.Add(new(key, value));
        return this;
    }

    /// <summary>
    /// The copy keeps later AddExtra calls out of requests already built.
    /// </summary>
    public AdRequest Build() => new([.. _extras]);
}
