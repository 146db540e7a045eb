namespace Grillside.Desktop.CommandLine;

/// <summary>The text printed for --help.</summary>
public static class UsageText
{
    public const string Text = """
        Usage: grillside [OPTION]...
        Grillside, a cooking game.

          --width N            window width in pixels (default 1280)
          --height N           window height in pixels (default 720)
          --fullscreen         start fullscreen (F11 toggles it while playing)
          --data-dir DIR       keep preferences, log and data files in DIR
                               instead of the user's folders
          --seed N             seed the game's random numbers with N
          --log                also write the debug log to standard error
          --fps                show the frame-time overlay (F3 toggles it)
          --quit-after SECONDS quit after SECONDS of game time
          --screenshot PATH    save the last drawn frame to PATH (a .png) on quitting
          --autoplay N         play N whole levels by itself, then quit (with --log
                               its progress shows on standard error)
          --scene NAME         kitchen (the game, default) or placeholder (a small
                               scene that proves the window on its own)
          --click-at X,Y@T     testing aid: click at window pixel X,Y once T seconds
                               of game time have run (may be repeated)
          --ads-fill RATE      share of ad loads the house ads fill, 0 to 1 (default 1)
          --ads-latency SECONDS typical time the house ads take to answer (default 0.4)
          --ads-failure MODE   none (default), offline (every ad load fails) or flaky
                               (some loads and shows fail)
          --ads-dev            developer keys: F6 shows a rewarded video, F7 a rewarded
                               interstitial (house ad units stand in for the empty ones)
          -h, --help           show this help and exit
              --version        show the version and exit

        Exit status: 0 on success, 1 when the game failed to start, 2 for bad arguments.
        """;
}
