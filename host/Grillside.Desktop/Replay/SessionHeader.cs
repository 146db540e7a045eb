namespace Grillside.Desktop.Replay;

/// <summary>What a replay needs before the first frame: the game version that recorded it, the seed, the
/// scene set, the options that change the game's behaviour, the screen the world was built for and the
/// preferences as they were read at start (the host's window keys included; the replay ignores them).</summary>
internal sealed record SessionHeader(
    string GameVersion,
    int Seed,
    string Scene,
    bool AdsDeveloperKeys,
    int Width,
    int Height,
    IReadOnlyList<KeyValuePair<string, int>> Preferences)
{
    /// <summary>The outside services the recorded world had (the recorder fills it in as it starts).</summary>
    public OutsideServices Services { get; init; }

    /// <summary>The most preferences a header may carry (the store itself holds at most 64 KiB).</summary>
    public const int MaxPreferences = 4096;

    public void Write(SessionBuffer into)
    {
        into.Text(GameVersion);
        into.Signed(Seed);
        into.Text(Scene);
        into.Byte(AdsDeveloperKeys ? (byte)1 : (byte)0);
        into.Unsigned((ulong)Width);
        into.Unsigned((ulong)Height);
        into.Unsigned((ulong)Services);
        into.Unsigned((ulong)Preferences.Count);
        foreach (var (key, value) in Preferences)
        {
            into.Text(key);
            into.Signed(value);
        }
    }

    public static SessionHeader Read(ref SessionBytes from)
    {
        string version = from.Text();
        int seed = from.Int();
        string scene = from.Text();
        bool adsDev = from.Byte() != 0;
        int width = from.Count(ushort.MaxValue), height = from.Count(ushort.MaxValue);
        var services = (OutsideServices)from.Count(byte.MaxValue);
        int count = from.Count(MaxPreferences);
        var preferences = new List<KeyValuePair<string, int>>(count);
        for (int i = 0; i < count; i++) preferences.Add(new(from.Text(), from.Int()));
        return new SessionHeader(version, seed, scene, adsDev, width, height, preferences) { Services = services };
    }
}
