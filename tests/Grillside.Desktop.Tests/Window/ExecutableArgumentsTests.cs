/*
 * Runs the built host as a child process and checks what a command-line caller gets back: exit
 * code, stdout, stderr and log file. Help ends with 0, bad arguments with 2, and a failed start or
 * unwritable screenshot with 1. Tests that need files pass a GUID-named temp folder as --data-dir,
 * read grillside.log from it after the run and delete it in a finally block, so runs share no
 * files.
 */
using Grillside.Desktop.Tests.Support;

namespace Grillside.Desktop.Tests.Window;

public sealed class ExecutableArgumentsTests
{
    [Fact]
    public void Bad_arguments_exit_with_code_2_and_a_message_on_stderr()
    {
        var result = HostExecutable.Run("--width", "tiny");
        Assert.Equal(2, result.ExitCode);
        Assert.Contains("grillside: option '--width' needs a whole number, not 'tiny'", result.Stderr);
        Assert.Contains("--help", result.Stderr);
        Assert.Equal("", result.Stdout);
    }

    [Fact]
    public void Help_prints_the_usage_including_the_testing_aid()
    {
        var result = HostExecutable.Run("--help");
        Assert.Equal(0, result.ExitCode);
        Assert.Contains("Usage:", result.Stdout);
        Assert.Contains("grillside [options]", result.Stdout);
        Assert.Contains("--click-at <X,Y@T>", result.Stdout);
    }

    [Fact]
    public void A_display_that_cannot_be_reached_is_said_in_one_line_on_the_terminal_and_in_the_log()
    {
        var folder = Path.Combine(Path.GetTempPath(), "grillside-display-" + Guid.NewGuid().ToString("N"));
        try
        {
            var result = HostExecutable.Run(new Dictionary<string, string> { ["DISPLAY"] = ":64999" }, "--data-dir", folder, "--quit-after", "1");

            Assert.Equal(1, result.ExitCode);
            Assert.Contains("grillside: The window cannot be opened: the display ':64999' cannot be opened.", result.Stderr);
            var log = File.ReadAllLines(Path.Combine(folder, "grillside.log"));
            // Contains on an array needs one whole line equal to this text, while the stderr check
            // above is a substring search.
            Assert.Contains("Grillside could not start: The window cannot be opened: the display ':64999' cannot be opened.", log);
            // Neither a stack frame nor an exception type name may reach the log; the user sees
            // only the plain sentence.
            Assert.DoesNotContain(log, l => l.Contains(" at Grillside.", StringComparison.Ordinal) || l.Contains("Exception", StringComparison.Ordinal));
        }
        finally
        {
            // The host creates this folder, not the test. If it fails before that, an unguarded
            // Delete would throw and hide the real failure.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("a folder")]
    [InlineData("under a file")]
    public void A_screenshot_that_cannot_be_written_exits_1_with_one_line_and_no_success_message(string where)
    {
        var folder = Path.Combine(Path.GetTempPath(), "grillside-shot-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var target = Path.Combine(folder, "shot.png");
            // A directory already standing at the target path blocks a file of that name. In the
            // other case the parent, blocker, is a regular file, so nothing can be created beneath
            // it.
            if (where == "a folder") Directory.CreateDirectory(target);
            else
            {
                File.WriteAllText(Path.Combine(folder, "blocker"), "");
                target = Path.Combine(folder, "blocker", "shot.png");
            }

            var result = HostExecutable.Run("--data-dir", folder, "--quit-after", "0.2", "--screenshot", target);

            Assert.Equal(1, result.ExitCode);
            // Single fails on a second non-empty line, so extra raylib output or a stack trace
            // would break the test.
            var line = Assert.Single(result.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith($"grillside: the screenshot cannot be written to '{target}'", line);
            var log = File.ReadAllText(Path.Combine(folder, "grillside.log"));
            Assert.DoesNotContain("Screenshot written", log);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
