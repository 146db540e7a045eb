namespace Grillside.Engine.Preferences;

/// <summary>
/// Replaces a file's contents so that a process killed at any moment leaves the target whole,
/// holding either its previous or its new contents, never a mix or a truncation.
/// </summary>
internal static class AtomicFile
{
    /// <summary>Suffix of the temporary file written beside the target before it takes the target's place.</summary>
    public const string TempSuffix = ".tmp";

    /// <summary>
    /// Writes <paramref name="contents"/> to a temporary file in the target's folder, forces it to
    /// disk, keeps the current target (if any) as <paramref name="backupPath"/>, then renames the
    /// temporary file over <paramref name="targetPath"/>. Creates the folder when missing. On
    /// failure the target is untouched, the temporary file is removed and the exception propagates.
    /// </summary>
    /// <param name="targetPath">Full path of the file to replace.</param>
    /// <param name="contents">The complete new contents.</param>
    /// <param name="backupPath">Full path, in the same folder, that receives the previous contents.</param>
    public static void Write(string targetPath, ReadOnlySpan<byte> contents, string backupPath)
    {
        var folder = Path.GetDirectoryName(targetPath);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        var tempPath = targetPath + TempSuffix;
        try
        {
            using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(contents);
                // Without this the rename can reach the disk before the data, and a power cut leaves an empty file.
                stream.Flush(flushToDisk: true);
            }

            if (File.Exists(targetPath))
            {
                // Replace keeps the old file under the backup name (a hard link on Unix) and then renames
                // the temporary file over the target in one step, so the target is never missing.
                File.Replace(tempPath, targetPath, backupPath, ignoreMetadataErrors: true);
            }
            else
            {
                File.Move(tempPath, targetPath, overwrite: true);
            }
        }
        catch
        {
            TryDelete(tempPath);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stale temporary file is harmless: the next save overwrites it and loading ignores it.
        }
    }
}
