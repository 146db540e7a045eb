using System.Globalization;
using Grillside.Engine;

namespace Grillside.Scene.Autoplay;

/// <summary>
/// A testing aid for driving the game with real input from outside: before each frame it finds what a
/// player can do next and, when that changes, writes it to the debug log as "Guide: WHAT at X,Y" (screen
/// pixels; "Guide: hold the knife at X,Y" for a hold), or "Guide: wait" while there is nothing to do
/// (the camera is moving, a motion is under way).
/// </summary>
public sealed class PlayGuide
{
    private readonly Random _random = new FirstChoice();
    private string? _last;

    public void BeforeFrame(World world)
    {
        if (world.QuitRequested || world.Paused) return;
        var move = NextMove.CameraMoving(world) ? null : NextMove.Find(world, new KitchenView(world), _random);
        var line = move is { } m
            ? string.Create(CultureInfo.InvariantCulture, $"Guide: {m.What} at {m.Point.X:0},{m.Point.Y:0}")
            : "Guide: wait";
        if (line == _last) return;
        _last = line;
        world.Log.Write(line);
    }

    /// <summary>Always the first of the choices, so the announced move stays put from frame to frame.</summary>
    private sealed class FirstChoice : Random
    {
        public override int Next(int maxValue) => 0;
    }
}
