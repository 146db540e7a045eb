using System.Globalization;
using System.Runtime.InteropServices;

namespace Grillside.Desktop.App;

/// <summary>
/// How many raster threads software GL (Mesa's llvmpipe) starts, set before the window's GL context exists:
/// one fewer than the cores this process may use. llvmpipe starts one per core by default; the 3D pass hands
/// its work to them while it still draws (<see cref="Rendering.RasterHandoff"/>), so with one per core the
/// drawing thread shares a core with a raster thread and a frame's length depends on how the two are
/// scheduled (its p99 over a level rose from about 1.3 to 1.5 to 2.0 times the median). A value the player
/// set (<c>LP_NUM_THREADS</c>) is kept; GPU drivers do not read it. Linux only: under Wine the Windows build's
/// GL reads the Linux environment Wine started with.
/// </summary>
internal static partial class RasterThreads
{
    public const string Variable = "LP_NUM_THREADS";

    /// <summary>The threads asked for on a machine of <paramref name="cores"/> cores.</summary>
    public static int For(int cores) => Math.Max(1, cores - 1);

    /// <summary>Sets <see cref="Variable"/> in the process's environment when it is unset; returns the value GL will read, or null off Linux.</summary>
    public static string? LeaveOneCoreForDrawing()
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } chosen) return chosen;
        string value = For(Environment.ProcessorCount).ToString(CultureInfo.InvariantCulture);
        // Environment.SetEnvironmentVariable changes only .NET's own copy; GL reads the C library's.
        if (setenv(Variable, value, 0) != 0) return null;
        Environment.SetEnvironmentVariable(Variable, value);
        return value;
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
