using System.Collections.Concurrent;
using Grillside.Engine.Diagnostics;

namespace Grillside.Game.Tests.Support;

/// <summary>Keeps every log line with the managed thread that wrote it: a handler off the main thread shows up here.</summary>
public sealed class ThreadRecordingSink : ILogSink
{
    private readonly ConcurrentQueue<(string Text, int Thread)> _lines = new();

    public IReadOnlyList<(string Text, int Thread)> Lines => _lines.ToArray();

    public void WriteLine(string line) => _lines.Enqueue((line, Environment.CurrentManagedThreadId));
}
