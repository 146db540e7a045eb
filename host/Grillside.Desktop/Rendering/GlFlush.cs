using System.Runtime.InteropServices;

namespace Grillside.Desktop.Rendering;

/// <summary>
/// GL's <c>glFlush</c>, which raylib does not wrap, found in the platform's GL library (the one raylib's
/// window draws through). Without it a flush does nothing: the frame is then handed over whole at the swap.
/// </summary>
internal static unsafe class GlFlush
{
    private static readonly delegate* unmanaged<void> Function = Find();

    /// <summary>Whether the GL library and its <c>glFlush</c> were found.</summary>
    public static bool IsAvailable => Function != null;

    /// <summary>Sends the commands given so far to GL's renderer without waiting for them.</summary>
    public static void Call()
    {
        if (Function != null) Function();
    }

    private static delegate* unmanaged<void> Find()
    {
        foreach (var name in LibraryNames())
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFlush", out var export))
                return (delegate* unmanaged<void>)export;
        return null;
    }

    private static string[] LibraryNames() =>
        OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
}
