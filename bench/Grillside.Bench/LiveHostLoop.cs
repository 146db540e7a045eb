using System.Diagnostics;
using System.Runtime;
using Grillside.Desktop.Rendering;
using Raylib_cs;

namespace Grillside.Bench;

/// <summary>
/// The game's own frame, timed whole: the engine's frame (input, motions, animators, physics, routines),
/// the 3D view and the UI drawn by the host's renderer, and the buffer swap. The autoplayer's presses,
/// which stand in for the player's hand, come first and untimed. Each frame also says where its time
/// went (<see cref="LastPhases"/>): the engine's frame up to its drawing step (a scene's reload runs
/// there), the drawing, what the engine ran after it, and the swap (where software GL rasterises), with
/// the collections and first compilations of code that fell into it. <c>afterUi</c> draws what the host
/// draws over the game's UI in the same frame (the house ads' banner).
/// </summary>
internal sealed class LiveHostLoop(LiveKitchen kitchen, FrameRenderer renderer, string name = "game frame (engine, 3D, UI)", Action? afterUi = null) : IFrameLoop
{
    private Action? _draw;
    private long _drawStart;
    private long _drawEnd;

    public string Name => name;

    /// <summary>Bytes the last frame allocated on this thread.</summary>
    public long LastAllocated { get; private set; }

    /// <summary>Where the last frame's time went.</summary>
    public FramePhases LastPhases { get; private set; }

    public double DrawFrame()
    {
        _draw ??= () =>
        {
            _drawStart = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            renderer.Draw(kitchen.World);
            afterUi?.Invoke();
            _drawEnd = Stopwatch.GetTimestamp();
        };
        kitchen.BeforeFrame();
        int gen0 = GC.CollectionCount(0);
        long jitted = JitInfo.GetCompiledMethodCount(currentThread: true);
        var jitTime = JitInfo.GetCompilationTime(currentThread: true);
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        _drawStart = _drawEnd = 0;
        kitchen.RunFrame(_draw);
        long ran = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        long end = Stopwatch.GetTimestamp();
        double ms = Stopwatch.GetElapsedTime(start, end).TotalMilliseconds;
        LastAllocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        if (_drawStart == 0) _drawStart = _drawEnd = ran;
        LastPhases = new FramePhases(
            Stopwatch.GetElapsedTime(start, _drawStart).TotalMilliseconds,
            Stopwatch.GetElapsedTime(_drawStart, _drawEnd).TotalMilliseconds,
            Stopwatch.GetElapsedTime(_drawEnd, ran).TotalMilliseconds,
            Stopwatch.GetElapsedTime(ran, end).TotalMilliseconds,
            GC.CollectionCount(0) - gen0,
            (int)(JitInfo.GetCompiledMethodCount(currentThread: true) - jitted),
            (JitInfo.GetCompilationTime(currentThread: true) - jitTime).TotalMilliseconds);
        return ms;
    }
}
