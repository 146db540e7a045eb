/*
 * Drives SaveChanges as a frame loop would, with many calls and few changes, and checks what is
 * written, logged and reported. Save tries a failed write again on each call, but SaveChanges
 * waits for a new change after a failure. A lock held by another writer is no failure: the change
 * stays pending and the next call tries again. Stores on one path keep each other's keys. An
 * exclusively opened lock file or a second store plays the other process, and the last test starts
 * two real writers.
 */
using Grillside.Engine.Diagnostics;
using Grillside.Engine.IO;
using Grillside.Engine.Preferences;

namespace Grillside.Engine.Tests.Preferences;

/// <summary>Saving every frame: a failing save is reported once and tried again at the next change, a
/// busy file waits for the next frame, and two processes writing one file never mix their saves.</summary>
public sealed class PreferencesSaveTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly Log log = new();

    public void Dispose() => folder.Dispose();

    private string PrefsPath => folder.File("preferences.json");

    [Fact]
    public void FailingSave_IsReportedOnce_RetriedOnlyOnTheNextChange_AndSucceedsOnceStorageIsBack()
    {
        var config = folder.File("config");
        var path = Path.Combine(config, "preferences.json");
        var reports = new List<string>();
        // The callback collects what is reported beyond the log, so the two can be compared.
        var preferences = new FilePreferences(path, log, reports.Add);
        preferences.SetInt("Sound", 1);
        preferences.SaveChanges();
        // The folder replaced by a file: nothing can be written there.
        Directory.Delete(config, recursive: true);
        File.WriteAllText(config, "");

        preferences.SetInt("Music", 1);
        // Five frames with one pending change make one attempt and so one log line.
        for (int frame = 0; frame < 5; frame++) preferences.SaveChanges();
        Assert.Single(log.Lines);
        // A new change allows one more attempt. It fails too and adds the second line, and the
        // call after it does nothing.
        preferences.SetInt("Sound", 0);
        preferences.SaveChanges();
        preferences.SaveChanges();

        Assert.Equal(2, log.Lines.Count);
        // Each failed attempt is logged, but the callback gets only the first of the run.
        Assert.Equal(log.Lines[0], Assert.Single(reports));
        Assert.Contains(path, reports[0], StringComparison.Ordinal);
        // Music is still 1 in the writer's memory; a new store cannot find it on disk and reads 0.
        Assert.Equal(0, new FilePreferences(path, new Log()).GetInt("Music"));

        File.Delete(config);
        // Music ends at the 1 it already had, but both calls alter the value, so the next
        // SaveChanges tries again.
        preferences.SetInt("Music", 0);
        preferences.SetInt("Music", 1);
        preferences.SaveChanges();

        Assert.Contains("again", log.Lines[^1], StringComparison.Ordinal);
        var reloaded = new FilePreferences(path, new Log());
        // Sound was set to 0 before a save that failed, so this shows that earlier unsaved changes
        // are written along with the new one.
        Assert.Equal((0, 1), (reloaded.GetInt("Sound"), reloaded.GetInt("Music")));
        Assert.Single(reports);
    }

    [Theory]
    [InlineData(PreferencesFileLoader.BackupSuffix, "Preferences: the previous save cannot be kept as '{0}' (")]
    [InlineData(AtomicFile.LockSuffix, "Preferences: '{0}' is a folder, so saves go on without their lock (")]
    public void A_folder_under_a_name_beside_the_file_is_said_once_and_every_save_still_lands(string suffix, string expectedLine)
    {
        var reports = new List<string>();
        var preferences = new FilePreferences(PrefsPath, log, reports.Add);
        preferences.SetInt("Sound", 1);
        preferences.SaveChanges();
        var blocked = PrefsPath + suffix;
        // The first save may have left a real file under this name, which would stop the folder
        // from being created.
        if (File.Exists(blocked)) File.Delete(blocked);
        // The inner folder stands for content that is not the store's own, and the check at the
        // end looks for it.
        Directory.CreateDirectory(Path.Combine(blocked, "the player's"));

        // Three saves meet the same obstacle, yet only one log line is expected after them.
        for (int value = 2; value <= 4; value++)
        {
            preferences.SetInt("Sound", value);
            preferences.SaveChanges();
            Assert.Equal(value, new FilePreferences(PrefsPath, new Log()).GetInt("Sound"));
        }
        preferences.RemoveLockFile();

        var line = Assert.Single(log.Lines);
        // Only the start is compared, because the text after the bracket is not fixed here.
        Assert.StartsWith(string.Format(System.Globalization.CultureInfo.InvariantCulture, expectedLine, blocked), line);
        Assert.Empty(reports); // the saves did not fail
        Assert.True(Directory.Exists(Path.Combine(blocked, "the player's")), "the folder is not the game's to remove");
        Assert.Empty(Directory.GetFiles(folder.Path, "*" + AtomicFile.TempSuffix));
    }

    [Fact]
    public void WhileAnotherProcessWrites_TheSaveWaitsForALaterFrame_WithoutALogLine()
    {
        var preferences = new FilePreferences(PrefsPath, log);
        preferences.SetInt("Sound", 1);
        // Opening the lock file with no sharing acts as another process in the middle of its
        // write.
        using (new FileStream(PrefsPath + AtomicFile.LockSuffix, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None))
        {
            preferences.SaveChanges();
            Assert.False(File.Exists(PrefsPath));
        }

        // No SetInt comes before this call: unlike a failed save, one that found the lock taken is
        // tried again without a new change.
        preferences.SaveChanges();

        Assert.Equal(1, new FilePreferences(PrefsPath, new Log()).GetInt("Sound"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void AtACleanExit_TheLockFileGoes_UnlessAnotherProcessIsWriting_AndALaterSaveStillWorks()
    {
        var lockPath = PrefsPath + AtomicFile.LockSuffix;
        var preferences = new FilePreferences(PrefsPath, log);
        preferences.SetInt("Sound", 1);
        preferences.Save();
        Assert.True(File.Exists(lockPath));

        using (new FileStream(lockPath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            // While the file is held open without sharing, the removal must give up quietly.
            preferences.RemoveLockFile();
            Assert.True(File.Exists(lockPath), "another process's write keeps its lock file");
        }
        preferences.RemoveLockFile();
        Assert.False(File.Exists(lockPath));
        // Removing a lock file that is already gone must neither throw nor log.
        preferences.RemoveLockFile();

        preferences.SetInt("Music", 1);
        preferences.SaveChanges();
        Assert.Equal((1, 1), (new FilePreferences(PrefsPath, new Log()).GetInt("Sound"), new FilePreferences(PrefsPath, new Log()).GetInt("Music")));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void ALockFileRemovedAndMadeAnew_IsAnotherFile()
    {
        var path = PrefsPath + AtomicFile.LockSuffix;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Sharing for deletion lets the file be deleted on Windows too while this handle stays
        // open.
        using var first = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
        Assert.True(FileIdentity.IsSameFile(first.SafeFileHandle, path));
        File.Delete(path);
        Assert.False(FileIdentity.IsSameFile(first.SafeFileHandle, path));
        File.WriteAllText(path, "");
        // Now another file has the old name. A lock on a deleted file keeps nobody away from its
        // successor, so the two must be told apart: Linux is expected to answer false here, other
        // systems true.
        Assert.Equal(!OperatingSystem.IsLinux(), FileIdentity.IsSameFile(first.SafeFileHandle, path));
    }

    [Fact]
    public void TwoWindowsOnOneFile_KeepEachOthersChoices_AndTheLastChoiceOfAKeyWins()
    {
        var first = new FilePreferences(PrefsPath, log);
        first.SetInt("removeAds", 1);
        first.Save();
        // The second store loads when the file holds only removeAds, so it has to pick up Sound
        // from disk when it saves.
        var second = new FilePreferences(PrefsPath, log);

        first.SetInt("Sound", 1);
        first.SaveChanges();
        second.SetInt("Music", 1);
        second.SaveChanges();
        second.SetInt("Sound", 0);
        second.SaveChanges();
        // This store last set Sound to 1, while the file now holds the other's 0. Only the changed
        // Music may go over the file's values, or the old 1 would come back.
        first.SetInt("Music", 0);
        first.SaveChanges();

        var reloaded = new FilePreferences(PrefsPath, new Log());
        // The default of -1 keeps a missing key from passing as a stored 0.
        Assert.Equal((0, 0, 1), (reloaded.GetInt("Sound", -1), reloaded.GetInt("Music", -1), reloaded.GetInt("removeAds", -1)));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void TwoProcessesSavingOneFile_NeverLeaveItHalfWrittenOrMixed()
    {
        const int keys = 1500;
        var writerDll = PrefsWriterLocator.FindDll();
        using var first = PrefsWriterProcess.Start(writerDll, PrefsPath, keys);
        using var second = PrefsWriterProcess.Start(writerDll, PrefsPath, keys);
        // Waiting for both writers makes sure that the file exists before the first copy is taken.
        first.WaitUntilFirstSave();
        second.WaitUntilFirstSave();

        for (int read = 0; read < 200; read++)
        {
            var copy = folder.File("copy.json");
            // Reading a copy keeps the loader from moving the live file aside. The copy also has
            // no backup beside it, so damage shows up in the log and cannot be hidden by a
            // fallback.
            File.Copy(PrefsPath, copy, overwrite: true);
            var readLog = new Log();
            var values = new FilePreferences(copy, readLog);
            Assert.True(readLog.Lines.Count == 0, string.Join(" | ", readLog.Lines));
            var value = values.GetInt("key00000", -1);
            Assert.True(value is 1 or 2, $"read {read}: first key holds {value}");
            // The last key is key01499. One save gives all keys the same value, so a first and
            // last key that differ reveal a mixed file.
            Assert.Equal(value, values.GetInt($"key{keys - 1:D5}", -1));
            File.Delete(copy);
        }

        first.Kill();
        second.Kill();
        Assert.True(first.Errors.Trim().Length == 0 && second.Errors.Trim().Length == 0, first.Errors + second.Errors);
        Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt*"));
    }
}
