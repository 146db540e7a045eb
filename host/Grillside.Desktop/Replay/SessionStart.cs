using Grillside.Engine;
using Grillside.Engine.Diagnostics;
using Grillside.Engine.Preferences;

namespace Grillside.Desktop.Replay;

/// <summary>Starts recording a live session: the preferences as read at start, the file, the services behind the recording.</summary>
internal static class SessionStart
{
    public static IReadOnlyList<KeyValuePair<string, int>> Preferences(StoredPreferences preferences)
    {
        var values = new List<KeyValuePair<string, int>>();
        preferences.ForEachValue(ref values, static (ref List<KeyValuePair<string, int>> into, string key, int value) => into.Add(new(key, value)));
        values.Sort(static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        return values;
    }

    /// <summary>Records <paramref name="world"/> into <paramref name="path"/> from its next frame on; null (with one log line) when the file cannot be made.</summary>
    public static SessionRecorder? Record(string path, World world, Log log, SessionHeader header, bool explicitly)
    {
        FileStream file;
        try
        {
            file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Write($"The session cannot be recorded to '{path}': {e.Message}");
            // Asked for on the command line, the failure is said on the terminal too; the game's own recording is said in the log only.
            if (explicitly) Console.Error.WriteLine($"grillside: the session cannot be recorded to '{path}': {e.Message}");
            return null;
        }
        var recorder = new SessionRecorder(new SessionWriter(file), log, path);
        SessionServices.Record(world, recorder);
        recorder.Start(world, header);
        log.Write($"Recording the session to '{Path.GetFullPath(path)}'.");
        return recorder;
    }
}
