using Grillside.Engine.Hosting;
using Grillside.Engine.Ui;
using Grillside.Scene;

namespace Grillside.Desktop.Tests.Support;

/// <summary>Where the kitchen's menu landmarks fall on a screen of a given size, computed by the headless engine.</summary>
internal sealed class KitchenLayout
{
    public KitchenLayout(int width, int height)
    {
        var host = new HeadlessHost(KitchenScene.Register, new HeadlessOptions { ScreenWidth = width, ScreenHeight = height });
        host.Load(KitchenScene.Index);
        ScreenRect Rect(string name) => host.Node(host.World.Objects.FindByName(name)!)!.Rect;
        Play = Rect("playBtn");
        Title = Rect("Title");
        host.World.Objects.FindByName("Hint")!.SetActive(true);
        Hint = Rect("Hint");
        host.World.Objects.FindByName("pausePanel")!.SetActive(true);
        Quit = Rect("quitBtn");
    }

    /// <summary>Quit on the pause panel.</summary>
    public ScreenRect Quit { get; }

    public ScreenRect Play { get; }

    public ScreenRect Title { get; }

    /// <summary>The hint panel, shown once the box has opened.</summary>
    public ScreenRect Hint { get; }
}
