using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Grillside.Desktop.Audio;

/// <summary>
/// ALSA prints every failed probe of a missing sound card straight to standard error (some 35 lines
/// on a machine without one). The game reports a missing device itself, in one line, so ALSA's own
/// error output is turned off through its error-handler hook before the audio device is opened.
/// </summary>
internal static unsafe class AlsaErrorSilencer
{
    private static readonly string[] LibraryNames = ["libasound.so.2", "libasound.so"];

    /// <summary>
    /// True when ALSA will stay quiet: its handler is replaced, or there is no ALSA to speak. False when
    /// ALSA is present but its hook could not be set, so the caller falls back to muting standard error.
    /// </summary>
    public static bool TrySilence()
    {
        if (!OperatingSystem.IsLinux()) return true;
        foreach (var name in LibraryNames)
        {
            if (!NativeLibrary.TryLoad(name, out var library)) continue;
            if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var export)) return false;
            var setHandler = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)export;
            // The library stays loaded on purpose: the handler must outlive every later ALSA call.
            return setHandler(&Ignore) == 0;
        }
        return true;
    }

    /// <summary>ALSA's handler is variadic; the named arguments arrive as usual and the rest are never read.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format) { }
}
