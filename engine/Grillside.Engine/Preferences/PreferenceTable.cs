namespace Grillside.Engine.Preferences;

/// <summary>
/// The in-memory values behind an <see cref="IPreferences"/>, with a flag telling whether they
/// changed since they were last persisted. Not thread-safe; owners lock around it.
/// </summary>
internal sealed class PreferenceTable
{
    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> changed = new(StringComparer.Ordinal);

    /// <summary>True when a value changed since <see cref="MarkSaved"/> (or since creation).</summary>
    public bool HasUnsavedChanges { get; private set; }

    /// <summary>Counts changes (and loads), so a caller can tell whether anything changed since it last looked.</summary>
    public long Version { get; private set; }

    public int Get(string key, int defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out var value) ? value : defaultValue;
    }

    public void Set(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var current) && current == value)
        {
            return;
        }

        values[key] = value;
        changed.Add(key);
        HasUnsavedChanges = true;
        Version++;
    }

    public bool Has(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.ContainsKey(key);
    }

    /// <summary>Replaces every value with <paramref name="loaded"/>; the result counts as saved.</summary>
    public void Load(IReadOnlyDictionary<string, int> loaded)
    {
        values.Clear();
        foreach (var (key, value) in loaded)
        {
            values[key] = value;
        }

        changed.Clear();
        HasUnsavedChanges = false;
        Version++;
    }

    public void ForEach<TState>(ref TState state, PreferenceVisitor<TState> visit)
    {
        foreach (var (key, value) in values) visit(ref state, key, value);
    }

    /// <summary>A copy of the current values.</summary>
    public Dictionary<string, int> Snapshot() => new(values, StringComparer.Ordinal);

    /// <summary>A copy of the keys set since the last <see cref="MarkSaved"/> or load.</summary>
    public HashSet<string> ChangedKeys() => new(changed, StringComparer.Ordinal);

    public void MarkSaved()
    {
        changed.Clear();
        HasUnsavedChanges = false;
    }

    /// <summary>Forces the next save to write even though no value changed (e.g. to rewrite a lost file).</summary>
    public void MarkUnsaved() => HasUnsavedChanges = true;
}
