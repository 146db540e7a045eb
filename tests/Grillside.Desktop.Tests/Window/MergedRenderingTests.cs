using Grillside.Desktop.Tests.Support;

namespace Grillside.Desktop.Tests.Window;

/// <summary>
/// Merging still geometry, culling and grouping by material must not change the picture: the same
/// repeatable run (fixed game step, fixed seed) is drawn naively and merged, and the frames compared.
/// </summary>
[LongRunning(25)]
public sealed class MergedRenderingTests
{
    [Theory]
    [InlineData("menu", 3.0, new string[0])]
    [InlineData("grilling", 50.0, new[] { "--autoplay", "1", "--time-scale", "8" })]
    public void Merged_drawing_shows_the_same_frame_as_one_draw_per_mesh_with_fewer_draws(string what, double seconds, string[] extra)
    {
        string[] common = ["--seed", "1", "--fixed-step", "0.05", .. extra];
        using var naive = GameRun.Start(960, 540, seconds, [.. common, "--render", "naive"]);
        using var merged = GameRun.Start(960, 540, seconds, [.. common, "--render", "merged"]);
        naive.AssertExitedCleanly();
        merged.AssertExitedCleanly();

        var a = new PngPixels(naive.ScreenshotPath);
        var b = new PngPixels(merged.ScreenshotPath);
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        int differing = 0;
        double total = 0;
        for (int y = 0; y < a.Height; y++)
            for (int x = 0; x < a.Width; x++)
            {
                var p = a[x, y];
                var q = b[x, y];
                int d = Math.Max(Math.Abs(p.R - q.R), Math.Max(Math.Abs(p.G - q.G), Math.Abs(p.B - q.B)));
                total += d;
                if (d > 24) differing++;
            }
        double share = differing / (double)(a.Width * a.Height);
        // Merged vertices are placed on the CPU, one rounding away from the GPU's: a few edge pixels may flip.
        Assert.True(share < 0.003, $"{what}: {share:P2} of the pixels differ");
        Assert.True(total / (a.Width * a.Height) < 0.5, $"{what}: mean difference {total / (a.Width * a.Height):F2}");
        Assert.True(Draws(merged) * 4 <= Draws(naive) * 3, $"{what}: {Draws(merged)} draws merged against {Draws(naive)} naive");
    }

    private static int Draws(GameRun run)
    {
        var line = run.LogLines.Single(l => l.StartsWith("Renderer: ", StringComparison.Ordinal) && l.Contains(" draws in the last frame"));
        return int.Parse(line.Split(' ')[1]);
    }
}
