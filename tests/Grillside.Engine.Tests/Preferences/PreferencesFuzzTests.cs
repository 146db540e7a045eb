/*
 * Damages preference files in memory and loads each variant through a real FilePreferences.
 * RealFiles saves two value sets to get genuine bytes, Damaged derives the variants, and Load
 * writes one of them to a folder of its own, opens the store and reads the known keys back. The
 * tests then compare those values with Current and Previous and check the log and the files left
 * on disk.
 */
using Grillside.Engine.Diagnostics;
using Grillside.Engine.Preferences;

namespace Grillside.Engine.Tests.Preferences;

/// <summary>
/// Every single-bit flip and every truncation of a real preferences file and of its backup, and seeded
/// random files, through the real loader: nothing escapes, the values are the ones last written, the
/// backup's, or the defaults, and whatever was not used is moved aside rather than left in place.
/// </summary>
public sealed class PreferencesFuzzTests : IDisposable
{
    private const int RandomFiles = 400;

    /// <summary>
    /// Current flips both values of Previous and adds a key, so a result that mixes the two sets
    /// equals neither.
    /// </summary>
    private static readonly Dictionary<string, int> Current = new() { ["Sound"] = 1, ["Music"] = 0, ["removeAds"] = 1 };
    private static readonly Dictionary<string, int> Previous = new() { ["Sound"] = 0, ["Music"] = 1 };

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void DamagedFile_WithWholeBackup_LoadsTheFileOrTheBackup()
    {
        var (file, backup) = RealFiles();
        foreach (var damaged in Damaged(file))
        {
            var loaded = Load(damaged, backup, out var path, out var log);
            // Damage that still gives the newest values is accepted as it is; the checks below
            // apply only once the loader has turned to the backup.
            if (SameValues(loaded, Current)) continue;
            Assert.True(SameValues(loaded, Previous), Describe(damaged, loaded));
            Assert.Equal(damaged, File.ReadAllBytes(path + PreferencesFileLoader.CorruptSuffix));
            Assert.Single(log.Lines);
        }
    }

    [Fact]
    public void DamagedBackup_BehindADamagedFile_LoadsTheBackupOrDefaults()
    {
        var (_, backup) = RealFiles();
        foreach (var damaged in Damaged(backup))
        {
            // A lone brace is not complete JSON, so the main file is refused each time and the
            // backup alone decides the result.
            var loaded = Load([(byte)'{'], damaged, out var path, out var log);
            Assert.True(SameValues(loaded, Previous) || loaded.Count == 0, Describe(damaged, loaded));
            Assert.False(File.Exists(path), "the damaged file is left in place");
            // No values means the backup was refused as well, so it too must have been moved aside
            // with its bytes unchanged.
            if (loaded.Count == 0) Assert.Equal(damaged, File.ReadAllBytes(path + PreferencesFileLoader.BackupSuffix + PreferencesFileLoader.CorruptSuffix));
            Assert.Single(log.Lines);
        }
    }

    [Fact]
    public void RandomBytes_LoadDefaultsOrSomething_AndNeverThrow()
    {
        // The fixed seed gives the same files on each run, so a failure can be repeated.
        var random = new Random(16);
        for (int i = 0; i < RandomFiles; i++)
        {
            // The upper bound is exclusive: lengths run from 0 to 159, empty file included.
            var bytes = new byte[random.Next(0, 160)];
            random.NextBytes(bytes);
            // Half the files start like JSON, so the parser gets further than the first byte.
            if (i % 2 == 0 && bytes.Length > 2) (bytes[0], bytes[1]) = ((byte)'{', (byte)'"');
            var loaded = Load(bytes, null, out var path, out var log);
            Assert.Empty(loaded);
            // Without a log line the loader took the bytes as they were, so the file may stay
            // where it is.
            if (log.Lines.Count == 0) continue;
            Assert.Single(log.Lines);
            Assert.False(File.Exists(path), "a damaged file stays in place");
        }
    }

    /// <summary>The bytes of a real file and of its backup, as the store writes them.</summary>
    private (byte[] File, byte[] Backup) RealFiles()
    {
        var path = folder.File("real.json");
        var preferences = new FilePreferences(path, new Log());
        // Previous has to be saved first, because the second save keeps the file it replaces as
        // the backup.
        foreach (var (key, value) in Previous) preferences.SetInt(key, value);
        preferences.Save();
        foreach (var (key, value) in Current) preferences.SetInt(key, value);
        preferences.Save();
        return (File.ReadAllBytes(path), File.ReadAllBytes(path + PreferencesFileLoader.BackupSuffix));
    }

    /// <summary>Every single-bit flip, then every truncation.</summary>
    private static IEnumerable<byte[]> Damaged(byte[] original)
    {
        for (int bit = 0; bit < original.Length * 8; bit++)
        {
            var copy = (byte[])original.Clone();
            // Bit 13, for example, is bit 5 of byte 1, so that byte is XORed with 0x20. Working on
            // a clone keeps the original whole for the next variant.
            copy[bit / 8] ^= (byte)(1 << (bit % 8));
            yield return copy;
        }
        // Lengths run from 0 to one byte short of the whole, so the empty file is covered and the
        // undamaged one is not.
        for (int length = 0; length < original.Length; length++) yield return original[..length];
    }

    private Dictionary<string, int> Load(byte[] file, byte[]? backup, out string path, out Log log)
    {
        // A new folder for each load keeps backups and moved files of earlier loads from affecting
        // this one.
        var dir = folder.File(Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        path = Path.Combine(dir, "preferences.json");
        File.WriteAllBytes(path, file);
        if (backup is not null) File.WriteAllBytes(path + PreferencesFileLoader.BackupSuffix, backup);
        log = new Log();
        var preferences = new FilePreferences(path, log);
        var values = new Dictionary<string, int>();
        foreach (var key in new[] { "Sound", "Music", "removeAds" })
            if (preferences.HasKey(key)) values[key] = preferences.GetInt(key);
        return values;
    }

    /// <summary>
    /// The counts must match first, or an empty result would equal any set.
    /// </summary>
    private static bool SameValues(Dictionary<string, int> a, Dictionary<string, int> b) =>
        a.Count == b.Count && a.All(kv => b.TryGetValue(kv.Key, out var v) && v == kv.Value);

    private static string Describe(byte[] bytes, Dictionary<string, int> loaded) =>
        $"{Convert.ToHexString(bytes)} loaded as {string.Join(", ", loaded.Select(kv => $"{kv.Key}={kv.Value}"))}";
}
