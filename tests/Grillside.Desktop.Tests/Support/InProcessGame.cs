using Grillside.Game.Platform;

namespace Grillside.Desktop.Tests.Support;

/// <summary>
/// The game keeps process-wide static state (shared values, the current director, the audio manager),
/// so the tests that build its scenes in this process (layouts, headless runs, the in-process window)
/// take turns here, while the games the window tests start in processes of their own run side by side.
/// Each turn starts, and ends, with the state a new process has.
/// </summary>
internal static class InProcessGame
{
    private static readonly SemaphoreSlim Turn = new(1, 1);

    /// <summary>Waits for this test's turn; disposing the result ends it. Not re-entrant.</summary>
    public static IDisposable Take()
    {
        Turn.Wait();
        ProcessState.ResetForNewProcess();
        return new Release();
    }

    private sealed class Release : IDisposable
    {
        private int _done;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _done, 1) != 0) return;
            ProcessState.ResetForNewProcess();
            Turn.Release();
        }
    }
}
