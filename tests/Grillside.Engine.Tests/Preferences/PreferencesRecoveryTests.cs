/*
 * Puts damaged bytes on disk directly, past the store, and then builds a FilePreferences on them,
 * because loading, moving aside and logging all happen in its constructor. The theory runs many
 * kinds of damage with no backup to fall back on. The other tests cover a whole backup, a backup
 * that is damaged too, and names for the damaged copy that are already taken. Some go on to save,
 * to show that the store stays usable after a bad load.
 */
using System.Text;
using Grillside.Engine.Diagnostics;
using Grillside.Engine.Preferences;

namespace Grillside.Engine.Tests.Preferences;

/// <summary>Loading damaged files: no crash, one log line, the damaged bytes kept aside, the backup used when whole.</summary>
public sealed class PreferencesRecoveryTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly Log log = new();

    public void Dispose() => folder.Dispose();

    private string PrefsPath => folder.File("prefs.json");

    /// <summary>Damaged contents and a fragment the log line must contain to say what is wrong.</summary>
    public static TheoryData<string, byte[], string> DamagedFiles => new()
    {
        { "garbage bytes", [0xFF, 0xFE, 0x00, 0x13, 0x37, 0xC3], "not valid UTF-8" },
        { "invalid UTF-8 in a key", [(byte)'{', (byte)'"', 0x53, 0xEF, 0x75, (byte)'"', (byte)':', (byte)'1', (byte)'}'], "not valid UTF-8" },
        { "escaped lone surrogate in a key", Utf8("{\"So\\ud800und\": 1}"), "not valid JSON" },
        { "deep nesting", Utf8(new string('[', 10_000)), "not valid JSON" },
        { "the same key twice", Utf8("{\"a\": 1, \"a\": 0}"), "twice" },
        { "a value changed under its checksum", Utf8("{\n  \"a\": 3\n}\n// crc32 " + ChecksumOf("{\n  \"a\": 1\n}\n") + "\n"), "checksum" },
        { "a damaged checksum line", Utf8("{\"a\": 1}\n// crc32 12x4\n"), "checksum" },
        { "a comment inside", Utf8("{\"a\": 1 /* two */}"), "comment" },
        { "empty file", [], "not valid JSON" },
        { "truncated JSON", Utf8("{\"a\": 1, \"b\": 2"), "not valid JSON" },
        { "JSON array", Utf8("[1, 2, 3]"), "array" },
        { "string value", Utf8("{\"a\": 1, \"b\": \"two\"}"), "\"b\"" },
        { "fraction", Utf8("{\"a\": 1.5}"), "\"a\"" },
        { "beyond 32 bits", Utf8("{\"a\": 2147483648}"), "32-bit" },
        { "nested object", Utf8("{\"a\": {\"b\": 1}}"), "\"a\"" },
    };

    /// <summary>
    /// Gives the checksum as eight uppercase hex digits. The table uses it to put the checksum of a
    /// text holding 1 under a text holding 3: the JSON is valid, so only the checksum can show the
    /// damage.
    /// </summary>
    private static string ChecksumOf(string text) => Grillside.Engine.IO.Crc32.Compute(Encoding.UTF8.GetBytes(text)).ToString("X8");

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void DamagedFile_WithoutBackup_ReadsDefaults_LogsOneLine_AndIsKeptAside(string damage, byte[] contents, string reason)
    {
        File.WriteAllBytes(PrefsPath, contents);

        var preferences = new FilePreferences(PrefsPath, log);

        // Several rows hold a readable "a" before the damaged part, so this also shows that
        // nothing is kept from a file that fails halfway.
        Assert.False(preferences.HasKey("a"), damage);
        // No row contains a 9, so this value can only be the default passed in.
        Assert.Equal(9, preferences.GetInt("a", 9));
        var line = Assert.Single(log.Lines);
        Assert.Contains(PrefsPath, line, StringComparison.Ordinal);
        Assert.Contains(reason, line, StringComparison.Ordinal);
        Assert.Contains("default", line, StringComparison.Ordinal);

        preferences.SetInt("a", 1);
        // This writes a new file under the name that the move left free, and must leave the
        // damaged copy alone.
        preferences.Save();

        Assert.Equal(contents, File.ReadAllBytes(PrefsPath + ".corrupt"));
        Assert.Equal(1, new FilePreferences(PrefsPath, log).GetInt("a"));
        // Still the one line from the first load: neither the save nor the reload may add another.
        Assert.Single(log.Lines);
    }

    [Fact]
    public void DamagedFile_FallsBackToThePreviousSave_AndRestoresTheFileOnTheNextSave()
    {
        var preferences = new FilePreferences(PrefsPath, log);
        // Two saves are needed to get a backup: the second one keeps the file with 1 as ".bak" and
        // writes 2 to the main file.
        preferences.SetInt("stars", 1);
        preferences.Save();
        preferences.SetInt("stars", 2);
        preferences.Save();
        File.WriteAllText(PrefsPath, "{\"stars\": 2");

        var recovered = new FilePreferences(PrefsPath, log);

        // The truncated text still shows a 2, but a file that is not whole is not used at all, so
        // the older 1 from the backup counts.
        Assert.Equal(1, recovered.GetInt("stars"));
        var line = Assert.Single(log.Lines);
        Assert.Contains(PrefsPath + ".bak", line, StringComparison.Ordinal);
        Assert.Equal("{\"stars\": 2", File.ReadAllText(PrefsPath + ".corrupt"));

        // Nothing changed, yet the save must write: the damaged file was moved away.
        recovered.Save();
        // A separate log is needed, because the shared one already holds the line about the
        // damaged file.
        var clean = new Log();
        Assert.Equal(1, new FilePreferences(PrefsPath, clean).GetInt("stars"));
        Assert.Empty(clean.Lines);
    }

    [Fact]
    public void DamagedFileAndBackup_ReadDefaults_InOneLine_KeepingBothAside()
    {
        File.WriteAllText(PrefsPath, "{oops");
        // An empty array is valid JSON but not an object, so the backup is refused for its shape.
        File.WriteAllText(PrefsPath + ".bak", "[]");

        var preferences = new FilePreferences(PrefsPath, log);

        Assert.False(preferences.HasKey("stars"));
        // Both failures share one line, which names the backup as well.
        var line = Assert.Single(log.Lines);
        Assert.Contains(PrefsPath + ".bak", line, StringComparison.Ordinal);
        Assert.Equal("{oops", File.ReadAllText(PrefsPath + ".corrupt"));
        Assert.Equal("[]", File.ReadAllText(PrefsPath + ".bak.corrupt"));
    }

    [Fact]
    public void EarlierDamagedCopies_AreNeverOverwritten()
    {
        // With the plain name and "-1" both taken, the next damaged copy must get "-2".
        File.WriteAllText(PrefsPath + ".corrupt", "first");
        File.WriteAllText(PrefsPath + ".corrupt-1", "second");
        File.WriteAllText(PrefsPath, "third");

        // Building the store is enough to load and move the file, so the object itself is not
        // needed.
        _ = new FilePreferences(PrefsPath, log);

        Assert.Equal("first", File.ReadAllText(PrefsPath + ".corrupt"));
        Assert.Equal("second", File.ReadAllText(PrefsPath + ".corrupt-1"));
        Assert.Equal("third", File.ReadAllText(PrefsPath + ".corrupt-2"));
        Assert.Contains(PrefsPath + ".corrupt-2", Assert.Single(log.Lines), StringComparison.Ordinal);
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);
}
