using Raylib_cs;

namespace Grillside.Desktop.Audio;

/// <summary>
/// raylib's mixer loops a sound by itself, sample for sample, when its buffer's loop flag is set, but its
/// API sets that flag only for streams. The flag sits in the buffer just after three floats the API does
/// set (volume, pitch, pan) and two bools (playing, paused), behind a converter whose size depends on the
/// build. So the flag is found once, by probing a silent alias: the one place where a volume written through
/// the API shows, beside pitch 1 and pan 0.5, and where the playing flag follows PlaySound and StopSound.
/// Where no such place is found, looping sounds are restarted once a frame instead (a gap of up to a frame).
/// </summary>
internal static unsafe class SoundLoopFlag
{
    /// <summary>How far into the buffer the probe looks, in bytes: past the converter, which holds pointers rather than inline state, and within the allocation's heap page run.</summary>
    public const int ProbeBytes = 2048;

    private const float ProbeVolumeA = 0.8125f, ProbeVolumeB = 0.3125f, DefaultPitch = 1f, DefaultPan = 0.5f;
    private const int PlayingAfterVolume = 12, LoopingAfterVolume = 14;

    /// <summary>The flag's offset in the buffer, or null when the probe found no single place.</summary>
    public static int? Find(Sound sound)
    {
        var alias = Raylib.LoadSoundAlias(sound);
        try
        {
            var buffer = (byte*)alias.Stream.Buffer;
            if (buffer is null) return null;
            Raylib.SetSoundVolume(alias, ProbeVolumeA);
            var places = VolumePlaces(buffer, ProbeVolumeA);
            Raylib.SetSoundVolume(alias, ProbeVolumeB);
            places = places.Where(o => *(float*)(buffer + o) == ProbeVolumeB).ToList();
            Raylib.SetSoundVolume(alias, 0f);
            if (places.Count != 1) return null;
            int volume = places[0];
            byte* playing = buffer + volume + PlayingAfterVolume, looping = buffer + volume + LoopingAfterVolume;
            if (*playing != 0 || *looping != 0) return null;
            Raylib.PlaySound(alias);
            bool started = *playing == 1;
            Raylib.StopSound(alias);
            return started && *playing == 0 ? volume + LoopingAfterVolume : null;
        }
        finally
        {
            Raylib.UnloadSoundAlias(alias);
        }
    }

    /// <summary>Sets the loop flag at <paramref name="offset"/> (from <see cref="Find"/>) of <paramref name="sound"/>'s buffer.</summary>
    public static void Set(Sound sound, int offset, bool loop)
    {
        var buffer = (byte*)sound.Stream.Buffer;
        if (buffer is not null) buffer[offset] = loop ? (byte)1 : (byte)0;
    }

    private static List<int> VolumePlaces(byte* buffer, float volume)
    {
        var places = new List<int>();
        for (int o = 0; o + 12 <= ProbeBytes; o += sizeof(float))
        {
            var f = (float*)(buffer + o);
            if (f[0] == volume && f[1] == DefaultPitch && f[2] == DefaultPan) places.Add(o);
        }
        return places;
    }
}
