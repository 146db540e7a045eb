using System.Runtime.CompilerServices;
using Grillside.Engine.Diagnostics;

namespace Grillside.Engine.Resources;

/// <summary>
/// One log line per damaged asset: the engine describes an asset when the scene asks for it and the
/// host checks the same file again before its native loader sees it; whichever finds the damage first
/// says so, and the other stays quiet about that file.
/// </summary>
public static class AssetReports
{
    private static readonly ConditionalWeakTable<Log, HashSet<string>> Reported = new();

    /// <summary>Writes <paramref name="line"/> unless a line about <paramref name="path"/> already went to <paramref name="log"/>.</summary>
    public static void Write(Log log, string path, string line)
    {
        var paths = Reported.GetOrCreateValue(log);
        lock (paths)
        {
            if (!paths.Add(path)) return;
        }
        log.Write(line);
    }
}
