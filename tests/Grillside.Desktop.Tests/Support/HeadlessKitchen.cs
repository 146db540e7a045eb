using Grillside.Engine.Hosting;
using Grillside.Scene;

namespace Grillside.Desktop.Tests.Support;

/// <summary>The kitchen loaded on the headless engine, with the built game's assets, for working out where things fall on a window.</summary>
internal static class HeadlessKitchen
{
    /// <summary>Loads the kitchen on a screen of the given size; call it inside an <see cref="InProcessGame.Take"/> turn.</summary>
    public static HeadlessHost Load(int width, int height)
    {
        var assets = new Engine.Resources.DirectoryAssetSource(Path.Combine(HostExecutable.Directory, "assets"));
        var host = new HeadlessHost(KitchenScene.Register, new HeadlessOptions { ScreenWidth = width, ScreenHeight = height, Assets = assets });
        host.Load(KitchenScene.Index);
        return host;
    }
}
