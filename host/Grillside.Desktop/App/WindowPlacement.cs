using System.Numerics;
using Grillside.Desktop.CommandLine;
using Grillside.Engine.Diagnostics;
using Grillside.Engine.Preferences;
using Raylib_cs;

namespace Grillside.Desktop.App;

/// <summary>
/// Remembers the window's size, position and fullscreen state across launches, in the preferences.
/// A command line that asks for a size or fullscreen wins over what was remembered; a remembered
/// position is used only when the window would still show on one of the monitors. A change of size,
/// place or fullscreen is written once it has stood for <see cref="WriteDelay"/> (a drag or a resize writes
/// every so often while it goes on, not every frame), so it reaches the disk within a second, as the
/// player's other choices do; what the window is at quit is written then too.
/// </summary>
internal sealed class WindowPlacement(IPreferences preferences, Log log)
{
    public const string XKey = "windowX", YKey = "windowY", WidthKey = "windowWidth", HeightKey = "windowHeight", FullscreenKey = "windowFullscreen";

    /// <summary>How much of the window must lie on a monitor for a remembered position to be used, in pixels.</summary>
    public const int MinVisible = 64;

    /// <summary>How long a change of the window waits before it is written, in seconds.</summary>
    public const double WriteDelay = 0.5;

    private bool _known;
    private int _x, _y, _width, _height;
    private (int X, int Y, int Width, int Height, bool Fullscreen)? _written;
    private double _unwritten = -1;

    /// <summary>The options to open the window with: the remembered size and fullscreen state where the command line left them at their defaults.</summary>
    public HostOptions Choose(HostOptions options)
    {
        var defaults = new HostOptions();
        bool sizeGiven = options.Width != defaults.Width || options.Height != defaults.Height || options.Fullscreen;
        int width = preferences.GetInt(WidthKey), height = preferences.GetInt(HeightKey);
        if (sizeGiven || !InRange(width) || !InRange(height)) return options;
        return options with { Width = width, Height = height, Fullscreen = preferences.GetInt(FullscreenKey) == 1 };
    }

    /// <summary>Once the window is open: moves it where it was, when that is still on a monitor. The window as it
    /// then stands (and <paramref name="fullscreen"/>, about to be applied) is what a later change is told from.</summary>
    public void RestorePosition(bool fullscreen)
    {
        MoveToRemembered(fullscreen);
        Vector2 p = Raylib.GetWindowPosition();
        (_x, _y, _width, _height, _known) = ((int)p.X, (int)p.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), true);
        _written = (_x, _y, _width, _height, fullscreen);
    }

    private void MoveToRemembered(bool fullscreen)
    {
        if (!preferences.HasKey(XKey) || !preferences.HasKey(YKey)) return;
        int x = preferences.GetInt(XKey), y = preferences.GetInt(YKey);
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        if (!OnSomeMonitor(x, y, width, height))
        {
            log.Write($"Window: the remembered position ({x},{y}) is off every monitor; leaving the window where it opened.");
            return;
        }
        Raylib.SetWindowPosition(x, y);
        log.Write($"Window: restored at ({x},{y}), {width}x{height}{(fullscreen ? ", fullscreen" : "")}.");
    }

    /// <summary>Each frame, with the frame's real length in seconds: notes the windowed size and position (not those
    /// of fullscreen or a minimised window), and writes them once a change has stood for <see cref="WriteDelay"/>.
    /// Without <see cref="RestorePosition"/> first, the window as it first showed is taken as what is on disk.</summary>
    public void Track(double seconds)
    {
        bool fullscreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (!fullscreen && !Raylib.IsWindowMinimized())
        {
            Vector2 p = Raylib.GetWindowPosition();
            (_x, _y, _width, _height, _known) = ((int)p.X, (int)p.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), true);
        }
        if (!_known) return;
        var now = (_x, _y, _width, _height, fullscreen);
        if (_written is null || _written == now)
        {
            _written = now;
            _unwritten = -1;
            return;
        }
        _unwritten = _unwritten < 0 ? 0 : _unwritten + seconds;
        if (_unwritten < WriteDelay) return;
        Remember();
        _written = now;
        _unwritten = -1;
    }

    /// <summary>Writes what was noted (the host saves the preferences at the end of the frame, and on the way out).</summary>
    public void Remember()
    {
        preferences.SetInt(FullscreenKey, Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? 1 : 0);
        if (!_known || !InRange(_width) || !InRange(_height)) return;
        preferences.SetInt(XKey, _x);
        preferences.SetInt(YKey, _y);
        preferences.SetInt(WidthKey, _width);
        preferences.SetInt(HeightKey, _height);
    }

    private static bool InRange(int side) => side >= OptionValues.MinWindowSide && side <= OptionValues.MaxWindowSide;

    private static bool OnSomeMonitor(int x, int y, int width, int height)
    {
        for (int m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            var origin = Raylib.GetMonitorPosition(m);
            int mx = (int)origin.X, my = (int)origin.Y, mw = Raylib.GetMonitorWidth(m), mh = Raylib.GetMonitorHeight(m);
            int overlapX = Math.Min(x + width, mx + mw) - Math.Max(x, mx);
            int overlapY = Math.Min(y + height, my + mh) - Math.Max(y, my);
            if (overlapX >= MinVisible && overlapY >= MinVisible) return true;
        }
        return false;
    }
}
