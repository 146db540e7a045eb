using System.Globalization;

namespace Grillside.Bench;

/// <summary>
/// Where one game frame's time went, in milliseconds: the engine's frame before its drawing step (a
/// scene's reload among it), the drawing (3D and UI), the engine's steps after it, and the buffer swap;
/// with the collections of any generation and the methods the frame compiled on its own thread (the JIT's first tier: optimised recompiles run on a thread of their own).
/// </summary>
internal readonly record struct FramePhases(double Engine, double Draw, double After, double Swap, int Collections, int Compiled, double CompileMs)
{
    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "engine {0:0.0}, draw {1:0.0}, after {2:0.0}, swap {3:0.0} ms{4}{5}", Engine, Draw, After, Swap,
        Collections > 0 ? string.Format(CultureInfo.InvariantCulture, ", {0} GC", Collections) : "",
        Compiled > 0 ? string.Format(CultureInfo.InvariantCulture, ", {0} methods compiled ({1:0.0} ms)", Compiled, CompileMs) : "");
}
