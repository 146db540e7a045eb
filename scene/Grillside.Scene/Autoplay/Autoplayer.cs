using System.Numerics;
using Grillside.Engine;
using Grillside.Game;
using Grillside.Game.Stations;

namespace Grillside.Scene.Autoplay;

/// <summary>
/// Plays whole levels by itself through the pointer, as a player would: it looks at the scene before
/// each frame and presses where a player would press (buttons, ingredients, tray pieces, the glass),
/// holding the pointer down while the knife cuts. It fills each level's order and seasons the skewer, or,
/// with <paramref name="atRandom"/>, picks any three ingredients and seasons only every other level or so,
/// so that every star can be missed. After the given number of levels it asks the host to quit. Progress
/// goes to the debug log.
/// </summary>
public sealed class Autoplayer(int levels, int seed, bool atRandom = false)
{
    private readonly NamedObjects _names = new();
    private readonly Random _random = new(seed);
    private readonly PointerScript _script = new();
    private int _level = 1;
    private int _lastLoad = -1;
    private double _idleUntil;
    private PlayStyle _style = PlayStyle.ThreeStars;

    public int LevelsCompleted { get; private set; }

    /// <summary>Called by the host before every frame.</summary>
    public void BeforeFrame(World world)
    {
        if (world.QuitRequested) return;
        if (_script.Step(world)) return;
        if (world.Scenes.LoadCount != _lastLoad)
        {
            _lastLoad = world.Scenes.LoadCount;
            if (atRandom) _style = new PlayStyle(FillOrder: false, Season: _random.Next(2) == 0);
            _idleUntil = world.Time.Now + 1.0; // let the scene settle like a player looking around
            return;
        }
        if (world.Time.Now < _idleUntil || NextMove.CameraMoving(world)) return;
        Decide(world, new KitchenView(world, _names));
    }

    private void Decide(World world, KitchenView view)
    {
        if (NextMove.Find(world, view, _random, _style) is not { } move) return;
        if (move.What == "Menu")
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
        }
        world.Log.Write($"Autoplay: level {_level}: {move.What}.");
        if (move.Hold) Hold(view, move.Point);
        else _script.Tap(move.Point);
        _idleUntil = world.Time.Now + (move.Hold ? 0.3 : 0.4);
    }

    private void Hold(KitchenView view, Vector2 point)
    {
        var knife = view.Knife!;
        _script.HoldUntil(point, w => knife.GetRequiredComponent<cutting>().SliceDone
            || knife.LocalScale == Vector3.Zero
            || w.Motions.Find(knife, Engine.Motion.MotionKind.MoveTo)?.Request.Value == view.ReturnPlace);
    }
}
