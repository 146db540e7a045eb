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
    /// The first hand-over comes early, so the raster threads start on the large near surfaces soon. A still
    /// kitchen view draws about 16,000 to 23,000 triangles. Measured side by side in one process against first
    /// hand-overs of 1,500 to 8,000 and gaps of 2,000 to 14,000 and none.
    /// </summary>
    public const int FirstAfter = 4000;

    /// <summary>
    /// Later hand-overs at <see cref="ReferencePixels"/>: at 1280x720 a second one after 10,000 more triangles
    /// gained (the raster threads keep up with the sorting), at 1920x1080 it lost (each hand-over's raster takes
    /// longer than sorting the next, and each hand-over costs a pass over the tiles). So the gap grows with the
    /// screen's area, never shorter than this.
    /// </summary>
    public const int ThenEvery = 10000;

    /// <summary>The screen area <see cref="ThenEvery"/> was measured at (1280x720).</summary>
    public const int ReferencePixels = 1280 * 720;

    private readonly int _thenEvery = thenEvery;
    private int _pending, _gap = thenEvery;

    /// <summary>Hand-overs in the frame so far.</summary>
    public int Flushes { get; private set; }

    /// <summary>Starts a frame's count for a screen of <paramref name="pixels"/>.</summary>
    public void BeginFrame(int pixels = ReferencePixels)
    {
        _pending = 0;
        Flushes = 0;
        _gap = (int)Math.Min(int.MaxValue, Math.Max(_thenEvery, (long)_thenEvery * pixels / ReferencePixels));
    }

    /// <summary>Counts a draw of <paramref name="triangles"/> and hands the work over once enough is waiting.</summary>
    public void Drawn(int triangles)
    {
        _pending += triangles;
        if (_pending < (Flushes == 0 ? firstAfter : _gap)) return;
        flush();
        _pending = 0;
        Flushes++;
    }
}
