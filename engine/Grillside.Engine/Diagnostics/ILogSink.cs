namespace Grillside.Engine.Diagnostics;

/// <summary>A destination for <see cref="Log"/> lines (a file, stderr, an on-screen console).</summary>
public interface ILogSink
{
    /// <summary>
    /// Receives one complete line without its terminator; the line never contains a line break.
    /// An implementation may throw: <see cref="Log"/> ignores sink failures.
    /// </summary>
    void WriteLine(string line);

    /// <summary>
    /// Receives one line of detail that belongs to the line written just before it, such as a frame of a
    /// failure's stack trace. Only a sink that keeps a record for a maintainer (the log file) wants them;
    /// by default they are dropped, so the console keeps one line per message.
    /// </summary>
    void WriteDetail(string line)
    {
    }
}
