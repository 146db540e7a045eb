using Grillside.Desktop.CommandLine;
using Grillside.Engine.Input;

namespace Grillside.Desktop.Input;

/// <summary>
/// Plays scripted clicks (a testing aid) through the same pointer path as the mouse: the press goes in
/// before the first frame that starts at or after the click's game time, the release before the next frame.
/// </summary>
internal sealed class ScriptedPointer(PointerInput pointer, IReadOnlyList<ScriptedClick> clicks)
{
    private readonly Queue<ScriptedClick> _pending = new(clicks.OrderBy(c => c.AtSeconds));
    private ScriptedClick? _held;

    public bool IsFinished => _pending.Count == 0 && _held is null;

    /// <summary>Called before each frame with the game time reached so far, in seconds.</summary>
    public void BeforeFrame(double now)
    {
        if (_held is { } held)
        {
            pointer.Release(held.Position);
            _held = null;
            return;
        }
        if (_pending.Count == 0 || _pending.Peek().AtSeconds > now + 1e-9) return;
        var click = _pending.Dequeue();
        pointer.Press(click.Position);
        _held = click;
    }
}
