using Grillside.Engine.Resources;

namespace Grillside.Desktop.Tests.Support.Sound;

/// <summary>One of the game's shipped sounds (assets/sounds beside the built game), as mono samples at <see cref="Recording.Rate"/>.</summary>
internal sealed class ShippedSound
{
    private ShippedSound(string name, float[] samples)
    {
        Name = name;
        Samples = samples;
    }

    public string Name { get; }

    public float[] Samples { get; }

    /// <summary>Length in seconds.</summary>
    public double Length => Samples.Length / (double)Recording.Rate;

    public static ShippedSound Load(string name)
    {
        var path = Path.Combine(HostExecutable.Directory, "assets", "sounds", name + ".wav");
        var bytes = File.ReadAllBytes(path);
        var wav = WavFile.Check(bytes, out var problem);
        Assert.True(wav is not null, $"{path}: {problem}");
        var info = wav!.Value;
        Assert.True(info.Channels == 1 && info.BitsPerSample == 16 && info.SampleRate == Recording.Rate,
            $"{path} is {info.Channels} channel(s), {info.BitsPerSample}-bit at {info.SampleRate} Hz; the recordings are compared with mono 16-bit sounds at {Recording.Rate} Hz");
        var samples = new float[info.FrameCount];
        for (int i = 0; i < samples.Length; i++) samples[i] = BitConverter.ToInt16(bytes, info.DataOffset + 2 * i) / 32768f;
        return new ShippedSound(name, samples);
    }

    /// <summary>Samples <paramref name="from"/> to <paramref name="to"/> seconds, read round the loop (a looping sound's seam is its end followed by its start).</summary>
    public float[] Looped(double from, double to)
    {
        int start = (int)Math.Round(from * Recording.Rate), end = (int)Math.Round(to * Recording.Rate);
        var part = new float[end - start];
        for (int i = 0; i < part.Length; i++) part[i] = Samples[(((start + i) % Samples.Length) + Samples.Length) % Samples.Length];
        return part;
    }
}
