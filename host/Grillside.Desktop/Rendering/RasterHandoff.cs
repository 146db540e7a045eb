namespace Grillside.Desktop.Rendering;

/// <summary>
/// Hands what the 3D pass has drawn so far to GL's rasteriser a few times during the pass, instead of only at
/// the buffer swap. Software GL (llvmpipe) works out and sorts every triangle into screen tiles on the drawing
/// thread, and its raster threads start filling those tiles only when the commands are flushed: with one
/// hand-over at the swap the two run one after the other; with a few during the pass the raster threads
/// shade the nearest surfaces (drawn first) while the rest is still being sorted. The picture is the same (a
/// flush changes no result); on a GPU a flush only submits early.
/// </summary>
internal sealed class RasterHandoff(Action flush, int firstAfter = RasterHandoff.FirstAfter, int thenEvery = RasterHandoff.ThenEvery)
{
    /// <summary>
    /// The first hand-over comes early, so the raster threads start on the large near surfaces soon; later
    /// ones are further apart, as each costs a pass over the tiles. A still kitchen view draws about 16,000
    /// to 23,000 triangles, so it is handed over two or three times. Measured side by side in one process at
    /// 1280x720 and 1920x1080 against first hand-overs of 1,500 to 8,000 and gaps of 2,000 to 14,000.
    /// </summary>
    public const int FirstAfter = 4000, ThenEvery = 10000;

    private int _pending;

    /// <summary>Hand-overs in the frame so far.</summary>
    public int Flushes { get; private set; }

    /// <summary>Starts a frame's count.</summary>
    public void BeginFrame()
    {
        _pending = 0;
        Flushes = 0;
    }

    /// <summary>Counts a draw of <paramref name="triangles"/> and hands the work over once enough is waiting.</summary>
    public void Drawn(int triangles)
    {
        _pending += triangles;
        if (_pending < (Flushes == 0 ? firstAfter : thenEvery)) return;
        flush();
        _pending = 0;
        Flushes++;
    }
}
