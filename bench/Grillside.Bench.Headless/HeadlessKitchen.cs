using Grillside.Game.Platform;
using Grillside.Engine.Hosting;
using Grillside.Engine.Resources;
using Grillside.Game;
using Grillside.Scene;
using Grillside.Scene.Autoplay;

namespace Grillside.Bench.Headless;

/// <summary>The kitchen on a headless host at 60 frames per second, as a fresh process would start it.</summary>
public static class HeadlessKitchen
{
    public static HeadlessHost Start(int seed)
    {
        // The game keeps process-wide statics; start from a new process's.
        ProcessState.ResetForNewProcess();
        var host = new HeadlessHost(KitchenScene.Register, new HeadlessOptions
        {
            Seed = seed,
            Assets = new DirectoryAssetSource(RepoAssets()),
        });
        host.Load(KitchenScene.Index);
        return host;
    }

    /// <summary>Plays <paramref name="levels"/> levels with the autoplayer; returns the frames run.</summary>
    public static long Play(HeadlessHost host, int levels, int seed)
    {
        var player = new Autoplayer(levels, seed);
        long frames = 0;
        while (!host.World.QuitRequested && frames < 600 * 60)
        {
            player.BeforeFrame(host.World);
            host.StepFrame();
            frames++;
        }
        if (!host.World.QuitRequested) throw new InvalidOperationException("The autoplayer did not finish its levels.");
        return frames;
    }

    private static string RepoAssets()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Grillside.slnx"))) return Path.Combine(dir.FullName, "assets");
        var env = Environment.GetEnvironmentVariable("GRILLSIDE_REPO");
        if (env is not null) return Path.Combine(env, "assets");
        throw new DirectoryNotFoundException("The repository root (Grillside.slnx) was not found; set GRILLSIDE_REPO.");
    }
}
