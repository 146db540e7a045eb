using Grillside.Desktop.Share;
using Grillside.Engine.Hosting;
using Grillside.Engine.Ui;
using Grillside.Scene;

namespace Grillside.Desktop.Tests.Support;

/// <summary>Where the kitchen's share icon and the share sheet's parts fall on a screen of a given size.</summary>
internal sealed class ShareLayout
{
    public ShareLayout(int width, int height, int targetCount)
    {
        using var turn = InProcessGame.Take();
        var host = new HeadlessHost(KitchenScene.Register, new HeadlessOptions { ScreenWidth = width, ScreenHeight = height });
        host.Load(KitchenScene.Index);
        var extras = host.World.Objects.FindByName("extrasBtn")!;
        Extras = host.Node(extras)!.Rect;
        extras.GetChild(0).SetActive(true);
        host.StepFrame();
        ShareIcon = host.Node(extras.GetChild(0))!.Rect;
        Sheet = new ShareSheetLayout();
        Sheet.Update(new(width, height), targetCount);
    }

    /// <summary>How many targets the sheet offers on this machine: opening and e-mail need the system's opener.</summary>
    public static int TargetsHere => SystemFileOpener.OpenerInstalled(Environment.GetEnvironmentVariable) ? 4 : 2;

    public ScreenRect Extras { get; }

    public ScreenRect ShareIcon { get; }

    public ShareSheetLayout Sheet { get; }
}
