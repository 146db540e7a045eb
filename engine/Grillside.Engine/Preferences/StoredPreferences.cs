namespace Grillside.Engine.Preferences;

/// <summary>
/// The part every <see cref="IPreferences"/> store shares: values in memory, guarded for use from
/// several threads, marked unsaved when they change. <see cref="Save"/> hands a snapshot to
/// <see cref="Persist"/> only when something changed since the last successful save.
/// </summary>
public abstract class StoredPreferences : IPreferences
{
    private readonly object gate = new();
    private readonly PreferenceTable table = new();

    /// <inheritdoc />
    public int GetInt(string key, int defaultValue = 0)
    {
        lock (gate) return table.Get(key, defaultValue);
    }

    /// <inheritdoc />
    public void SetInt(string key, int value)
    {
        lock (gate) table.Set(key, value);
    }

    /// <inheritdoc />
    public bool HasKey(string key)
    {
        lock (gate) return table.Has(key);
    }

    /// <summary>Persists the values when they changed since the last successful save; a failed save
    /// leaves them unsaved so that a later call tries again.</summary>
    public void Save()
    {
        lock (gate)
        {
            if (!table.HasUnsavedChanges) return;
            if (Persist(table.Snapshot())) table.MarkSaved();
        }
    }

    /// <summary>Writes the values; false when they could not be written (already reported).</summary>
    protected abstract bool Persist(IReadOnlyDictionary<string, int> values);

    /// <summary>Starts from loaded values; <paramref name="unsaved"/> marks them as still to be written.</summary>
    protected void Load(IReadOnlyDictionary<string, int> values, bool unsaved)
    {
        lock (gate)
        {
            table.Load(values);
            if (unsaved) table.MarkUnsaved();
        }
    }
}
