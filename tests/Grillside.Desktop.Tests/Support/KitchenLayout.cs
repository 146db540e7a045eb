using Grillside.Engine.Ui;

namespace Grillside.Desktop.Tests.Support;

/// <summary>Where the kitchen's menu landmarks fall on a screen of a given size, computed by the headless engine.</summary>
internal sealed class KitchenLayout
{
    public KitchenLayout(int width, int height)
    {
        using var turn = InProcessGame.Take();
        var host = HeadlessKitchen.Load(width, height);
        ScreenRect Rect(string name) => host.Node(host.World.Objects.FindByName(name)!)!.Rect;
        Play = Rect("playBtn");
        Title = Rect("Title");
        var director = Grillside.Game.GameManager.current!;
        host.Step(1); // the tile has grown in
        Tile = host.Node(director.ourAds)!.Rect;
        host.World.Objects.FindByName("Hint")!.SetActive(true);
        Hint = Rect("Hint");
        host.World.Objects.FindByName("pausePanel")!.SetActive(true);
        Quit = Rect("quitBtn");
    }

    /// <summary>Quit on the pause panel.</summary>
    public ScreenRect Quit { get; }

    public ScreenRect Play { get; }

    public ScreenRect Title { get; }

    /// <summary>The cross-promotion tile, at full size.</summary>
    public ScreenRect Tile { get; }

    /// <summary>The hint panel, shown once the box has opened.</summary>
    public ScreenRect Hint { get; }
}
