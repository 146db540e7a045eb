namespace Grillside.Desktop.Rendering;

/// <summary>
/// Something that holds raylib handles (GPU buffers, textures, shaders, fonts) and frees them once.
/// A second <see cref="Dispose"/> does nothing, so no handle is freed twice, and <see cref="ThrowIfDisposed"/>
/// stops a freed object from loading new handles that nothing would free.
/// </summary>
/// <remarks>
/// There is no finalizer on purpose: these handles belong to the window's GL context, which only the
/// main thread may call, and a finalizer runs on its own thread. Their owners free them on the main
/// thread before the window closes, and closing the window releases whatever the context still holds.
/// </remarks>
internal abstract class GpuResource : IDisposable
{
    public bool IsDisposed { get; private set; }

    public void Dispose()
    {
        if (IsDisposed || !OwnsHandles) return;
        IsDisposed = true;
        Release();
    }

    /// <summary>False for a shared stand-in that holds nothing (it stays usable after a Dispose).</summary>
    protected virtual bool OwnsHandles => true;

    /// <summary>Frees the handles; called once.</summary>
    protected abstract void Release();

    protected void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(IsDisposed, this);
}
