using System.Numerics;
using Grillside.Engine;
using Grillside.Engine.Physics;
using Grillside.Engine.Scene;
using Grillside.Game;
using Grillside.Game.Stations;

namespace Grillside.Scene.Autoplay;

/// <summary>
/// Plays whole levels by itself through the pointer, as a player would: it looks at the scene before
/// each frame and presses where a player would press (buttons, ingredients, tray pieces, the glass),
/// holding the pointer down while the knife cuts. After the given number of levels it asks the host
/// to quit. Progress goes to the debug log.
/// </summary>
public sealed class Autoplayer(int levels, int seed)
{
    private readonly Random _random = new(seed);
    private readonly PointerScript _script = new();
    private int _level = 1;
    private int _lastLoad = -1;
    private double _idleUntil;

    public int LevelsCompleted { get; private set; }

    /// <summary>Called by the host before every frame.</summary>
    public void BeforeFrame(World world)
    {
        if (world.QuitRequested) return;
        if (_script.Step(world)) return;
        if (world.Scenes.LoadCount != _lastLoad)
        {
            _lastLoad = world.Scenes.LoadCount;
            _idleUntil = world.Time.Now + 1.0; // let the scene settle like a player looking around
            return;
        }
        if (world.Time.Now < _idleUntil || CameraMoving(world)) return;
        var view = new KitchenView(world);
        // One layout for all of this frame's looks at the UI.
        _layout = world.Ui.Layout();
        Decide(world, view);
        _layout = null;
    }

    private void Decide(World world, KitchenView view)
    {
        var gm = GameManager.current;
        if (gm is null) return;
        if (Shown(world, gm.menuBtn))
        {
            LevelsCompleted++;
            world.Log.Write($"Autoplay: level {_level} complete.");
            if (LevelsCompleted >= levels)
            {
                world.Log.Write($"Autoplay: {levels} level(s) played; quitting.");
                world.RequestQuit();
                return;
            }
            _level++;
            Click(world, gm.menuBtn, "Menu");
        }
        else if (Shown(world, gm.playBtn)) Click(world, gm.playBtn, "Play");
        else if (view.PickableIngredient(_random) is { } ingredient) Tap(world, ingredient, $"pick {ingredient.Name}");
        else if (view.KnifeReady) Hold(world, view);
        else if (view.NextButton is { } next && Shown(world, next)) Click(world, next, "Next");
        else if (view.TrayPiece(_random) is { } piece) Tap(world, piece, $"skewer {piece.Name}");
        else if (Shown(world, gm.finishBtn)) Click(world, gm.finishBtn, "Finish");
        else if (view.GlassReady) Tap(world, view.Glass!, "pour the drink");
    }

    private void Hold(World world, KitchenView view)
    {
        var knife = view.Knife!;
        world.Log.Write($"Autoplay: level {_level}: hold the knife.");
        var point = world.Screen.Size / 2 + new Vector2(0, world.Screen.Height * 0.2f);
        _script.HoldUntil(point, w => knife.GetRequiredComponent<cutting>().SliceDone
            || knife.LocalScale == Vector3.Zero
            || w.Motions.Find(knife, Engine.Motion.MotionKind.MoveTo)?.Request.Value == view.ReturnPlace);
        _idleUntil = world.Time.Now + 0.3;
    }

    private void Click(World world, GameObject button, string what)
    {
        var node = world.Ui.NodeOf(button);
        if (node is null) return;
        world.Log.Write($"Autoplay: level {_level}: {what}.");
        _script.Tap(node.Rect.Center);
        _idleUntil = world.Time.Now + 0.4;
    }

    private void Tap(World world, GameObject target, string what)
    {
        var camera = world.MainCamera;
        var collider = target.GetComponent<Collider>();
        if (camera is null || collider is null) return;
        if (camera.WorldToScreenPoint(collider.WorldBox().Center, world.Screen.Size) is not { } point) return;
        world.Log.Write($"Autoplay: level {_level}: {what}.");
        _script.Tap(point);
        _idleUntil = world.Time.Now + 0.4;
    }

    private List<Engine.Ui.UiNode>? _layout;

    private bool Shown(World world, GameObject o)
    {
        if (!o.ActiveInHierarchy) return false;
        if (_layout is null) return world.Ui.NodeOf(o) is not null;
        foreach (var n in _layout)
            if (n.Object == o) return true;
        return false;
    }

    private static bool CameraMoving(World world) =>
        world.MainCamera is { } c && world.Motions.AnyOf(c.GameObject);
}
