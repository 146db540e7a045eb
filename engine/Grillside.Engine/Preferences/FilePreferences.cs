using Grillside.Engine.Diagnostics;

namespace Grillside.Engine.Preferences;

/// <summary>
/// <see cref="IPreferences"/> stored in a small JSON file (see <see cref="PreferencesJson"/>).
/// The file is read once, at construction, through a bounded reader: only a regular file of at most
/// <see cref="PreferencesFileLoader.MaxFileBytes"/> bytes. Writes stay in memory until a save; the
/// host saves every frame that has changes (<see cref="StoredPreferences.SaveChanges"/>) and on quit.
/// Saving is atomic: a process killed at any moment leaves the file whole with the values of either
/// the previous or the new save, and the previous save is kept beside it as "&lt;name&gt;.bak".
/// Processes sharing the file take turns, and each writes its own changes over what the other saved,
/// so the last choice of each key wins. A damaged file is logged, renamed to
/// "&lt;name&gt;.corrupt" and replaced by the backup or by defaults. No file error escapes: failures
/// are logged and the values stay in memory. Safe to use from several threads.
/// </summary>
public sealed class FilePreferences : StoredPreferences
{
    private readonly Log log;
    private readonly Action<string>? reportFailure;
    private bool failing;
    private bool backupSkipped;
    private bool lockSkipped;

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

    /// <summary>For a process that is done with the file (a clean exit, after the last save): removes the
    /// lock file that saves take, so nothing is left beside the preferences. Saving again later makes it anew.</summary>
    public void RemoveLockFile() => AtomicFile.RemoveLockFile(FilePath);

    private string BackupPath => FilePath + PreferencesFileLoader.BackupSuffix;

    /// <summary>Said once per process: the saves land all the same, only without the previous one kept beside them.</summary>
    private void ReportNoBackup(string problem)
    {
        if (backupSkipped) return;
        backupSkipped = true;
        log.Write($"Preferences: the previous save cannot be kept as '{BackupPath}' ({problem}); saving without a backup.");
    }

    /// <summary>Said once per process: the saves land all the same, only without the lock that orders two game processes' writes.</summary>
    private void ReportNoLock(string problem)
    {
        if (lockSkipped) return;
        lockSkipped = true;
        log.Write($"Preferences: '{FilePath}{AtomicFile.LockSuffix}' is a folder, so saves go on without their lock ({problem}).");
    }

    /// <summary>Writes the values to the file atomically, creating its folder when missing. When the file
    /// cannot be written, logs one line and keeps the values unsaved.</summary>
    protected override SaveOutcome Persist(IReadOnlyDictionary<string, int> values, IReadOnlySet<string> changed)
    {
        try
        {
            var written = AtomicFile.TryWrite(FilePath, () => PreferencesJson.Serialize(Merge(values, changed)), BackupPath, ReportNoBackup, ReportNoLock);
            if (!written) return SaveOutcome.Busy;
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

    /// <summary>
    /// What to write, read under the write lock: the file as another process may have saved it since
    /// this one loaded, with this process's changed keys on top, so the player's last choice of each
    /// key wins whichever window it was made in. When the file cannot be read, or nothing is marked
    /// changed (a forced rewrite), this process's values as they are.
    /// </summary>
    private Dictionary<string, int> Merge(IReadOnlyDictionary<string, int> values, IReadOnlySet<string> changed)
    {
        var result = new Dictionary<string, int>(values, StringComparer.Ordinal);
        if (changed.Count == 0) return result;
        var bytes = IO.BoundedFile.TryRead(FilePath, PreferencesFileLoader.MaxFileBytes, out _);
        if (bytes is null) return result;
        Dictionary<string, int> onDisk;
        try
        {
            onDisk = PreferencesJson.Parse(bytes);
        }
        catch (InvalidDataException)
        {
            return result;
        }
        foreach (var key in changed) onDisk[key] = values[key];
        return onDisk;
    }
}
