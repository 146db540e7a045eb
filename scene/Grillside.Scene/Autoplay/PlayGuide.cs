using System.Globalization;
using Grillside.Engine;

namespace Grillside.Scene.Autoplay;

/// <summary>
/// A testing aid for driving the game with real input from outside: before each frame it finds what a
/// player going for three stars can do next and, when that changes, writes it to the debug log as "Guide: WHAT at X,Y" (screen
/// pixels; "Guide: hold the knife at X,Y" for a hold), or "Guide: wait" while there is nothing to do
/// (the camera is moving, a motion is under way).
/// </summary>
public sealed class PlayGuide
{
    private readonly NamedObjects _names = new();
    private readonly Random _random = new FirstChoice();
    private (string What, int X, int Y)? _last;
    private bool _said;

    public void BeforeFrame(World world)
    {
        if (world.QuitRequested || world.Paused) return;
        var move = NextMove.CameraMoving(world) ? null : NextMove.Find(world, new KitchenView(world, _names), _random, PlayStyle.ThreeStars);
        (string, int, int)? now = move is { } m ? (m.What, (int)MathF.Round(m.Point.X), (int)MathF.Round(m.Point.Y)) : null;
        if (_said && now == _last) return;
        _said = true;
        _last = now;
        world.Log.Write(now is { } n
            ? string.Create(CultureInfo.InvariantCulture, $"Guide: {n.Item1} at {n.Item2},{n.Item3}")
            : "Guide: wait");
    }

    /// <summary>Always the first of the choices, so the announced move stays put from frame to frame.</summary>
    private sealed class FirstChoice : Random
    {
        public override int Next(int maxValue) => 0;
    }
}
