namespace Grillside.Engine.Preferences;

/// <summary>
/// Small persistent settings and progress: 32-bit integers by key. Keys are compared ordinally
/// (case-sensitive). Writes are visible to reads at once and are persisted by <see cref="Save"/>.
/// </summary>
public interface IPreferences
{
    /// <summary>The stored value of <paramref name="key"/>, or <paramref name="defaultValue"/> when it has none.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/> in memory until the next <see cref="Save"/>.</summary>
    void SetInt(string key, int value);

    /// <summary>True when <paramref name="key"/> has a stored value.</summary>
    bool HasKey(string key);

    /// <summary>
    /// Persists every value now. A no-op when no value has changed since the last successful save
    /// (storing the value a key already holds is not a change).
    /// </summary>
    void Save();
}
