namespace Grillside.Engine.Diagnostics;

/// <summary>A destination for <see cref="Log"/> lines (a file, stderr, an on-screen console).</summary>
public interface ILogSink
{
    /// <summary>
    /// Receives one complete line without its terminator; the line never contains a line break.
    /// An implementation may throw: <see cref="Log"/> ignores sink failures.
    /// </summary>
    void WriteLine(string line);
}
