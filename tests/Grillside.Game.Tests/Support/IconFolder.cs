using System.Buffers.Binary;
using Grillside.Engine.Resources;
using Grillside.Game.Advertising;

namespace Grillside.Game.Tests.Support;

/// <summary>
/// Assets whose cross-promotion folder holds exactly the given icon names (tiny PNG headers, listed
/// in ordinal order as a disk folder lists them); everything else comes from <paramref name="rest"/>.
/// </summary>
public sealed class IconFolder(IReadOnlyList<string> iconNames, IAssetSource? rest = null) : IAssetSource
{
    private const string Folder = OurAds.IconFolder;

    public bool Exists(string path) => IsIcon(path) || (rest?.Exists(path) ?? false);

    public Stream Open(string path)
    {
        if (!IsIcon(path)) return rest?.Open(path) ?? throw new FileNotFoundException(path);
        var header = new byte[24];
        byte[] signatureAndChunk = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R'];
        signatureAndChunk.CopyTo(header, 0);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(16), 128);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(20), 128);
        return new MemoryStream(header);
    }

    public IReadOnlyList<string> List(string folder, string extension) =>
        folder.TrimEnd('/') == Folder
            ? iconNames.Select(n => $"{Folder}/{n}.png").Order(StringComparer.Ordinal).ToList()
            : rest?.List(folder, extension) ?? [];

    public string FullPath(string path) => rest?.FullPath(path) ?? path;

    private bool IsIcon(string path) => path.StartsWith(Folder + "/", StringComparison.Ordinal) && iconNames.Contains(Path.GetFileNameWithoutExtension(path));
}
