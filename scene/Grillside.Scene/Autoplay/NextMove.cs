using System.Numerics;
using Grillside.Engine;
using Grillside.Engine.Physics;
using Grillside.Engine.Scene;
using Grillside.Game;

namespace Grillside.Scene.Autoplay;

/// <summary>What a player can do next in the kitchen and where, as the autoplayer and the guide see it.</summary>
internal static class NextMove
{
    public static PlayStep? Find(World world, KitchenView view, Random random)
    {
        var gm = GameManager.current;
        if (gm is null) return null;
        if (Shown(world, gm.menuBtn)) return Button(world, gm.menuBtn, "Menu");
        if (Shown(world, gm.playBtn)) return Button(world, gm.playBtn, "Play");
        if (view.PickableIngredient(random) is { } ingredient) return Tap(world, ingredient, $"pick {ingredient.Name}");
        if (view.KnifeReady) return new PlayStep("hold the knife", world.Screen.Size / 2 + new Vector2(0, world.Screen.Height * 0.2f), Hold: true);
        if (view.NextButton is { } next && Shown(world, next)) return Button(world, next, "Next");
        if (view.TrayPiece(random) is { } piece) return Tap(world, piece, $"skewer {piece.Name}");
        if (Shown(world, gm.finishBtn)) return Button(world, gm.finishBtn, "Finish");
        if (view.GlassReady) return Tap(world, view.Glass!, "pour the drink");
        return null;
    }

    private static PlayStep? Button(World world, GameObject button, string what) =>
        world.Ui.NodeOf(button) is { } node ? new PlayStep(what, node.Rect.Center, Hold: false) : null;

    private static PlayStep? Tap(World world, GameObject target, string what)
    {
        var camera = world.MainCamera;
        var collider = target.GetComponent<Collider>();
        if (camera is null || collider is null) return null;
        return camera.WorldToScreenPoint(collider.WorldBox().Center, world.Screen.Size) is { } point ? new PlayStep(what, point, Hold: false) : null;
    }

    public static bool Shown(World world, GameObject o) => o.ActiveInHierarchy && world.Ui.NodeOf(o) is not null;

    public static bool CameraMoving(World world) =>
        world.MainCamera is { } c && world.Motions.Of(c.GameObject).Any();
}
