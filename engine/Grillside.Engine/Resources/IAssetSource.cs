namespace Grillside.Engine.Resources;

/// <summary>Read-only access to the files shipped with the game, by forward-slash paths relative to the assets root.</summary>
public interface IAssetSource
{
    bool Exists(string path);

    Stream Open(string path);

    /// <summary>Paths of the files directly in <paramref name="folder"/> whose names end with <paramref name="extension"/> (".png"), sorted ordinally.</summary>
    IReadOnlyList<string> List(string folder, string extension);

    /// <summary>The full file-system path of an asset, for hosts that load files natively.</summary>
    string FullPath(string path);
}
