using System.Runtime.InteropServices;

namespace Grillside.Desktop.App;

/// <summary>
/// The Linux system under a Windows build run through Wine. Wine's OpenGL is the host's (Mesa's, say), so
/// what holds for the renderer on Linux holds there too; Wine's own <c>wine_get_dos_file_name</c> (exported
/// by its kernel32) names a host file as this process can open it.
/// </summary>
internal static unsafe partial class WineHost
{
    /// <summary>The Windows path of the host's <paramref name="unixPath"/> when running under Wine; null on real Windows and elsewhere.</summary>
    public static string? PathOf(string unixPath)
    {
        if (!OperatingSystem.IsWindows()) return null;
        if (!NativeLibrary.TryLoad("kernel32.dll", out var kernel32) || !NativeLibrary.TryGetExport(kernel32, "wine_get_dos_file_name", out var export))
            return null;
        var name = Marshal.StringToCoTaskMemUTF8(unixPath);
        try
        {
            var path = ((delegate* unmanaged<nint, char*>)export)(name);
            if (path is null) return null;
            try
            {
                return new string(path);
            }
            finally
            {
                // Wine hands the name over in the process heap.
                HeapFree(GetProcessHeap(), 0, (nint)path);
            }
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
        }
    }

    [LibraryImport("kernel32.dll")]
    private static partial nint GetProcessHeap();

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool HeapFree(nint heap, uint flags, nint memory);
}
