using Grillside.Engine.Diagnostics;
using Grillside.Engine.IO;

namespace Grillside.Engine.Preferences;

/// <summary>
/// Loads a preferences file, recovering from damage: a file that cannot be read or parsed is
/// renamed aside (never left to be overwritten), then its backup is tried, else the values start
/// empty. Every recovery is reported as exactly one log line naming the files and the reasons.
/// </summary>
internal static class PreferencesFileLoader
{
    /// <summary>Suffix of the previous save kept beside the file.</summary>
    public const string BackupSuffix = ".bak";

    /// <summary>Suffix a damaged file is renamed to; "-1", "-2", ... follow when that name is taken.</summary>
    public const string CorruptSuffix = ".corrupt";

    /// <summary>Largest file read, in bytes: a few hundred keys. The game's own file is under a hundred bytes.</summary>
    public const int MaxFileBytes = 64 * 1024;

    private const int MaxAsideNames = 1000;

    /// <summary>
    /// The values stored at <paramref name="path"/> (empty when the file does not exist, without a
    /// log line). <c>FromBackup</c> is true when they came from the backup because the file was
    /// damaged; the file itself is then gone, so the caller should write it again.
    /// </summary>
    public static (Dictionary<string, int> Values, bool FromBackup) Load(string path, Log log)
    {
        var values = TryRead(path, out var problem);
        if (problem is null)
        {
            return (values ?? Empty(), false);
        }

        var message = $"Preferences file '{path}' is unusable: {problem}; {MoveAside(path)}";
        var backupPath = path + BackupSuffix;
        var backup = TryRead(backupPath, out var backupProblem);
        if (backup is not null)
        {
            log.Write($"{message}; loaded the previous save from '{backupPath}'.");
            return (backup, true);
        }

        message += backupProblem is null
            ? "; there is no backup"
            : $"; the backup '{backupPath}' is unusable too: {backupProblem}; {MoveAside(backupPath)}";
        log.Write($"{message}; starting with default values.");
        return (Empty(), false);
    }

    /// <summary>The file's values; null with a null <paramref name="problem"/> when the file does not exist.</summary>
    private static Dictionary<string, int>? TryRead(string path, out string? problem)
    {
        var bytes = BoundedFile.TryRead(path, MaxFileBytes, out problem);
        if (bytes is null) return null;
        try
        {
            return PreferencesJson.Parse(bytes);
        }
        catch (InvalidDataException e)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>Renames a damaged file to a free ".corrupt" name; returns what happened, for the log line.</summary>
    private static string MoveAside(string path)
    {
        for (var n = 0; n < MaxAsideNames; n++)
        {
            var aside = n == 0 ? path + CorruptSuffix : $"{path}{CorruptSuffix}-{n}";
            if (BoundedFile.Exists(aside))
            {
                continue;
            }

            try
            {
                if (Directory.Exists(path)) Directory.Move(path, aside);
                else File.Move(path, aside, overwrite: false);
                return $"kept it as '{aside}'";
            }
            catch (IOException) when (BoundedFile.Exists(aside))
            {
                // Another process took this name between the check and the move; try the next one.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return $"could not move it aside ({e.Message})";
            }
        }

        return $"could not move it aside (all {MaxAsideNames} '{CorruptSuffix}' names are taken)";
    }

    private static Dictionary<string, int> Empty() => new(StringComparer.Ordinal);
}
