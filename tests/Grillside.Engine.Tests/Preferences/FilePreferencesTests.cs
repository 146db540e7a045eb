/*
 * Runs the file-backed store against a real temporary folder and checks what reaches the disk, and
 * when. Values are written through one FilePreferences and read back through another built on the
 * same path, so they come from the file and not from the first object's memory. Stores in a test
 * mostly share one log, so an empty log shows that saving and loading both went without complaint.
 * xUnit makes a new instance for each test, so the folder and the log start fresh.
 */
using System.Text;
using Grillside.Engine.Diagnostics;
using Grillside.Engine.Preferences;

namespace Grillside.Engine.Tests.Preferences;

public sealed class FilePreferencesTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly Log log = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void RoundTrip_KeepsAwkwardKeysAndExtremeValues_CreatingMissingFolders()
    {
        // None of these three folders exists yet, so Save has to create them before it can write.
        var path = Path.Combine(folder.Path, "not", "yet", "there", "prefs.json");
        var values = new Dictionary<string, int>
        {
            ["score"] = 120,
            [""] = -1,
            ["Ünïcødé 🍔"] = int.MaxValue,
            ["quote\" back\\slash"] = int.MinValue,
            ["line\nbreak"] = 0,
        };
        var writer = new FilePreferences(path, log);
        foreach (var (key, value) in values)
        {
            writer.SetInt(key, value);
        }

        writer.Save();
        var reader = new FilePreferences(path, log);

        foreach (var (key, value) in values)
        {
            Assert.True(reader.HasKey(key), key);
            // The default 42 is none of the stored values, so a lost value cannot pass by luck.
            Assert.Equal(value, reader.GetInt(key, 42));
        }

        Assert.Empty(log.Lines);
    }

    [Fact]
    public void WritesReachDiskOnlyOnSave()
    {
        var path = folder.File("prefs.json");
        var preferences = new FilePreferences(path, log);

        preferences.SetInt("coins", 5);
        Assert.False(File.Exists(path));
        // A second store finds no file and reads 0, while the first already holds 5 in memory.
        Assert.Equal(0, new FilePreferences(path, log).GetInt("coins"));

        preferences.Save();
        preferences.SetInt("coins", 6);

        Assert.Equal(5, new FilePreferences(path, log).GetInt("coins"));
        preferences.Save();
        Assert.Equal(6, new FilePreferences(path, log).GetInt("coins"));
    }

    [Fact]
    public void SaveWithoutChanges_DoesNotTouchTheFile()
    {
        var path = folder.File("prefs.json");
        var preferences = new FilePreferences(path, log);
        preferences.SetInt("level", 3);
        preferences.Save();

        // A deleted file stays deleted as long as no save has anything to write.
        File.Delete(path);
        preferences.Save();
        preferences.SetInt("level", 3);
        preferences.Save();
        Assert.False(File.Exists(path));

        preferences.SetInt("level", 4);
        preferences.Save();
        Assert.True(File.Exists(path));

        // Loading must not count as a change: with the file deleted afterwards, a save that writes
        // would bring it back.
        var reloaded = new FilePreferences(path, log);
        File.Delete(path);
        reloaded.Save();
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void HandEditedFile_WithByteOrderMarkAndLooseLayout_Loads()
    {
        var path = folder.File("prefs.json");
        // This encoding puts a byte order mark before the brace. The text also has no checksum
        // line, so a file without one must load.
        File.WriteAllText(path, "{\n\t\"a\" : 5 ,\r\n  \"b\":-7\n}\n", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        var preferences = new FilePreferences(path, log);

        Assert.Equal(5, preferences.GetInt("a"));
        Assert.Equal(-7, preferences.GetInt("b"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void UnwritableFolder_LogsEachFailedSave_KeepsValuesAndSavesOnceItIsFixed()
    {
        // A regular file where a folder should be: unlike permissions, this stops root too.
        var blocker = folder.File("blocker");
        File.WriteAllText(blocker, "not a folder");
        var path = Path.Combine(blocker, "prefs.json");
        var preferences = new FilePreferences(path, log);
        preferences.SetInt("volume", 8);

        preferences.Save();
        // The first failure must leave the change pending, or this call would have nothing to
        // write and log no second line.
        preferences.Save();

        Assert.Equal(2, log.Lines.Count);
        Assert.All(log.Lines, line => Assert.Contains(path, line, StringComparison.Ordinal));
        Assert.Equal(8, preferences.GetInt("volume"));

        File.Delete(blocker);
        // No SetInt comes before this save; the 8 from before the failures is still waiting to be
        // written.
        preferences.Save();

        Assert.Equal(3, log.Lines.Count);
        Assert.Contains("again", log.Lines[2], StringComparison.Ordinal);
        Assert.Equal(8, new FilePreferences(path, log).GetInt("volume"));
    }
}
