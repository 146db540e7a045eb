namespace Grillside.Engine.Audio;

/// <summary>Records every source event, for tests: which sound played when.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly List<(string Source, AudioEvent Event)> _events = new();

    public IReadOnlyList<(string Source, AudioEvent Event)> Events => _events;

    /// <summary>How many times the named source was played (and heard or not).</summary>
    public int PlayCount(string sourceName) => _events.Count(e => e.Source == sourceName && e.Event == AudioEvent.Play);

    public void Clear() => _events.Clear();

    public void OnSourceEvent(AudioSource source, AudioEvent e) => _events.Add((source.GameObject.Name, e));

    public void Update(IReadOnlyList<AudioSource> sources) { }
}
