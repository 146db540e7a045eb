using System.Diagnostics;
using Grillside.Desktop.Ads;
using Grillside.Desktop.Rendering;
using Grillside.Desktop.Ui;
using Grillside.Engine;
using Grillside.Engine.Resources;
using Grillside.Game.Platform;
using Raylib_cs;

namespace Grillside.Bench;

/// <summary>The host renderer's frame with the house ads on: a loaded banner drawn over it and the network's
/// thread running, against the same frame without them.</summary>
internal sealed class HostRendererWithAdsLoop : IFrameLoop, IDisposable
{
    private readonly World _world;
    private readonly FrameRenderer _renderer;
    private readonly HouseAdNetwork _network;
    private readonly AdRenderer _ads;
    private readonly TextureCache _textures;

    public HostRendererWithAdsLoop(World world, FrameRenderer renderer)
    {
        _world = world;
        _renderer = renderer;
        _network = new HouseAdNetwork(new HouseAdSettings { LatencySeconds = 0, Seed = 1 }, world.Log);
        // The creatives from the game's own assets folder, as the game loads them.
        _textures = new TextureCache(new DirectoryAssetSource(Path.Combine(AppContext.BaseDirectory, "assets")), world.Log);
        _ads = new AdRenderer(_textures, renderer.Font, _network.Settings);
        var banner = _network.CreateBanner("bench/banner", AdSize.Banner, AdPosition.Bottom);
        banner.Show();
        banner.LoadAd(new AdRequestBuilder().AddExtra("is_designed_for_families", "true").Build());
        if (!SpinWait.SpinUntil(() => _network.Screen.VisibleBanner is not null, TimeSpan.FromSeconds(5)))
            throw new InvalidOperationException("the house banner did not load");
    }

    public string Name => "host renderer with the house banner";

    public double DrawFrame()
    {
        long start = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        _renderer.DrawScene(_world);
        _ads.Draw(_network.Screen, _world.Screen.Size);
        Raylib.EndDrawing();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public void Dispose()
    {
        _ads.Dispose();
        _textures.Dispose();
        _network.Dispose();
    }
}
