using Grillside.Engine.Diagnostics;
using Grillside.Engine.Resources;
using Grillside.Engine.Tests.Preferences;

namespace Grillside.Engine.Tests.Resources;

/// <summary>
/// Each shipped sound and sprite, damaged (every bit of its header flipped, truncated at every length
/// through the header and at seeded lengths beyond), through the asset loader: nothing throws or
/// hangs, and each result is either the real thing or the placeholder with one log line.
/// </summary>
public sealed class AssetFuzzTests : IDisposable
{
    private const int HeaderBytes = 64;
    private const int LongerTruncations = 24;

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    public static TheoryData<string> Sounds => Shipped(".wav", "sounds");

    public static TheoryData<string> Sprites => Shipped(".png", "sprites", "Resources/Ads");

    [Theory]
    [MemberData(nameof(Sounds))]
    public void A_damaged_sound_is_silent_or_no_longer_than_the_real_one(string name)
    {
        var original = File.ReadAllBytes(Path.Combine(RepositoryRoot(), "assets", name));
        var real = WavFile.Check(original, out var problem);
        Assert.True(real is not null, problem);

        foreach (var (damaged, what) in Damaged(original, seed: name.Length))
        {
            var (clip, log) = Load(damaged, "a.wav", (loader, path) => loader.Clip(path));
            if (clip.Length == 0) Assert.True(log.Lines.Count == 1, $"{name}, {what}: {string.Join(" | ", log.Lines)}");
            else Assert.True(clip.Length <= real.Value.Length + 1e-9 && log.Lines.Count == 0, $"{name}, {what}: {clip.Length} s");
        }
    }

    [Theory]
    [MemberData(nameof(Sprites))]
    public void A_damaged_sprite_is_the_placeholder_with_one_log_line(string name)
    {
        var original = File.ReadAllBytes(Path.Combine(RepositoryRoot(), "assets", name));
        Assert.NotNull(PngFile.Check(original, out _));

        foreach (var (damaged, what) in Damaged(original, seed: name.Length))
        {
            var (sprite, log) = Load(damaged, "a.png", (loader, path) => loader.Sprite(path));
            Assert.True((sprite.Width, sprite.Height) == (1, 1), $"{name}, {what} read as {sprite.Width}×{sprite.Height}");
            Assert.Single(log.Lines);
        }
    }

    [Fact]
    public void A_negative_chunk_size_ends_the_walk_instead_of_looping()
    {
        var wav = File.ReadAllBytes(Path.Combine(RepositoryRoot(), "assets", "sounds", "click.wav"));
        // An extra chunk before the samples whose size reads as -8 when taken as signed.
        byte[] chunk = [(byte)'j', (byte)'u', (byte)'n', (byte)'k', 0xF8, 0xFF, 0xFF, 0xFF];
        var damaged = wav[..12].Concat(chunk).Concat(wav[12..]).ToArray();
        Assert.Null(WavFile.Check(damaged, out var problem));
        Assert.Contains("claims", problem);
    }

    /// <summary>Every bit flip of the first bytes, every truncation through them, and seeded truncations of the rest.</summary>
    private static IEnumerable<(byte[] Bytes, string What)> Damaged(byte[] original, int seed)
    {
        int header = Math.Min(HeaderBytes, original.Length);
        for (int bit = 0; bit < header * 8; bit++)
        {
            var copy = (byte[])original.Clone();
            copy[bit / 8] ^= (byte)(1 << (bit % 8));
            if (!copy.AsSpan().SequenceEqual(original)) yield return (copy, $"bit {bit} flipped");
        }
        for (int length = 0; length < header; length++) yield return (original[..length], $"cut to {length} bytes");
        var random = new Random(seed);
        for (int i = 0; i < LongerTruncations; i++)
        {
            int length = random.Next(header, original.Length);
            yield return (original[..length], $"cut to {length} bytes");
        }
    }

    private (T Result, Log Log) Load<T>(byte[] bytes, string name, Func<AssetLoader, string, T> load)
    {
        File.WriteAllBytes(folder.File(name), bytes);
        var log = new Log();
        return (load(new AssetLoader(new DirectoryAssetSource(folder.Path), log), name), log);
    }

    /// <summary>Paths, relative to the assets folder, of the shipped files with <paramref name="extension"/> in the folders.</summary>
    private static TheoryData<string> Shipped(string extension, params string[] folders)
    {
        var data = new TheoryData<string>();
        var assets = Path.Combine(RepositoryRoot(), "assets");
        foreach (var folder in folders)
            foreach (var file in Directory.EnumerateFiles(Path.Combine(assets, folder), "*" + extension).Order(StringComparer.Ordinal))
                data.Add(Path.GetRelativePath(assets, file).Replace('\\', '/'));
        return data;
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Grillside.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("The repository root (Grillside.slnx) was not found above the test folder.");
    }
}
