using Grillside.Game.Platform;

namespace Grillside.Desktop.Platform;

/// <summary>The game's data folder on disk. Names must be plain file names; the folder is created on first write.</summary>
public sealed class DataFolder(string path) : IDataFolder
{
    public string FullPath { get; } = Path.GetFullPath(path);

    public bool Exists(string name) => File.Exists(PathOf(name));

    public void Delete(string name)
    {
        var p = PathOf(name);
        if (File.Exists(p)) File.Delete(p);
    }

    /// <summary>Writes through a temporary file, so a crash never leaves half a file under the real name.</summary>
    public void WriteAllBytes(string name, byte[] data)
    {
        var target = PathOf(name);
        Directory.CreateDirectory(FullPath);
        var temp = target + ".tmp";
        File.WriteAllBytes(temp, data);
        File.Move(temp, target, overwrite: true);
    }

    public IReadOnlyList<string> List(string pattern)
    {
        if (string.IsNullOrEmpty(pattern) || pattern.IndexOfAny(['/', '\\']) >= 0 || pattern.Contains(".."))
            throw new ArgumentException($"'{pattern}' is not a file name pattern.", nameof(pattern));
        if (!Directory.Exists(FullPath)) return [];
        return Directory.GetFiles(FullPath, pattern)
            .Select(f => Path.GetFileName(f))
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    private string PathOf(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || name is "." or ".." || name.IndexOfAny(['/', '\\']) >= 0
            || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || Path.IsPathRooted(name))
            throw new ArgumentException($"'{name}' is not a plain file name inside the data folder.", nameof(name));
        return Path.Combine(FullPath, name);
    }
}
