/*
 * Runs one test body against the in-memory and the file-backed store, picked by name from Stores,
 * so a difference in behaviour fails under the name of the store that has it.
 */
using Grillside.Engine.Diagnostics;
using Grillside.Engine.Preferences;

namespace Grillside.Engine.Tests.Preferences;

/// <summary>Behaviour every <see cref="IPreferences"/> shares, so the test double cannot drift from the real store.</summary>
public sealed class PreferencesContractTests : IDisposable
{
    private readonly TempFolder folder = new();

    public static TheoryData<string> Stores => ["memory", "file"];

    public void Dispose() => folder.Dispose();

    [Theory]
    [MemberData(nameof(Stores))]
    public void MissingKeyReadsDefault_WrittenValueReadsBack_KeysAreCaseSensitive(string store)
    {
        var preferences = Create(store);

        Assert.Equal(0, preferences.GetInt("best"));
        Assert.Equal(7, preferences.GetInt("best", 7));
        Assert.False(preferences.HasKey("best"));

        preferences.SetInt("best", -5);
        // The second write must replace the first, so 12 is expected below and not -5.
        preferences.SetInt("best", 12);

        Assert.Equal(12, preferences.GetInt("best", 7));
        Assert.True(preferences.HasKey("best"));
        Assert.False(preferences.HasKey("Best"));
        Assert.Equal(3, preferences.GetInt("Best", 3));
    }

    /// <summary>
    /// Every name but "memory" gives the file store, so a new name in Stores needs its own arm here
    /// or it would just test the file store again.
    /// </summary>
    private IPreferences Create(string store) => store switch
    {
        "memory" => new MemoryPreferences(),
        _ => new FilePreferences(folder.File("prefs.json"), new Log()),
    };
}
