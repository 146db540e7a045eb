using System.Numerics;
using Grillside.Engine.Physics;
using Grillside.Engine.Scene;
using Grillside.Game.Platform;

namespace Grillside.Desktop.Tests.Support;

/// <summary>
/// Where the kitchen's tap targets fall on a window of a given size, each seen from the view in which it
/// is tapped, computed by the headless engine: the six ingredients in the box view, the six tray pieces
/// in the tray view and the jug in the drink view.
/// </summary>
internal sealed class StationPoints
{
    public StationPoints(int width, int height)
    {
        using var turn = InProcessGame.Take();
        var host = HeadlessKitchen.Load(width, height);
        var world = host.World;
        var waypoints = world.Objects.FindByName("cameraPosition")!;
        Vector2 From(int view, GameObject target)
        {
            var camera = world.MainCamera!;
            camera.GameObject.Position = waypoints.GetChild(view).Position;
            camera.GameObject.Rotation = waypoints.GetChild(view).Rotation;
            return camera.WorldToScreenPoint(target.GetRequiredComponent<BoxCollider>().WorldBox().Center, world.Screen.Size)!.Value;
        }
        var ingredients = world.Objects.FindByName("Ingredients")!;
        Ingredients = [.. ingredients.Children.Select(i => (i.Name, From(CameraWaypoint.BoxView, i)))];
        var tray = world.Objects.FindByName("Tray")!;
        TrayPieces = [.. tray.Children.Select(slot => slot.GetChild(0)).Select(p => (p.Name, From(CameraWaypoint.TrayView, p)))];
        Jug = From(CameraWaypoint.DrinkView, world.Objects.FindByName("drink")!);
    }

    /// <summary>The box's ingredients in order, by name, in the box view.</summary>
    public (string Name, Vector2 Point)[] Ingredients { get; }

    /// <summary>The tray's pieces, slot by slot, by name, in the tray view.</summary>
    public (string Name, Vector2 Point)[] TrayPieces { get; }

    /// <summary>The middle of the jug on offer, in the drink view.</summary>
    public Vector2 Jug { get; }
}
