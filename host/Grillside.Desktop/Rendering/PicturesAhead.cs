using Grillside.Engine.Resources;

namespace Grillside.Desktop.Rendering;

/// <summary>
/// Pictures decoded on worker threads before they are drawn: the UI's sprites, which the first frame uploads
/// all at once, are listed, read and decoded (with their mipmaps) while the window opens, so that frame only
/// uploads them. Even the listing runs on the pool, so starting costs the caller nothing. <see cref="TextureCache"/>
/// takes each one when it first needs it, waiting for it if it is not ready. Disposing waits for the decoding
/// and frees whatever was never taken.
/// </summary>
internal sealed class PicturesAhead : IDisposable
{
    private readonly Task<Dictionary<string, Task<DecodedPicture>>> _listed;

    /// <summary>Decodes every file of <paramref name="folder"/> ending in <paramref name="extension"/> (as <see cref="IAssetSource.List"/> names them).</summary>
    public PicturesAhead(IAssetSource assets, string folder, string extension)
    {
        _listed = Task.Run(() =>
        {
            var pending = new Dictionary<string, Task<DecodedPicture>>(StringComparer.Ordinal);
            foreach (var path in assets.List(folder, extension))
                if (!pending.ContainsKey(path)) pending.Add(path, Task.Run(() => DecodedPicture.Read(assets, path)));
            return pending;
        });
    }

    /// <summary>The picture decoded for <paramref name="path"/> (once: the caller owns it), or null when none was started.</summary>
    public DecodedPicture? Take(string path)
    {
        // An exception the listing or the decoding threw comes out here, as it would have from decoding in place.
        if (!_listed.GetAwaiter().GetResult().Remove(path, out var decoding)) return null;
        return decoding.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        Dictionary<string, Task<DecodedPicture>> pending;
        try { pending = _listed.GetAwaiter().GetResult(); }
        catch (Exception) { return; } // Nothing was started.
        foreach (var decoding in pending.Values)
        {
            try { decoding.GetAwaiter().GetResult().Free(); }
            catch (Exception) { } // A picture nobody asked for: its failure no longer matters.
        }
        pending.Clear();
    }
}
