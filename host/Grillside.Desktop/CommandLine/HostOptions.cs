namespace Grillside.Desktop.CommandLine;

/// <summary>How the desktop host was asked to run, as read from the command line.</summary>
public sealed record HostOptions
{
    /// <summary>Initial window width in screen pixels.</summary>
    public int Width { get; init; } = 1280;

    /// <summary>Initial window height in screen pixels.</summary>
    public int Height { get; init; } = 720;

    /// <summary>Start in (borderless) fullscreen.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>One folder for preferences, log and data files instead of the user's folders.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Seed for the game's random numbers; null for an unpredictable one.</summary>
    public int? Seed { get; init; }

    /// <summary>Also write the debug log to stderr.</summary>
    public bool LogToStderr { get; init; }

    /// <summary>raylib's INFO messages go to the log as well as its warnings.</summary>
    public bool RaylibInfo { get; init; }

    /// <summary>Quit once this many seconds of game time have run.</summary>
    public double? QuitAfterSeconds { get; init; }

    /// <summary>Write the last drawn frame to this PNG file before quitting.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Show the frame-time overlay from the start.</summary>
    public bool ShowFrameTimes { get; init; }

    /// <summary>Pointer clicks injected at given game times (a testing aid).</summary>
    public IReadOnlyList<ScriptedClick> Clicks { get; init; } = [];

    /// <summary>Record links in this file, one a line, instead of opening them (a testing aid).</summary>
    public string? LinksFile { get; init; }

    /// <summary>Record the session into this file as it runs.</summary>
    public string? RecordFile { get; init; }

    /// <summary>Replay the session recorded in this file instead of playing.</summary>
    public string? ReplayFile { get; init; }

    /// <summary>With <see cref="ReplayFile"/>: replay without a window, as fast as the machine goes.</summary>
    public bool Headless { get; init; }

    /// <summary>With <see cref="ReplayFile"/>: replay headless and answer in the exit status (0 matched, 1 not).</summary>
    public bool ReplayCheck { get; init; }

    /// <summary>Which scene set to run: the kitchen (the game) or the host's own placeholder.</summary>
    public string Scene { get; init; } = SceneCatalogNames.Kitchen;

    /// <summary>Play this many whole levels by itself, then quit.</summary>
    public int? AutoplayLevels { get; init; }

    /// <summary>Autoplay picks and seasons at random instead of going for three stars (--autoplay-random).</summary>
    public bool AutoplayAtRandom { get; init; }

    /// <summary>Share of ad loads (0 to 1) the house ad network fills.</summary>
    public double AdsFillRate { get; init; } = 1.0;

    /// <summary>Typical seconds the house ad network takes to answer a load.</summary>
    public double AdsLatencySeconds { get; init; } = 0.4;

    /// <summary>How the house ad network fails: "none", "offline" or "flaky".</summary>
    public string AdsFailure { get; init; } = "none";

    /// <summary>F6 and F7 show the rewarded formats (a developer aid).</summary>
    public bool AdsDeveloperKeys { get; init; }

    /// <summary>Cap the frame rate at this many frames per second (null: the window's own 60).</summary>
    public int? MaxFps { get; init; }

    /// <summary>Log every press, release and key handed to the game (a testing aid).</summary>
    public bool TraceInput { get; init; }

    /// <summary>Log what a player can do next and where (a testing aid for driving the game from outside).</summary>
    public bool Guide { get; init; }

    /// <summary>Game seconds per wall-clock second (1: real time); above 1 each drawn frame runs several game frames.</summary>
    public double TimeScale { get; init; } = 1;

    /// <summary>Multisampling samples (0 or 4); null: chosen from the system (off on software GL).</summary>
    public int? Msaa { get; init; }

    /// <summary>Game seconds per frame whatever the clock says (repeatable runs); null: the clock's time.</summary>
    public double? FixedStep { get; init; }

    /// <summary>How the 3D view is drawn: "merged" (still geometry merged, view culling) or "naive" (one draw per mesh, for comparisons).</summary>
    public string Render { get; init; } = "merged";

    /// <summary>Print the usage and exit.</summary>
    public bool ShowHelp { get; init; }

    /// <summary>Print the version and exit.</summary>
    public bool ShowVersion { get; init; }
}
