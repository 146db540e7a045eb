using Grillside.Engine.Resources;

namespace Grillside.Desktop.Rendering;

/// <summary>
/// Pictures decoded on worker threads before they are drawn: the UI's sprites, which the first frame uploads
/// all at once, are read and decoded (with their mipmaps) while the window opens, so that frame only uploads
/// them. <see cref="TextureCache"/> takes each one when it first needs it, waiting for it if it is not ready.
/// Disposing waits for the decoding and frees whatever was never taken.
/// </summary>
internal sealed class PicturesAhead : IDisposable
{
    private readonly Dictionary<string, Task<DecodedPicture>> _pending = new(StringComparer.Ordinal);

    public PicturesAhead(IAssetSource assets, IEnumerable<string> paths)
    {
        foreach (var path in paths)
            if (!_pending.ContainsKey(path)) _pending.Add(path, Task.Run(() => DecodedPicture.Read(assets, path)));
    }

    /// <summary>The picture decoded for <paramref name="path"/> (once: the caller owns it), or null when none was started.</summary>
    public DecodedPicture? Take(string path)
    {
        if (!_pending.Remove(path, out var decoding)) return null;
        // An exception the decoding threw comes out here, as it would have from decoding in place.
        return decoding.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        foreach (var decoding in _pending.Values)
        {
            try { decoding.GetAwaiter().GetResult().Free(); }
            catch (Exception) { } // A picture nobody asked for: its failure no longer matters.
        }
        _pending.Clear();
    }
}
