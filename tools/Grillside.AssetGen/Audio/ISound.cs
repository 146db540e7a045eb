namespace Grillside.AssetGen.Audio;

/// <summary>A synthesised clip.</summary>
internal interface ISound
{
    /// <summary>File name under assets/sounds.</summary>
    string FileName { get; }

    /// <summary>Renders the finished, normalised clip.</summary>
    float[] Render(int sampleRate);
}
