using Grillside.Game.Platform;

namespace Grillside.Game.Tests.Support;

/// <summary>A data folder in memory. Names listed in <see cref="Refused"/> fail to delete and to write,
/// as a locked or read-only file does; <see cref="RefusesColon"/> plays a Windows file system.</summary>
public sealed class FakeDataFolder : IDataFolder
{
    public Dictionary<string, byte[]> Files { get; } = new(StringComparer.Ordinal);

    /// <summary>Folders inside the data folder (listing never returns them).</summary>
    public HashSet<string> Subfolders { get; } = new(StringComparer.Ordinal);

    public HashSet<string> Refused { get; } = new(StringComparer.Ordinal);

    public List<string> Deleted { get; } = [];

    public bool RefusesColon { get; init; }

    public string FullPath => "/data";

    public bool Exists(string name) => Files.ContainsKey(name);

    public void Delete(string name)
    {
        if (Refused.Contains(name)) throw new UnauthorizedAccessException($"'{name}' is locked");
        if (Files.Remove(name)) Deleted.Add(name);
    }

    public void WriteAllBytes(string name, byte[] data)
    {
        if (Refused.Contains(name)) throw new IOException($"'{name}' is read-only");
        if (RefusesColon && name.Contains(':')) throw new ArgumentException($"'{name}' is not a valid file name");
        Files[name] = data;
    }

    public IReadOnlyList<string> List(string pattern)
    {
        Assert.Equal("*.png", pattern);
        return Files.Keys.Where(n => n.EndsWith(".png", StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToList();
    }

    public bool AcceptsInNames(char c) => !(RefusesColon && c == ':');
}
