using System.Diagnostics;

namespace Grillside.Desktop.Tests.Support.Sound;

/// <summary>
/// Records the server's null sink (its monitor) with parec, mono 32-bit float at <see cref="Recording.Rate"/>,
/// from the moment it is made until <see cref="Stop"/>. Each chunk's arrival is noted on the test's clock,
/// so a moment the test acted at can be found in the recording.
/// </summary>
internal sealed class SoundRecorder : IDisposable
{
    private readonly Process _process;
    private readonly Thread _reader;
    private readonly List<float> _samples = new(Recording.Rate * 60);
    private readonly List<(int End, double Arrived)> _chunks = new(60 * 100);

    public SoundRecorder(IReadOnlyDictionary<string, string> server)
    {
        var start = new ProcessStartInfo("parec") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in server) start.Environment[name] = value;
        foreach (var a in (string[])["-d", "rec.monitor", "--raw", "--format=float32le", "--channels=1",
                     "--rate=" + Recording.Rate, "--latency-msec=10"])
            start.ArgumentList.Add(a);
        _process = Process.Start(start)!;
        _process.ErrorDataReceived += (_, _) => { };
        _process.BeginErrorReadLine();
        _reader = new Thread(Read) { IsBackground = true, Name = "parec reader" };
        _reader.Start();
    }

    /// <summary>Seconds on the test's clock (<see cref="Now"/>).</summary>
    public static double Now => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    /// <summary>Seconds recorded so far.</summary>
    public double Length
    {
        get { lock (_samples) return _samples.Count / (double)Recording.Rate; }
    }

    private void Read()
    {
        var stream = _process.StandardOutput.BaseStream;
        var buffer = new byte[4096 * 4];
        int carry = 0;
        while (true)
        {
            int n;
            try { n = stream.Read(buffer, carry, buffer.Length - carry); }
            catch (IOException) { break; }
            catch (ObjectDisposedException) { break; }
            if (n <= 0) break;
            double arrived = Now;
            n += carry;
            int whole = n / 4;
            lock (_samples)
            {
                for (int i = 0; i < whole; i++) _samples.Add(BitConverter.ToSingle(buffer, i * 4));
                _chunks.Add((_samples.Count, arrived));
            }
            carry = n - whole * 4;
            Array.Copy(buffer, whole * 4, buffer, 0, carry);
        }
    }

    /// <summary>Waits until the recording is at least <paramref name="seconds"/> long.</summary>
    public void WaitFor(double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (Length < seconds)
        {
            SoundTools.Require(clock.Elapsed.TotalSeconds < seconds + 30, $"the recording stalled at {Length:0.00} s");
            SoundTools.Require(!(_process.HasExited && Length < seconds), "parec stopped recording");
            Thread.Sleep(10);
        }
    }

    /// <summary>What has been recorded so far; the recording goes on.</summary>
    public Recording Snapshot()
    {
        lock (_samples) return new Recording([.. _samples], [.. _chunks]);
    }

    /// <summary>Ends the recording and hands it over.</summary>
    public Recording Stop()
    {
        if (!_process.HasExited) _process.Kill();
        _process.WaitForExit();
        _reader.Join(TimeSpan.FromSeconds(5));
        lock (_samples)
        {
            SoundTools.Require(_samples.Count > 0, "parec recorded nothing");
            return new Recording([.. _samples], [.. _chunks]);
        }
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill();
        _process.Dispose();
    }
}
