namespace Grillside.Engine.Preferences;

/// <summary>
/// The part every <see cref="IPreferences"/> store shares: values in memory, guarded for use from
/// several threads, marked unsaved when they change. <see cref="Save"/> hands a snapshot to
/// <see cref="Persist"/> only when something changed since the last successful save;
/// <see cref="SaveChanges"/>, which a host calls every frame, also waits for a new change after a
/// failed save instead of hammering storage that refuses it.
/// </summary>
public abstract class StoredPreferences : IPreferences
{
    private readonly object gate = new();
    private readonly PreferenceTable table = new();
    private long failedVersion = -1;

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

    /// <summary>Calls <paramref name="visit"/> with every stored key and value, in no set order, under the store's lock
    /// (so <paramref name="visit"/> must not use the store). Allocates nothing.</summary>
    public void ForEachValue<TState>(ref TState state, PreferenceVisitor<TState> visit)
    {
        lock (gate) table.ForEach(ref state, visit);
    }

    /// <summary>Persists the values when they changed since the last successful save; a failed save
    /// leaves them unsaved so that a later call tries again.</summary>
    public void Save()
    {
        lock (gate) Attempt();
    }

    /// <summary>
    /// Persists the values when they changed since the last successful save, unless the last attempt
    /// failed and nothing changed since: a change made after a failure is tried again. Cheap when
    /// there is nothing to do (no allocation), so a host can call it every frame.
    /// </summary>
    /// <returns>How the attempt went, or null when there was nothing to attempt.</returns>
    public SaveOutcome? SaveChanges()
    {
        lock (gate)
        {
            if (!table.HasUnsavedChanges || table.Version == failedVersion) return null;
            return Attempt();
        }
    }

    private SaveOutcome? Attempt()
    {
        if (!table.HasUnsavedChanges) return null;
        var outcome = Persist(table.Snapshot(), table.ChangedKeys());
        switch (outcome)
        {
            case SaveOutcome.Saved:
                table.MarkSaved();
                failedVersion = -1;
                break;
            case SaveOutcome.Failed:
                failedVersion = table.Version;
                break;
        }
        return outcome;
    }

    /// <summary>Writes the values and says how that went (failures already reported).
    /// <paramref name="changed"/> names the keys set since the last successful save (empty when the
    /// values must be written as they are, e.g. to restore a file that was moved aside).</summary>
    protected abstract SaveOutcome Persist(IReadOnlyDictionary<string, int> values, IReadOnlySet<string> changed);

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
