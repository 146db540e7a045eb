namespace Grillside.Engine.Render;

/// <summary>A named animation: tracks of bone poses over <see cref="Length"/> seconds, looping or played once.</summary>
public sealed class AnimationClip(string name, float length, bool loop, IReadOnlyList<AnimationTrack> tracks)
{
    public string Name { get; } = name;

    public float Length { get; } = length;

    public bool Loop { get; } = loop;

    public IReadOnlyList<AnimationTrack> Tracks { get; } = tracks;
}
