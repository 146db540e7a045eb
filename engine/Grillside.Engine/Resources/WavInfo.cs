namespace Grillside.Engine.Resources;

/// <summary>A checked WAV file's format and where its samples lie in the file's bytes.</summary>
/// <param name="Channels">1 or 2.</param>
/// <param name="SampleRate">Frames per second.</param>
/// <param name="BitsPerSample">8, 16 or 24 (integer PCM) or 32 (float).</param>
/// <param name="DataOffset">Byte offset of the first sample.</param>
/// <param name="FrameCount">Whole frames in the data chunk (a trailing partial frame is dropped).</param>
public readonly record struct WavInfo(int Channels, int SampleRate, int BitsPerSample, int DataOffset, int FrameCount)
{
    public int BytesPerFrame => Channels * BitsPerSample / 8;

    /// <summary>Length in seconds.</summary>
    public double Length => (double)FrameCount / SampleRate;
}
