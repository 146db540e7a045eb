using System.Numerics;
using Grillside.Engine;
using Grillside.Engine.Diagnostics;
using Grillside.Engine.Hosting;

namespace Grillside.Desktop.Replay;

/// <summary>
/// Records a session as it runs: each engine frame's delta and the input waiting for it (told by the world
/// as the frame starts), every outside answer the recording services hand the game, a digest every
/// <see cref="SessionFormat.DigestInterval"/> frames and an end record. Runs on the main thread only; a
/// frame that brings nothing new costs two or three bytes and allocates nothing.
/// </summary>
internal sealed class SessionRecorder(SessionWriter writer, Log log, string? path = null) : IFrameTap, IDisposable
{
    private Action<byte[]?>? _snapshot;
    private bool _started, _ended, _inFrame, _focus = true;
    private int _gameCallbacks;
    private double _delta = double.NaN;
    private int _width, _height;
    private Vector2 _position;

    /// <summary>Frames recorded so far.</summary>
    public int Frames { get; private set; }

    /// <summary>True while a frame runs (an answer then comes from inside the frame, not between two).</summary>
    public bool InFrame => _inFrame;

    public long BytesWritten => writer.BytesWritten + writer.Block.Length;

    public Log Log => log;

    /// <summary>True when it is the game that calls a service now: inside a frame, or in a game handler that a
    /// service called between frames. The host's own calls between frames (its screenshot key) are not the game's and pass unrecorded.</summary>
    public bool GameAsks => _inFrame || _gameCallbacks > 0;

    /// <summary>Runs a game handler that a live service calls (a share result): its lines are the game's, its questions recorded.</summary>
    public void RunGameCallback(Action handler)
    {
        _gameCallbacks++;
        log.EndOutside();
        try
        {
            handler();
        }
        finally
        {
            log.BeginOutside();
            _gameCallbacks--;
        }
    }

    /// <summary>Writes the header and listens to <paramref name="world"/>'s frames from the next one on.</summary>
    public void Start(World world, SessionHeader header)
    {
        writer.WriteHeader(header with { Services = SessionServices.Present(world) });
        _width = header.Width;
        _height = header.Height;
        _started = true;
        world.FrameTap = this;
    }

    public void FrameStarting(World world, double delta)
    {
        if (_ended) return;
        _inFrame = true;
        var flags = FrameFlags.None;
        if (delta.Equals(_delta)) flags |= FrameFlags.SameDelta;
        else if ((double)(float)delta != delta) flags |= FrameFlags.WideDelta;
        _delta = delta;
        var screen = world.Screen;
        if (screen.Width != _width || screen.Height != _height) flags |= FrameFlags.Screen;
        _width = screen.Width;
        _height = screen.Height;
        if (screen.HasFocus != _focus) flags |= FrameFlags.FocusToggled;
        _focus = screen.HasFocus;
        var pointer = world.Pointer;
        if (pointer.Position != _position) flags |= FrameFlags.Position;
        _position = pointer.Position;
        if (pointer.Reported.Count > 0 || world.Keys.Reported.Count > 0) flags |= FrameFlags.Reports;
        SessionRecords.WriteFrame(writer.Block, flags, delta, _width, _height, _position, pointer.Reported, world.Keys.Reported);
    }

    public void FrameEnded(World world)
    {
        if (_ended) return;
        _inFrame = false;
        Frames++;
        if (Frames % SessionFormat.DigestInterval == 0)
        {
            var b = writer.Block;
            b.Byte((byte)RecordTag.Digest);
            b.Unsigned((ulong)Frames);
            WorldDigest.Of(world).Write(b);
            Flush();
        }
        if (_snapshot is { } then)
        {
            _snapshot = null;
            then(Snapshot(world));
        }
    }

    /// <summary>After the current frame ends, hands <paramref name="then"/> the recording so far as a whole
    /// recording of its own (closed with an end record, the file itself going on), or null when it cannot be read back.</summary>
    public void RequestSnapshot(Action<byte[]?> then) => _snapshot = then;

    private byte[]? Snapshot(World world)
    {
        if (path is null || _ended) return null;
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            var written = new byte[writer.BytesWritten];
            file.ReadExactly(written);
            var tail = new SessionBuffer();
            tail.Bytes(writer.Block.Written);
            tail.Byte((byte)RecordTag.End);
            tail.Unsigned((ulong)Frames);
            WorldDigest.Of(world).Write(tail);
            var copy = new MemoryStream(written.Length + tail.Length + 8);
            copy.Write(written);
            SessionWriter.WriteBlock(copy, tail.Written);
            return copy.ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"The recording could not be read back from '{path}': {e.Message}");
            return null;
        }
    }

    /// <summary>An ad notification ran on the main thread, at its place in this frame's queue run.</summary>
    public void Queued(QueuedNotice notice)
    {
        if (_ended) return;
        SessionRecords.WriteQueued(writer.Block, notice);
    }

    /// <summary>An outside service answered the game.</summary>
    public void Answer(TapeEntry answer)
    {
        if (_ended || !_started) return;
        SessionRecords.WriteAnswer(writer.Block, answer);
    }

    /// <summary>Calls a live service and records its answer (made by <paramref name="answer"/>) or the failure it threw, which is thrown on.</summary>
    public T Ask<T>(OutsideQuestion question, Func<T> call, Func<TapeEntry, T, TapeEntry> answer)
    {
        if (!GameAsks) return call();
        T value;
        try
        {
            using var outside = Outside();
            value = call();
        }
        catch (Exception e)
        {
            Answer(OutsideFailure.Of(question, e));
            throw;
        }
        Answer(answer(new TapeEntry(0, question), value));
        return value;
    }

    /// <summary>Calls a live service that answers nothing, and records that it returned or what it threw.</summary>
    public void Do(OutsideQuestion question, Action call) =>
        Ask(question, () =>
        {
            call();
            return true;
        }, static (entry, _) => entry);

    /// <summary>The recording services call into the live service inside this scope: its log lines are not the game's.</summary>
    public OutsideScope Outside() => new(log);

    /// <summary>Writes the end record with the final digest and closes the file.</summary>
    public void Finish(World world)
    {
        if (_ended) return;
        if (world.FrameTap == this) world.FrameTap = null;
        var b = writer.Block;
        b.Byte((byte)RecordTag.End);
        b.Unsigned((ulong)Frames);
        WorldDigest.Of(world).Write(b);
        Flush();
        _ended = true;
        writer.Dispose();
    }

    private void Flush()
    {
        try
        {
            writer.EndBlock();
        }
        catch (IOException e)
        {
            // A full disk ends the recording, never the game.
            log.Write($"Recording stopped: {e.Message}");
            _ended = true;
            writer.Dispose();
        }
    }

    public void Dispose()
    {
        _ended = true;
        writer.Dispose();
    }
}
