/*
 * Maps asset paths onto one root folder; Exists, Open and List all resolve through FullPath, so a
 * path that climbs out throws ArgumentException before any file is looked up.
 */
namespace Grillside.Engine.Resources;

/// <summary>Assets in a folder on disk. Paths that would leave the folder are refused.</summary>
public sealed class DirectoryAssetSource(string root) : IAssetSource
{
    public string Root { get; } = Path.GetFullPath(root);

    public string FullPath(string path)
    {
        var full = Path.GetFullPath(Path.Combine(Root, path.Replace('/', Path.DirectorySeparatorChar)));
        // The trailing separator keeps a sibling out: without it, root /game/assets would also
        // match /game/assets2/a.png.
        var rootWithSep = Root.EndsWith(Path.DirectorySeparatorChar) ? Root : Root + Path.DirectorySeparatorChar;
        if (!full.StartsWith(rootWithSep, StringComparison.Ordinal) && full != Root)
            throw new ArgumentException($"Asset path '{path}' leaves the assets folder.", nameof(path));
        return full;
    }

    public bool Exists(string path) => File.Exists(FullPath(path));

    public Stream Open(string path) => File.OpenRead(FullPath(path));

    public IReadOnlyList<string> List(string folder, string extension)
    {
        var dir = FullPath(folder);
        if (!Directory.Exists(dir)) return [];
        // Paths are rebuilt from the folder as given, so "ui/" and a.png yield "ui/a.png", which
        // Open accepts.
        return Directory.EnumerateFiles(dir)
            .Where(f => f.EndsWith(extension, StringComparison.OrdinalIgnoreCase))
            .Select(f => (folder.TrimEnd('/') + "/" + Path.GetFileName(f)).TrimStart('/'))
            .OrderBy(p => p, StringComparer.Ordinal)
            .ToList();
    }
}
