using System.Globalization;

namespace Grillside.Bench;

/// <summary>Bench parameters: frames measured per loop, props in the scene, window size in pixels, multisampling, which bench, whether the level bench prints its timeline, and the file it writes every frame of the level into (CSV), if any.</summary>
internal sealed record BenchSettings(int Frames = 600, int Meshes = 300, int Width = 1280, int Height = 720, bool Msaa = true,
    bool Kitchen = false, bool BareWindow = false, bool Level = false, bool Recording = false, bool Timeline = false,
    string? Csv = null)
{
    /// <summary>Frames drawn by each loop before measuring.</summary>
    public const int WarmupFrames = 60;

    /// <summary>Frames per alternating block, so both loops see the same machine load.</summary>
    public const int BlockFrames = 50;

    public static BenchSettings Parse(string[] args)
    {
        var s = new BenchSettings();
        for (int i = 0; i < args.Length; i++)
        {
            int Next() => int.Parse(args[++i], CultureInfo.InvariantCulture);
            s = args[i] switch
            {
                "--frames" => s with { Frames = Next() },
                "--meshes" => s with { Meshes = Next() },
                "--width" => s with { Width = Next() },
                "--height" => s with { Height = Next() },
                "--no-msaa" => s with { Msaa = false },
                "--kitchen" => s with { Kitchen = true },
                "--bare-window" => s with { BareWindow = true },
                "--level" => s with { Level = true },
                "--recording" => s with { Recording = true },
                "--timeline" => s with { Timeline = true },
                "--csv" => s with { Csv = args[++i] },
                _ => throw new ArgumentException($"unknown option '{args[i]}' (use --frames N, --meshes N, --width N, --height N, --no-msaa, --kitchen, --level, --bare-window, --recording, --timeline, --csv FILE)"),
            };
        }
        return s;
    }
}
