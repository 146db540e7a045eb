namespace Grillside.Engine.Preferences;

/// <summary>
/// Replaces a file's contents so that a process killed at any moment leaves the target whole,
/// holding either its previous or its new contents, never a mix or a truncation. Several processes
/// may write the same target: each writes its own temporary file, and the replacing steps run under
/// a lock file beside the target, so their writes never interleave and the last one wins whole.
/// </summary>
internal static class AtomicFile
{
    /// <summary>Suffix of the temporary files written beside the target before one takes the target's place.</summary>
    public const string TempSuffix = ".tmp";

    /// <summary>Suffix of the lock file beside the target, held only while a write runs and removed by
    /// <see cref="RemoveLockFile"/> when the process is done with the target.</summary>
    public const string LockSuffix = ".lock";

    /// <summary>
    /// Writes <paramref name="contents"/> to a temporary file of this process in the target's folder,
    /// forces it to disk, keeps the current target (if any) as <paramref name="backupPath"/>, then
    /// renames the temporary file over <paramref name="targetPath"/>. Creates the folder when
    /// missing. False, with nothing written, when another process is writing the target right now.
    /// On failure the target is untouched, the temporary file is removed and the exception propagates.
    /// </summary>
    /// <param name="targetPath">Full path of the file to replace.</param>
    /// <param name="contents">Makes the complete new contents; called while the lock is held, so it may read the target.</param>
    /// <param name="backupPath">Full path, in the same folder, that receives the previous contents.</param>
    /// <param name="backupSkipped">Hears why, when the previous contents could not be kept under
    /// <paramref name="backupPath"/> (a folder of that name, say): the write then goes on without a backup.</param>
    /// <param name="lockSkipped">Hears why, when a folder stands where the lock file goes: the write then goes
    /// on without the lock, since it only orders the game's own processes and each write stays whole.</param>
    public static bool TryWrite(string targetPath, Func<byte[]> contents, string backupPath, Action<string>? backupSkipped = null, Action<string>? lockSkipped = null)
    {
        var folder = Path.GetDirectoryName(targetPath);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        using var held = TryLock(targetPath + LockSuffix, lockSkipped, out bool busy);
        if (busy) return false;
        RemoveStaleTemps(targetPath);
        var bytes = contents();

        var tempPath = $"{targetPath}.{Environment.ProcessId}-{Guid.NewGuid():N}{TempSuffix}";
        try
        {
            using (var stream = new FileStream(tempPath, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                // Without this the rename can reach the disk before the data, and a power cut leaves an empty file.
                stream.Flush(flushToDisk: true);
            }

            if (File.Exists(targetPath))
            {
                // Replace keeps the old file under the backup name (a hard link on Unix) and then renames
                // the temporary file over the target in one step, so the target is never missing.
                try
                {
                    File.Replace(tempPath, targetPath, backupPath, ignoreMetadataErrors: true);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException && File.Exists(tempPath) && File.Exists(targetPath))
                {
                    // Nothing was replaced. The backup is a convenience: a name it cannot take must not
                    // keep every later save from landing, so this one goes on without it.
                    File.Replace(tempPath, targetPath, null, ignoreMetadataErrors: true);
                    backupSkipped?.Invoke(e.Message);
                }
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

        return true;
    }

    /// <summary>
    /// Removes the lock file beside <paramref name="targetPath"/>, for a process that writes the target no
    /// more (the game at a clean exit), so that nothing is left behind. The file is taken as a write takes
    /// it, so a write running in another process keeps its lock and the file; that process removes it at
    /// its own exit. Never throws.
    /// </summary>
    public static void RemoveLockFile(string targetPath)
    {
        var lockPath = targetPath + LockSuffix;
        if (!File.Exists(lockPath)) return;
        try
        {
            // Removed while held: a process that opened it meanwhile finds, once it has the lock, that
            // the path no longer names its file, and tries again at its next save (see TryLock).
            using var held = new FileStream(lockPath, FileMode.Open, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Held by a write in another process, or already gone.
        }
    }

    /// <summary>The held lock; null and <paramref name="busy"/> when another process holds it. The lock
    /// is advisory (flock on Unix): it orders the game's own processes, which is all it is for. A lock
    /// taken on a file that was removed in the meantime is no lock at all, so it counts as busy. A folder
    /// under the lock's name (not the game's to remove) gives null without busy: the write goes on
    /// unlocked rather than never landing again.</summary>
    private static FileStream? TryLock(string lockPath, Action<string>? lockSkipped, out bool busy)
    {
        busy = false;
        FileStream held;
        try
        {
            held = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(lockPath))
        {
            busy = true;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException && Directory.Exists(lockPath))
        {
            lockSkipped?.Invoke(e.Message);
            return null;
        }
        if (IO.FileIdentity.IsSameFile(held.SafeFileHandle, lockPath)) return held;
        held.Dispose();
        busy = true;
        return null;
    }

    /// <summary>Every write runs under the lock, so a temporary file found while holding it was left by a
    /// process that died mid-save.</summary>
    private static void RemoveStaleTemps(string targetPath)
    {
        var folder = Path.GetDirectoryName(targetPath);
        if (string.IsNullOrEmpty(folder)) return;
        try
        {
            foreach (var stale in Directory.EnumerateFiles(folder, Path.GetFileName(targetPath) + "*" + TempSuffix))
                TryDelete(stale);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next save to try again; they are never read.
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
            // A stale temporary file is harmless: loading ignores it and the next save removes it.
        }
    }
}
