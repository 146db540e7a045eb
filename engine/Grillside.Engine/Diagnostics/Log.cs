namespace Grillside.Engine.Diagnostics;

/// <summary>
/// The game's debug log. Each message becomes exactly one line: line breaks inside it are replaced
/// by spaces. Lines go, in order, to every sink and into an in-memory list of the most recent
/// <see cref="KeptLineCount"/> lines. Lines carry no timestamp. A failing sink is skipped; writing
/// to the log never throws. Safe to use from several threads.
/// </summary>
public sealed class Log
{
    /// <summary>How many of the most recent lines <see cref="Lines"/> keeps.</summary>
    public const int KeptLineCount = 1000;

    private readonly object gate = new();
    private readonly List<ILogSink> sinks = [];
    private readonly Queue<string> kept = new();
    private int frameThread;
    private int outsideDepth;
    private long gameLines;

    /// <summary>
    /// Lines the game itself wrote inside frames: on the frame's thread, while a frame runs its steps
    /// (not the host's drawing), outside calls into the outside services. Host lines, the services'
    /// own lines and lines from other threads are not counted, so a replay of a session, which has
    /// no live services, counts the same.
    /// </summary>
    public long GameLineCount => Interlocked.Read(ref gameLines);

    /// <summary>From now on lines on this thread count towards <see cref="GameLineCount"/> (the world, as a frame starts).</summary>
    internal void BeginGameLines() => Volatile.Write(ref frameThread, Environment.CurrentManagedThreadId);

    /// <summary>Lines stop counting (the world, before the host draws and after the frame).</summary>
    internal void EndGameLines() => Volatile.Write(ref frameThread, 0);

    /// <summary>A call into an outside service begins on the frame's thread: its lines are the service's, not the game's.</summary>
    public void BeginOutside() => outsideDepth++;

    /// <summary>The call into the outside service that <see cref="BeginOutside"/> began has returned.</summary>
    public void EndOutside() => outsideDepth--;

    /// <summary>A copy of the most recent lines, oldest first, at most <see cref="KeptLineCount"/>.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (gate)
            {
                return kept.ToArray();
            }
        }
    }

    /// <summary>Adds a sink; it receives lines written from now on.</summary>
    public void AddSink(ILogSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        lock (gate)
        {
            sinks.Add(sink);
        }
    }

    /// <summary>Writes <paramref name="message"/> as one line (a null message is written as an empty line).</summary>
    public void Write(string message)
    {
        var line = ToSingleLine(message);
        lock (gate)
        {
            if (kept.Count == KeptLineCount)
            {
                kept.Dequeue();
            }

            kept.Enqueue(line);
            if (outsideDepth == 0 && Environment.CurrentManagedThreadId == Volatile.Read(ref frameThread)) gameLines++;
            foreach (var sink in sinks)
            {
                try
                {
                    sink.WriteLine(line);
                }
                catch (Exception)
                {
                    // A broken sink must not stop the game or the other sinks.
                }
            }
        }
    }

    /// <summary>
    /// Writes <paramref name="message"/> as one line, as <see cref="Write(string)"/> does; the sinks that keep
    /// a record (the log file) then also receive <paramref name="failure"/> in full, its stack trace and inner
    /// failures included, one indented detail line each. The kept lines hold only the message.
    /// </summary>
    public void Write(string message, Exception failure)
    {
        ArgumentNullException.ThrowIfNull(failure);
        var detail = failure.ToString().Split(["\r\n", "\n"], StringSplitOptions.RemoveEmptyEntries);
        lock (gate)
        {
            Write(message);
            foreach (var sink in sinks)
            {
                try
                {
                    foreach (var line in detail) sink.WriteDetail(DetailIndent + line.TrimEnd());
                }
                catch (Exception)
                {
                    // As for lines: a broken sink must not stop the game or the other sinks.
                }
            }
        }
    }

    /// <summary>What a detail line starts with, so that a reader of the file tells it from a message.</summary>
    public const string DetailIndent = "    ";

    /// <summary>True when a kept line equals <paramref name="message"/> as <see cref="Write(string)"/> would have written it.</summary>
    public bool Contains(string message)
    {
        var line = ToSingleLine(message);
        lock (gate)
        {
            return kept.Contains(line, StringComparer.Ordinal);
        }
    }

    private static string ToSingleLine(string? message)
    {
        if (string.IsNullOrEmpty(message))
        {
            return string.Empty;
        }

        return message
            .Replace("\r\n", " ", StringComparison.Ordinal)
            .Replace('\r', ' ')
            .Replace('\n', ' ')
            .Replace('\u0085', ' ')
            .Replace('\u2028', ' ')
            .Replace('\u2029', ' ');
    }
}
