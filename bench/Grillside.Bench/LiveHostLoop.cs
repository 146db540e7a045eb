using System.Diagnostics;
using Grillside.Desktop.Rendering;
using Raylib_cs;

namespace Grillside.Bench;

/// <summary>
/// The game's own frame, timed whole: the autoplayer's input, the engine's frame (motions, animators,
/// physics, routines), the 3D view and the UI drawn by the host's renderer, and the buffer swap.
/// </summary>
internal sealed class LiveHostLoop(LiveKitchen kitchen, FrameRenderer renderer, string name = "game frame (engine, 3D, UI)") : IFrameLoop
{
    private Action? _draw;

    public string Name => name;

    /// <summary>Bytes the last frame allocated on this thread.</summary>
    public long LastAllocated { get; private set; }

    public double DrawFrame()
    {
        _draw ??= () =>
        {
            Raylib.BeginDrawing();
            renderer.Draw(kitchen.World);
        };
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        kitchen.RunFrame(_draw);
        Raylib.EndDrawing();
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        LastAllocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        return ms;
    }
}
