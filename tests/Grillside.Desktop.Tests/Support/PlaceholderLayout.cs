using System.Numerics;
using Grillside.Desktop.Placeholder;
using Grillside.Engine.Hosting;
using Grillside.Engine.Ui;

namespace Grillside.Desktop.Tests.Support;

/// <summary>Where the placeholder scene's landmarks fall on a screen of a given size, computed by the headless engine.</summary>
internal sealed class PlaceholderLayout
{
    public PlaceholderLayout(int width, int height)
    {
        using var turn = InProcessGame.Take();
        var host = new HeadlessHost(s => s.Register(0, PlaceholderScene.Build), new HeadlessOptions { ScreenWidth = width, ScreenHeight = height });
        host.Load(0);
        var button = host.World.Objects.FindByName(PlaceholderScene.ButtonName)!;
        Button = host.Node(button)!.Rect;
        Crate = host.World.MainCamera!.WorldToScreenPoint(PlaceholderScene.CratePosition, host.World.Screen.Size)!.Value;
    }

    /// <summary>The button's rectangle in pixels.</summary>
    public ScreenRect Button { get; }

    /// <summary>Where the centre of the red crate lands, in pixels.</summary>
    public Vector2 Crate { get; }
}
