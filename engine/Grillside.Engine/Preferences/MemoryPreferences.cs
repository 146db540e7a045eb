namespace Grillside.Engine.Preferences;

/// <summary>
/// <see cref="IPreferences"/> kept in memory only, for tests. <see cref="SaveCount"/> counts the
/// saves that had something to persist, so a test can tell whether the game saved its changes.
/// </summary>
public sealed class MemoryPreferences : StoredPreferences
{
    /// <summary>How many <see cref="StoredPreferences.Save"/> calls found changes to persist; calls with nothing changed are not counted.</summary>
    public int SaveCount { get; private set; }

    protected override SaveOutcome Persist(IReadOnlyDictionary<string, int> values, IReadOnlySet<string> changed)
    {
        SaveCount++;
        return SaveOutcome.Saved;
    }
}
