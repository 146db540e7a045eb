namespace Grillside.Desktop.App;

/// <summary>
/// Whether the window asks for 4× multisampling. Asked for explicitly with --msaa; otherwise on,
/// except where OpenGL is plainly rasterised on the CPU (there it costs most of a frame): when software
/// GL is forced, or, on Linux and on a Windows build under Wine (whose GL is the Linux host's), when the
/// host has no GPU render node. The choice must be made before the window (and so the GL context)
/// exists, hence a guess from the system rather than from the renderer.
/// </summary>
internal static class MsaaChoice
{
    private const string RenderNodes = "/dev/dri";

    public static int Samples(int? requested) => requested ?? (LikelySoftwareGl() ? 0 : 4);

    private static bool LikelySoftwareGl()
    {
        if (Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is { Length: > 0 } forced && forced != "0") return true;
        var nodes = OperatingSystem.IsLinux() ? RenderNodes : WineHost.PathOf(RenderNodes);
        if (nodes is null) return false;
        try
        {
            return !Directory.Exists(nodes) || Directory.GetFiles(nodes, "renderD*").Length == 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
