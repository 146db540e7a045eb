using System.Diagnostics;
using Grillside.Desktop.Rendering;
using Grillside.Engine;
using Raylib_cs;

namespace Grillside.Bench;

/// <summary>Frames drawn by the host's own renderer: scene traversal, transparency split, our shader.</summary>
internal sealed class HostRendererLoop(World world, FrameRenderer renderer, string name = "host renderer (FrameRenderer.DrawScene)") : IFrameLoop
{
    public string Name => name;

    public double DrawFrame()
    {
        long start = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        renderer.DrawScene(world);
        Raylib.EndDrawing();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
