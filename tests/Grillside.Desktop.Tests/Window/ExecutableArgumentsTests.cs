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
}
