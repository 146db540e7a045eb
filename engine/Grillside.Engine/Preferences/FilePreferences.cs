using Grillside.Engine.Diagnostics;

namespace Grillside.Engine.Preferences;

/// <summary>
/// <see cref="IPreferences"/> stored in a small JSON file (see <see cref="PreferencesJson"/>).
/// The file is read once, at construction; writes stay in memory until <see cref="StoredPreferences.Save"/>, which
/// the host calls at least on quit. Saving is atomic: a process killed at any moment leaves the
/// file whole with the values of either the previous or the new save, and the previous save is
/// kept beside it as "&lt;name&gt;.bak". A damaged file is logged, renamed to "&lt;name&gt;.corrupt"
/// and replaced by the backup or by defaults. No file error escapes: failures are logged and the
/// values stay in memory. Safe to use from several threads.
/// </summary>
public sealed class FilePreferences : StoredPreferences
{
    private readonly Log log;

    /// <summary>Loads <paramref name="filePath"/> (a missing file means no values); problems go to <paramref name="log"/>.</summary>
    public FilePreferences(string filePath, Log log)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(filePath);
        ArgumentNullException.ThrowIfNull(log);
        FilePath = Path.GetFullPath(filePath);
        this.log = log;

        var (values, fromBackup) = PreferencesFileLoader.Load(FilePath, log);
        // After a recovery from the backup the damaged file was moved aside; without a rewrite the
        // next start would find no file at all.
        Load(values, unsaved: fromBackup);
    }

    /// <summary>Full path of the preferences file.</summary>
    public string FilePath { get; }

    /// <summary>Writes the values to the file atomically, creating its folder when missing. When the file
    /// cannot be written, logs one line and keeps the values unsaved.</summary>
    protected override bool Persist(IReadOnlyDictionary<string, int> values)
    {
        var contents = PreferencesJson.Serialize(values);
        try
        {
            AtomicFile.Write(FilePath, contents, FilePath + PreferencesFileLoader.BackupSuffix);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log.Write($"Could not save preferences to '{FilePath}': {e.Message}; the values are kept in memory until a later save succeeds.");
            return false;
        }
    }
}
