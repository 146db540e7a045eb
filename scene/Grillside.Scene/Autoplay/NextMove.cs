/*
 * Turns the state of the kitchen into a single suggested press. Find tests the possible moves in a
 * fixed order and returns the first that applies, using Button for UI targets and Tap for objects
 * in the 3D scene; both yield screen points. It presses nothing itself, and CameraMoving is a
 * separate check that callers make before asking.
 */
using System.Numerics;
using Grillside.Engine;
using Grillside.Engine.Physics;
using Grillside.Engine.Scene;
using Grillside.Game;

namespace Grillside.Scene.Autoplay;

/// <summary>What a player can do next in the kitchen and where, as the autoplayer and the guide see it.</summary>
internal static class NextMove
{
    /// <summary>The next move; <paramref name="style"/> says whether it fills the order and seasons the skewer.</summary>
    public static PlayStep? Find(World world, KitchenView view, Random random, PlayStyle style)
    {
        var gm = GameManager.current;
        if (gm is null) return null;
        // Autoplayer compares this "Menu" text to count a finished level, so the two must change
        // together.
        if (Shown(view, gm.menuBtn)) return Button(view, gm.menuBtn, "Menu");
        if (Shown(view, gm.playBtn)) return Button(view, gm.playBtn, "Play");
        if (view.PickableIngredient(random, style.FillOrder) is { } ingredient) return Tap(world, ingredient, $"pick {ingredient.Name}");
        // The point is relative to the screen, not the knife: on 1280 × 720 it is (640, 504).
        if (view.KnifeReady) return new PlayStep("hold the knife", world.Screen.Size / 2 + new Vector2(0, world.Screen.Height * 0.2f), Hold: true);
        if (view.NextButton is { } next && Shown(view, next)) return Button(view, next, "Next");
        if (view.TrayPiece(random) is { } piece) return Tap(world, piece, $"skewer {piece.Name}");
        // The chosen button may not take presses; the view then gives null and the search goes on
        // to Finish.
        if (style.Season && view.SeasoningButton(random) is { } seasoning && Shown(view, seasoning)) return Button(view, seasoning, $"season with {seasoning.Name}");
        if (Shown(view, gm.finishBtn)) return Button(view, gm.finishBtn, "Finish");
        if (view.GlassReady) return Tap(world, view.Glass!, "pour the drink");
        return null;
    }

    private static PlayStep? Button(KitchenView view, GameObject button, string what) =>
        view.NodeOf(button) is { } node ? new PlayStep(what, node.Rect.Center, Hold: false) : null;

    /// <summary>
    /// Aims at the centre of the collider's world box. Find returns this result directly, so a null
    /// here means no move at all rather than a try at the next one.
    /// </summary>
    private static PlayStep? Tap(World world, GameObject target, string what)
    {
        var camera = world.MainCamera;
        var collider = target.GetComponent<Collider>();
        if (camera is null || collider is null) return null;
        return camera.WorldToScreenPoint(collider.WorldBox().Center, world.Screen.Size) is { } point ? new PlayStep(what, point, Hold: false) : null;
    }

    /// <summary>
    /// Being active is not enough: the object must also have a node in this view's layout, which
    /// Button needs for its point.
    /// </summary>
    public static bool Shown(KitchenView view, GameObject o) => o.ActiveInHierarchy && view.NodeOf(o) is not null;

    public static bool CameraMoving(World world) =>
        world.MainCamera is { } c && world.Motions.Of(c.GameObject).Any();
}
