namespace Grillside.Game;

/// <summary>The loading overlay's fade level, single precision, held by the component that runs the
/// fade and handed to <see cref="LoadingFade.Run"/>, which reads and writes it as it steps.</summary>
public sealed class FadeLevel
{
    public float Value;

    /// <summary>A level of its own with the same value, for a component's clone.</summary>
    public FadeLevel Copy() => new() { Value = Value };
}
