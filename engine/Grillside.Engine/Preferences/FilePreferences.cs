using Grillside.Engine.Diagnostics;

namespace Grillside.Engine.Preferences;

/// <summary>
/// <see cref="IPreferences"/> stored in a small JSON file (see <see cref="PreferencesJson"/>).
/// The file is read once, at construction, through a bounded reader: only a regular file of at most
/// <see cref="PreferencesFileLoader.MaxFileBytes"/> bytes. Writes stay in memory until a save; the
/// host saves every frame that has changes (<see cref="StoredPreferences.SaveChanges"/>) and on quit.
/// Saving is atomic: a process killed at any moment leaves the file whole with the values of either
/// the previous or the new save, and the previous save is kept beside it as "&lt;name&gt;.bak".
/// Processes sharing the file take turns; the last save wins. A damaged file is logged, renamed to
/// "&lt;name&gt;.corrupt" and replaced by the backup or by defaults. No file error escapes: failures
/// are logged and the values stay in memory. Safe to use from several threads.
/// </summary>
public sealed class FilePreferences : StoredPreferences
{
    private readonly Log log;
    private readonly Action<string>? reportFailure;
    private bool failing;

    /// <summary>Loads <paramref name="filePath"/> (a missing file means no values); problems go to
    /// <paramref name="log"/>. <paramref name="reportFailure"/>, when given, also hears the first failed
    /// save after a good one (the host shows it on stderr, where a player without a log sees it).</summary>
    public FilePreferences(string filePath, Log log, Action<string>? reportFailure = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(filePath);
        ArgumentNullException.ThrowIfNull(log);
        FilePath = Path.GetFullPath(filePath);
        this.log = log;
        this.reportFailure = reportFailure;

        var (values, fromBackup) = PreferencesFileLoader.Load(FilePath, log);
        // After a recovery from the backup the damaged file was moved aside; without a rewrite the
        // next start would find no file at all.
        Load(values, unsaved: fromBackup);
    }

    /// <summary>Full path of the preferences file.</summary>
    public string FilePath { get; }

    /// <summary>Writes the values to the file atomically, creating its folder when missing. When the file
    /// cannot be written, logs one line and keeps the values unsaved.</summary>
    protected override SaveOutcome Persist(IReadOnlyDictionary<string, int> values)
    {
        var contents = PreferencesJson.Serialize(values);
        try
        {
            if (!AtomicFile.TryWrite(FilePath, contents, FilePath + PreferencesFileLoader.BackupSuffix)) return SaveOutcome.Busy;
            if (failing) log.Write($"Preferences saved to '{FilePath}' again.");
            failing = false;
            return SaveOutcome.Saved;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            var message = $"Could not save preferences to '{FilePath}': {e.Message}; the values are kept in memory and saved again at the next change.";
            log.Write(message);
            if (!failing) reportFailure?.Invoke(message);
            failing = true;
            return SaveOutcome.Failed;
        }
    }
}
