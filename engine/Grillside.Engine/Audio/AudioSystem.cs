namespace Grillside.Engine.Audio;

/// <summary>Keeps the live sources, advances their positions each frame and forwards their events to the output.</summary>
public sealed class AudioSystem(IAudioOutput output)
{
    private readonly List<AudioSource> _sources = new();

    public IAudioOutput Output { get; } = output;

    public IReadOnlyList<AudioSource> Sources => _sources;

    internal void Register(AudioSource s)
    {
        if (!_sources.Contains(s)) _sources.Add(s);
    }

    internal void Unregister(AudioSource s) => _sources.Remove(s);

    internal void Report(AudioSource s, AudioEvent e) => Output.OnSourceEvent(s, e);

    internal void Advance(double delta)
    {
        _sources.RemoveAll(static s => s.IsDestroyed);
        foreach (var s in _sources) s.Advance(delta);
        Output.Update(_sources);
    }
}
