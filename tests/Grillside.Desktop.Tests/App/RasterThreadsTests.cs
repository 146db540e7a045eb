using Grillside.Desktop.App;

namespace Grillside.Desktop.Tests.App;

/// <summary>Software GL gets one raster thread fewer than the cores, never none, and a count the player set is kept.</summary>
public sealed class RasterThreadsTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(15, 14)]
    [InlineData(64, 63)]
    public void One_core_is_left_for_the_drawing_thread(int cores, int threads) => Assert.Equal(threads, RasterThreads.For(cores));

    [Fact]
    public void A_count_the_player_set_is_kept()
    {
        if (!OperatingSystem.IsLinux()) return;
        var before = Environment.GetEnvironmentVariable(RasterThreads.Variable);
        try
        {
            Environment.SetEnvironmentVariable(RasterThreads.Variable, "3");
            Assert.Equal("3", RasterThreads.LeaveOneCoreForDrawing());
        }
        finally
        {
            Environment.SetEnvironmentVariable(RasterThreads.Variable, before);
        }
    }
}
