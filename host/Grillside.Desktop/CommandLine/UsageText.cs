/*
 * Keeps the usage text as one fixed string, with option names, defaults, limits and exit statuses
 * written out by hand. Nothing in it is computed from HostOptions or OptionValues, so changing a
 * default such as the 1280 width, or a limit such as the 0.1 to 64 of TimeScale, means editing the
 * matching line here too.
 */
namespace Grillside.Desktop.CommandLine;

/// <summary>The text printed for --help.</summary>
public static class UsageText
{
    /// <summary>
    /// The indentation of the closing quotes is stripped from every line, so the usage line starts
    /// at column zero and the options keep two spaces. A text line indented less than those quotes
    /// does not compile. Line breaks and column alignment are kept exactly as typed.
    /// </summary>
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
          --time-scale X       run game time X times as fast as the clock (0.1 to 64)
          --msaa 0|4           anti-aliasing samples (default: 4, or 0 on software GL)
          --fixed-step SECONDS advance game time by SECONDS every frame, whatever the
                               clock says (repeatable runs and recordings)
          --render MODE        merged (default) or naive: one draw per mesh, no culling
          --click-at X,Y@T     testing aid: click at window pixel X,Y once T seconds
                               of game time have run (may be repeated)
          -h, --help           show this help and exit
              --version        show the version and exit

        Exit status: 0 on success, 1 when the game failed to start, 2 for bad arguments.
        """;
}
