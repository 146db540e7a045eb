using Grillside.Engine.Diagnostics;

namespace Grillside.Desktop.Replay;

/// <summary>Marks a call into a live outside service (see <see cref="Log.BeginOutside"/>); a struct, so wrapping a call allocates nothing.</summary>
internal readonly struct OutsideScope : IDisposable
{
    private readonly Log _log;

    public OutsideScope(Log log)
    {
        _log = log;
        log.BeginOutside();
    }

    public void Dispose() => _log.EndOutside();
}
