using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Grillside.Desktop.Tests.Support;

/// <summary>
/// A private X server (Xvfb, 1280x720) for one test: its games and its xdotool calls use this display
/// alone, so window tests run side by side without sharing the keyboard focus, the pointer or the
/// window list. Xvfb picks a free display number itself and reports it once it accepts clients.
/// </summary>
internal sealed partial class XServer : IDisposable
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(30);
    private const int SigTerm = 15;

    private readonly Process _process;

    private readonly string _screens;

    private XServer(Process process, string display, string screens)
    {
        _process = process;
        Display = display;
        _screens = screens;
    }

    /// <summary>The DISPLAY value of this server, such as ":3".</summary>
    public string Display { get; }

    /// <summary>What a child process on this display needs in its environment.</summary>
    public IReadOnlyDictionary<string, string> Environment => GameEnvironment.On(Display);

    /// <summary>What the screen shows at this moment.</summary>
    public PngPixels Screen() => XvfbFramebuffer.Read(Path.Combine(_screens, XvfbFramebuffer.ScreenFile));

    public static XServer Start()
    {
        var screens = Directory.CreateTempSubdirectory("grillside-xvfb-").FullName;
        var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in (string[])["-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp", "-fbdir", screens]) start.ArgumentList.Add(a);
        Process process;
        try { process = Process.Start(start)!; }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException("Xvfb is missing (apt-get install -y xvfb): the window tests each run on a display of their own.", e);
        }
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        // With -displayfd the number is written only when the server is ready for clients.
        var number = process.StandardOutput.ReadLineAsync();
        if (!number.Wait(StartLimit) || string.IsNullOrWhiteSpace(number.Result))
        {
            if (!process.HasExited) process.Kill();
            process.Dispose();
            Assert.Fail("Xvfb did not report its display");
        }
        return new XServer(process, ":" + number.Result!.Trim(), screens);
    }

    /// <summary>Ends the server at once, as a crash would: its clients lose the display between two requests.</summary>
    public void Kill()
    {
        if (!_process.HasExited) _process.Kill();
        _process.WaitForExit();
        // Its lock file and socket stay behind; the next server to pick the number finds the lock's owner gone and takes it over.
    }

    /// <summary>Ends the server, politely first so that it removes its lock file and socket.</summary>
    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _ = SendSignal(_process.Id, SigTerm);
            if (!_process.WaitForExit(TimeSpan.FromSeconds(5))) _process.Kill();
        }
        _process.WaitForExit();
        _process.Dispose();
        try { Directory.Delete(_screens, recursive: true); }
        catch (IOException) { }
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int SendSignal(int pid, int signal);
}
