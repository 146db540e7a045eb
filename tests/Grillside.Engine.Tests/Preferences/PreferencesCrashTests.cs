using Grillside.Engine.Diagnostics;
using Grillside.Engine.Preferences;
using Xunit.Abstractions;

namespace Grillside.Engine.Tests.Preferences;

/// <summary>
/// Kills a process that saves preferences in a tight loop at random moments and checks that the
/// file always loads whole with one complete value set: the atomic-save promise under real crashes.
/// </summary>
public sealed class PreferencesCrashTests(ITestOutputHelper output) : IDisposable
{
    private const int Rounds = 30;

    // Enough keys that one save takes a while, so kills land inside saves.
    private const int KeyCount = 3000;

    private const int MaxKillDelayMilliseconds = 40;

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void WriterKilledMidSave_LeavesTheFileWholeWithOneCompleteValueSet()
    {
        var writerDll = PrefsWriterLocator.FindDll();
        var path = folder.File("prefs.json");
        // Fixed seed: a failing round can be replayed with the same kill moments.
        var killDelays = new Random(7);
        var killedDuringWrite = 0;
        var valuesSeen = new SortedSet<int>();

        for (var round = 0; round < Rounds; round++)
        {
            using var writer = PrefsWriterProcess.Start(writerDll, path, KeyCount);
            writer.WaitUntilFirstSave();
            Thread.Sleep(killDelays.Next(0, MaxKillDelayMilliseconds + 1));
            writer.Kill();

            if (Directory.EnumerateFiles(folder.Path, "prefs.json.*.tmp").Any())
            {
                killedDuringWrite++;
            }

            valuesSeen.Add(AssertOneCompleteSet(path, $"round {round}, writer stderr: {writer.Errors}"));
            var backupCopy = folder.File("backup-check.json");
            if (File.Exists(path + ".bak"))
            {
                File.Copy(path + ".bak", backupCopy, overwrite: true);
                AssertOneCompleteSet(backupCopy, $"backup after round {round}");
            }
        }

        Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt*"));
        output.WriteLine($"{killedDuringWrite} of {Rounds} kills left a half-written temporary file; values seen: {string.Join(", ", valuesSeen)}.");
    }

    /// <summary>Loads <paramref name="path"/> cleanly and returns the value that every key holds.</summary>
    private static int AssertOneCompleteSet(string path, string context)
    {
        var log = new Log();
        var preferences = new FilePreferences(path, log);

        Assert.True(log.Lines.Count == 0, $"{context}: {string.Join(" | ", log.Lines)}");
        var value = preferences.GetInt(Key(0), -1);
        Assert.True(value is 1 or 2, $"{context}: first key holds {value}");
        for (var i = 1; i < KeyCount; i++)
        {
            var other = preferences.GetInt(Key(i), -1);
            Assert.True(other == value, $"{context}: {Key(i)} holds {other}, {Key(0)} holds {value}");
        }

        return value;
    }

    private static string Key(int index) => $"key{index:D5}";
}
