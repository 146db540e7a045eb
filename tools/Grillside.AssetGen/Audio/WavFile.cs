using Raylib_cs;

namespace Grillside.AssetGen.Audio;

/// <summary>Writes float samples as mono 16-bit PCM WAV through raylib's encoder.</summary>
internal static class WavFile
{
    /// <summary>Quantises and saves the buffer; samples are expected in [-1, 1].</summary>
    public static unsafe void Write(string path, float[] samples, int sampleRate)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            pcm[i] = (short)Math.Clamp(MathF.Round(samples[i] * 32767f), -32767f, 32767f);
        }

        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)sampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            if (!Raylib.ExportWave(wave, path))
            {
                throw new IOException($"Could not write {path}");
            }
        }
    }
}
