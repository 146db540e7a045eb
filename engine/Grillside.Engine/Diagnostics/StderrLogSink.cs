namespace Grillside.Engine.Diagnostics;

/// <summary>Writes each log line to the process's standard error stream.</summary>
public sealed class StderrLogSink : ILogSink
{
    /// <inheritdoc />
    public void WriteLine(string line) => Console.Error.WriteLine(line);
}
