namespace Grillside.Desktop.Tests.Support.Sound;

/// <summary>The menu's music as the listening tests follow it: the shipped track, and where its first sample is heard.</summary>
internal static class MenuMusic
{
    public static ShippedSound Track { get; } = ShippedSound.Load("music");

    /// <summary>Waits for the track's opening half second to be heard whole (a game starts slowly on a busy machine) and
    /// returns where it starts in the recording; fails when it is heard twice or not within half a minute.</summary>
    public static double Start(SoundRecorder recorder)
    {
        var opening = Track.Looped(0, 0.5);
        for (double length = 1; ; length += 0.5)
        {
            recorder.WaitFor(length);
            var heard = recorder.Snapshot();
            // 0.8: a moment's dropout on a loaded machine may mar the opening; the start it gives is still exact.
            var starts = heard.Find(opening, 0.8);
            if (starts.Count == 1 && starts[0].At + 0.5 < heard.Length) return starts[0].At;
            Assert.True(starts.Count == 0 && length < 30, $"the music's opening heard {starts.Count} times in the first {heard.Length:0.0} s");
        }
    }
}
