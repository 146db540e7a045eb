using System.Diagnostics;
using System.Text;

namespace Grillside.Engine.Tests.Preferences;

/// <summary>
/// A running Grillside.PrefsWriter saving alternating value sets to one file. Disposing kills it
/// if it is still running; it also exits by itself when this test process goes away.
/// </summary>
internal sealed class PrefsWriterProcess : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly StringBuilder errors = new();

    private PrefsWriterProcess(Process process)
    {
        this.process = process;
        process.ErrorDataReceived += (_, e) =>
        {
            lock (errors)
            {
                errors.AppendLine(e.Data);
            }
        };
        process.BeginErrorReadLine();
    }

    /// <summary>What the writer printed to stderr so far (its log lines).</summary>
    public string Errors
    {
        get
        {
            lock (errors)
            {
                return errors.ToString();
            }
        }
    }

    public static PrefsWriterProcess Start(string writerDll, string preferencesPath, int keyCount)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            UseShellExecute = false,
            // The writer exits when its stdin closes, so keep a pipe open for it.
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(writerDll);
        start.ArgumentList.Add(preferencesPath);
        start.ArgumentList.Add(keyCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var process = Process.Start(start) ?? throw new InvalidOperationException("Could not start the writer.");
        return new PrefsWriterProcess(process);
    }

    /// <summary>Blocks until the writer reports that its first save is complete.</summary>
    public void WaitUntilFirstSave()
    {
        var line = process.StandardOutput.ReadLineAsync();
        if (!line.Wait(StartTimeout) || line.Result != "saved")
        {
            throw new InvalidOperationException($"The writer did not report its first save. Stderr: {Errors}");
        }
    }

    /// <summary>Kills the writer at once, wherever it is in a save, and waits until it is gone.</summary>
    public void Kill()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            Kill();
        }

        process.Dispose();
    }

    private static string DotnetHost()
    {
        var current = Environment.ProcessPath;
        if (current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet")
        {
            return current;
        }

        var sdkHost = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        return !string.IsNullOrEmpty(sdkHost) && File.Exists(sdkHost) ? sdkHost : "dotnet";
    }
}
