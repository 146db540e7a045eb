/*
 * Collects log lines in memory in order of arrival, so tests can compare them exactly.
 */
using Grillside.Engine.Diagnostics;

namespace Grillside.Engine.Tests.Diagnostics;

/// <summary>Keeps every line it receives.</summary>
internal sealed class RecordingSink : ILogSink
{
    public List<string> Lines { get; } = [];

    public void WriteLine(string line) => Lines.Add(line);
}
