/*
 * Builds a minimal scene with one canvas and one promotion tile, and drives it through a headless
 * host. Start resets the process state, registers Build as scene 0 and loads it; Reload runs Build
 * again within the same process. Ads, Tile and IconName look the tile up afresh on each read, so
 * they follow it across a reload.
 */
using System.Numerics;
using Grillside.Engine.Hosting;
using Grillside.Engine.Resources;
using Grillside.Engine.Scene;
using Grillside.Engine.Ui;
using Grillside.Game.Advertising;
using Grillside.Game.Platform;

namespace Grillside.Game.Tests.Support;

/// <summary>The cross-promotion tile alone on a canvas, over a given icon folder, in a fresh process.</summary>
public sealed class TileStage
{
    private TileStage(HeadlessHost host, RecordingLinks links)
    {
        Host = host;
        Links = links;
    }

    public HeadlessHost Host { get; }

    public RecordingLinks Links { get; }

    /// <summary>
    /// Searches depth first from the roots and throws when no object carries the component.
    /// </summary>
    public OurAds Ads => Host.World.Objects.Roots.SelectMany(Descendants).Select(o => o.GetComponent<OurAds>()).First(a => a is not null)!;

    public GameObject Tile => Ads.ad;

    public string? IconName => Ads.icon.Sprite?.Name;

    /// <summary>A new process whose tile reads the given icon names (or the repository's own icons).</summary>
    public static TileStage Start(IReadOnlyList<string>? iconNames = null, double frameRate = 60)
    {
        Kitchen.NewProcess();
        IAssetSource assets = iconNames is null ? new DirectoryAssetSource(Kitchen.RepoAssets()) : new IconFolder(iconNames);
        var host = new HeadlessHost(scenes => scenes.Register(0, Build), new HeadlessOptions { Assets = assets, FrameRate = frameRate });
        var links = new RecordingLinks();
        // Registered before the load, so the recorder is in place when the scene is built.
        host.World.Services.Set<IApplicationServices>(links);
        host.Load(0);
        return new TileStage(host, links);
    }

    public void Reload()
    {
        // Process state is not reset here, so static values carry over to the new tile; the frame
        // after the request builds the scene.
        Host.World.Scenes.Load(0);
        Host.StepFrame();
    }

    public void Tap() => Host.Click(Tile);

    private static void Build(Engine.World world)
    {
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var tile = world.CreateObject("ourAds", canvas);
        var rect = tile.AddComponent<UiRect>();
        rect.Anchor(0f, 1f);
        rect.Position = new Vector2(90, -90);
        rect.Size = new Vector2(120, 120);
        var image = tile.AddComponent<UiImage>();
        var button = tile.AddComponent<UiButton>();
        var ads = tile.AddComponent<OurAds>();
        // The tile object itself serves as ad, so Tap clicks the same object that holds the
        // button.
        ads.icon = image;
        ads.ad = tile;
        button.Bind(ads, nameof(OurAds.ButtonClick), ads.ButtonClick);
    }

    private static IEnumerable<GameObject> Descendants(GameObject o) => [o, .. o.Children.SelectMany(Descendants)];
}
