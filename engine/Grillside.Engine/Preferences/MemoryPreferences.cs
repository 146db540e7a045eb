namespace Grillside.Engine.Preferences;

/// <summary>
/// <see cref="IPreferences"/> kept in memory only, for tests. <see cref="SaveCount"/> counts the
/// saves that had something to persist, so a test can tell whether the game saved its changes.
/// </summary>
public sealed class MemoryPreferences : IPreferences
{
    private readonly object gate = new();
    private readonly PreferenceTable table = new();

    /// <summary>How many <see cref="Save"/> calls found changes to persist; calls with nothing changed are not counted.</summary>
    public int SaveCount { get; private set; }

    /// <inheritdoc />
    public int GetInt(string key, int defaultValue = 0)
    {
        lock (gate)
        {
            return table.Get(key, defaultValue);
        }
    }

    /// <inheritdoc />
    public void SetInt(string key, int value)
    {
        lock (gate)
        {
            table.Set(key, value);
        }
    }

    /// <inheritdoc />
    public bool HasKey(string key)
    {
        lock (gate)
        {
            return table.Has(key);
        }
    }

    /// <inheritdoc />
    public void Save()
    {
        lock (gate)
        {
            if (!table.HasUnsavedChanges)
            {
                return;
            }

            table.MarkSaved();
            SaveCount++;
        }
    }
}
