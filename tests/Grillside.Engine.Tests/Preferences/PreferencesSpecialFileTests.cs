/*
 * Places something other than a small regular file at the preferences path, with a good backup
 * beside it, and loads both through FilePreferences. Make builds the obstacle for each kind, and
 * the load runs under a time limit so that a blocked read fails the test and does not hang it. The
 * values must then come from the backup, and a later save must work again.
 */
using System.Diagnostics;
using Grillside.Engine.Diagnostics;
using Grillside.Engine.Preferences;

namespace Grillside.Engine.Tests.Preferences;

/// <summary>Things that are not a small regular file where the preferences file should be: refused at
/// once (no hang on a FIFO, no endless read of /dev/zero, no slow parse of a huge file) and moved aside.</summary>
public sealed class PreferencesSpecialFileTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(5);

    private readonly TempFolder folder = new();
    private readonly Log log = new();

    public void Dispose() => folder.Dispose();

    private string PrefsPath => folder.File("preferences.json");

    public static TheoryData<string, string> Kinds => new()
    {
        { "fifo", "named pipe" },
        { "link to /dev/zero", "device" },
        { "huge valid file", "bytes long" },
        { "folder", "folder" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task NotASmallRegularFile_IsRefusedQuickly_MovedAside_AndTheBackupUsed(string kind, string reason)
    {
        // FIFOs and /dev/zero are Linux fixtures.
        if (!OperatingSystem.IsLinux() && kind is not ("huge valid file" or "folder")) return;
        // A real store under another name writes the backup, so its format is right and the path
        // under test stays free for Make.
        var backup = new FilePreferences(folder.File("backup-source.json"), new Log());
        backup.SetInt("Sound", 1);
        backup.Save();
        File.Copy(backup.FilePath, PrefsPath + PreferencesFileLoader.BackupSuffix);
        Make(kind);

        // The load gets its own task, because a blocking open or an endless read could not be
        // interrupted from this thread.
        var load = Task.Run(() => new FilePreferences(PrefsPath, log));
        Assert.True(await Task.WhenAny(load, Task.Delay(Limit)) == load, $"loading a {kind} did not finish within {Limit.TotalSeconds} s");
        var loaded = await load;

        // The huge file holds 0 for Sound, so a 1 can only come from the backup.
        Assert.Equal(1, loaded.GetInt("Sound"));
        var line = Assert.Single(log.Lines);
        Assert.Contains(reason, line, StringComparison.Ordinal);
        Assert.True(BoundedExists(PrefsPath + PreferencesFileLoader.CorruptSuffix), line);
        // The obstacle has been moved away, so this save can put a regular file under the name.
        loaded.Save();
        Assert.Equal(1, new FilePreferences(PrefsPath, new Log()).GetInt("Sound"));
    }

    private void Make(string kind)
    {
        switch (kind)
        {
            case "fifo":
                Run("mkfifo", PrefsPath);
                break;
            case "link to /dev/zero":
                File.CreateSymbolicLink(PrefsPath, "/dev/zero");
                break;
            case "huge valid file":
                using (var writer = new StreamWriter(PrefsPath))
                {
                    writer.Write('{');
                    // Half a million entries make about 5.9 million characters.
                    for (int i = 0; i < 500_000; i++) writer.Write($"\"k{i}\":1,");
                    // The last entry has no comma, which keeps the JSON valid, so the file can be
                    // refused only for its size.
                    writer.Write("\"Sound\":0}");
                }
                break;
            case "folder":
                Directory.CreateDirectory(PrefsPath);
                break;
        }
    }

    /// <summary>
    /// Looks only at names and attributes and never opens the path, since opening a FIFO could
    /// block. The link check also finds a link whose target does not exist.
    /// </summary>
    private static bool BoundedExists(string path) => File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null;

    private static void Run(string program, string argument)
    {
        using var process = Process.Start(new ProcessStartInfo(program, [argument]) { UseShellExecute = false })!;
        process.WaitForExit();
        // A failed command stops the test here, before a missing fixture can look like a loader
        // fault.
        Assert.Equal(0, process.ExitCode);
    }
}
