/*
 * Checks that the game reports the version this test assembly was built with, both as the whole
 * output of --version and at the start of a normal run's log.
 */
using System.Reflection;
using Grillside.Desktop.Tests.Support;

namespace Grillside.Desktop.Tests.Window;

public sealed class VersionTests
{
    /// <summary>The Version property of the build (Directory.Build.props), as this test project was built with it.</summary>
    private static readonly string BuildVersion = typeof(VersionTests).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "BuildVersion").Value!;

    [Fact]
    public void Version_option_and_the_first_log_line_carry_the_build_version()
    {
        // The pattern has no end anchor, so a suffix passes: 1.2.3-beta matches, 1.2 does not.
        Assert.Matches(@"^\d+\.\d+\.\d+", BuildVersion);
        var printed = HostExecutable.Run("--version");
        Assert.Equal(0, printed.ExitCode);
        Assert.Equal($"Grillside {BuildVersion}", printed.Stdout.TrimEnd());

        using var run = GameRun.Start(640, 360, 0.5);
        run.AssertExitedCleanly();
        Assert.StartsWith($"Grillside {BuildVersion} starting", run.LogLines[0]);
    }
}
