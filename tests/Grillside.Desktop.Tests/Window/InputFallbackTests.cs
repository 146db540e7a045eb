/*
 * Builds a private copy of the host around a stripped libraylib.so, plays a level from it by
 * autoplay and reads the log it leaves. Working on a copy in a temp folder keeps the built host
 * intact for other tests. The copy must be complete before the run starts, and making it needs the
 * strip tool on the path and a libraylib.so beside the host.
 */
using System.Diagnostics;
using Grillside.Desktop.Tests.Support;

namespace Grillside.Desktop.Tests.Window;

/// <summary>The game with a raylib whose GLFW functions cannot be found: it reads the devices once a frame, says so once, and plays on.</summary>
[LongRunning(20)]
public sealed class InputFallbackTests
{
    [Fact]
    public void With_raylib_stripped_of_its_symbol_table_the_game_says_once_that_it_falls_back_and_autoplay_still_completes_a_level()
    {
        string copy = Path.Combine(Path.GetTempPath(), "grillside-stripped-" + Guid.NewGuid().ToString("N"));
        try
        {
            CopyHostWithStrippedRaylib(copy);
            string data = Path.Combine(copy, "data");
            var result = HostExecutable.RunFrom(copy, new Dictionary<string, string>(), TimeSpan.FromMinutes(3),
                "--data-dir", data, "--seed", "1", "--width", "640", "--height", "360", "--autoplay", "1", "--time-scale", "16", "--quit-after", "600");
            // Read before the exit code is checked, so that a failed run can show its log in the
            // assertion message.
            var log = File.ReadAllLines(Path.Combine(data, "grillside.log"));
            Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}; stderr: {result.Stderr}; log: {string.Join(" | ", log)}");
            // Single enforces the "once": the line announcing working window events also starts
            // with "Input: ", so it cannot appear as well.
            var input = Assert.Single(log, l => l.StartsWith("Input: ", StringComparison.Ordinal));
            Assert.StartsWith("Input: the window's own events are out of reach (", input);
            Assert.Contains("has no function glfwGetCurrentContext in its symbol table", input);
            Assert.EndsWith("the mouse and keys are read once per frame, so a click shorter than a frame may be lost.", input);
            Assert.Contains("Autoplay: level 1 complete.", log);
        }
        finally
        {
            // A failed clean-up must not replace the test's own result. DirectoryNotFoundException
            // is an IOException too, so a copy that was never created is also covered.
            try { Directory.Delete(copy, recursive: true); }
            catch (IOException) { }
        }
    }

    /// <summary>The built host's files and assets copied into <paramref name="folder"/> (not the folders other publishes leave beside them),
    /// with raylib's library a copy stripped of its symbol table.</summary>
    private static void CopyHostWithStrippedRaylib(string folder)
    {
        string from = HostExecutable.Directory;
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(from, file);
            // The trailing separator matters: assets/sounds/click.wav counts as an asset, while a
            // file in a folder named assets-old does not and is skipped below as lying in a
            // subfolder.
            bool asset = relative.StartsWith("assets" + Path.DirectorySeparatorChar, StringComparison.Ordinal);
            if ((!asset && relative.Contains(Path.DirectorySeparatorChar)) || relative == "libraylib.so") continue;
            string to = Path.Combine(folder, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
        // Stripping removes the full symbol table but keeps the dynamic symbols, so the game can
        // still load the library and call its exported functions.
        using var strip = Process.Start("strip", ["--strip-unneeded", "-o", Path.Combine(folder, "libraylib.so"), Path.Combine(from, "libraylib.so")])!;
        strip.WaitForExit();
        Assert.Equal(0, strip.ExitCode);
    }
}
