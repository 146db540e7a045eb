using System.Text;

namespace Grillside.Engine.Diagnostics;

/// <summary>
/// Appends log lines to a UTF-8 text file (no byte order mark), flushing after every line so the
/// file is current even if the game is killed. The folder is created when missing. When the file
/// cannot be opened, or a later write fails, the sink writes one line about it to stderr and turns
/// itself off: further lines are dropped without error.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly string path;
    private readonly TextWriter errorOutput;
    private StreamWriter? writer;

    /// <summary>Opens (or creates) <paramref name="path"/> for appending.</summary>
    public FileLogSink(string path)
        : this(path, Console.Error)
    {
    }

    /// <summary>Same as the public constructor, reporting its own failure to <paramref name="errorOutput"/>.</summary>
    internal FileLogSink(string path, TextWriter errorOutput)
    {
        this.path = path;
        this.errorOutput = errorOutput;
        try
        {
            var fullPath = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(fullPath);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            // Opening a named pipe for writing would wait for a reader forever.
            if (Grillside.Engine.IO.BoundedFile.NotRegular(fullPath) is { } notRegular)
            {
                throw new IOException(notRegular);
            }

            // Share read and delete so a viewer or log rotation elsewhere never blocks the game.
            var stream = new FileStream(fullPath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
        }
        catch (Exception e)
        {
            Disable($"cannot open log file '{path}': {e.Message}");
        }
    }

    /// <summary>False once the sink has turned itself off.</summary>
    public bool IsEnabled => writer is not null;

    /// <inheritdoc />
    public void WriteLine(string line)
    {
        if (writer is null)
        {
            return;
        }

        try
        {
            writer.WriteLine(line);
        }
        catch (Exception e)
        {
            Disable($"cannot write log file '{path}': {e.Message}");
        }
    }

    /// <inheritdoc />
    public void WriteDetail(string line) => WriteLine(line);

    /// <summary>Closes the file; later lines are dropped.</summary>
    public void Dispose()
    {
        var open = writer;
        writer = null;
        try
        {
            open?.Dispose();
        }
        catch (IOException)
        {
            // The last flush failed; there is nowhere left to report it.
        }
    }

    private void Disable(string reason)
    {
        Dispose();
        try
        {
            errorOutput.WriteLine($"Grillside log: {reason}; file logging is off.");
        }
        catch (Exception)
        {
            // Even stderr is gone; logging must never take the game down.
        }
    }
}
