using System.Numerics;
using Grillside.Engine;

namespace Grillside.Scene.Autoplay;

/// <summary>Pointer gestures spread over frames: a tap (press, then release the next frame) or a hold
/// that lasts until a condition holds.</summary>
internal sealed class PointerScript
{
    private Vector2 _point;
    private Func<World, bool>? _releaseWhen;
    private bool _pendingPress;
    private bool _releaseNext;
    private int _holdFrames;

    public void Tap(Vector2 point)
    {
        _point = point;
        _pendingPress = true;
        _releaseNext = true;
    }

    public void HoldUntil(Vector2 point, Func<World, bool> done)
    {
        _point = point;
        _pendingPress = true;
        _releaseWhen = done;
        _holdFrames = 0;
    }

    /// <summary>Feeds the next part of the gesture; true while a gesture is still going on.</summary>
    public bool Step(World world)
    {
        if (_pendingPress)
        {
            world.Pointer.Press(_point);
            _pendingPress = false;
            return true;
        }
        if (_releaseNext)
        {
            world.Pointer.Release(_point);
            _releaseNext = false;
            return true;
        }
        if (_releaseWhen is { } done)
        {
            _holdFrames++;
            // A safety net: no cut takes longer than its 7.5 s path.
            if (done(world) || _holdFrames > 60 * 12)
            {
                world.Pointer.Release(_point);
                _releaseWhen = null;
            }
            return true;
        }
        return false;
    }
}
