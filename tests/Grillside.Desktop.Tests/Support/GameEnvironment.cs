namespace Grillside.Desktop.Tests.Support;

/// <summary>The environment of a game the tests start: its own display, and a software renderer that shares the machine.</summary>
internal static class GameEnvironment
{
    /// <summary>
    /// llvmpipe starts a rendering thread per core by default; with several games drawing side by side
    /// on a shared machine, a few each keep them from crowding one another out. The picture does not
    /// depend on it.
    /// </summary>
    public const string RenderThreads = "2";

    public static Dictionary<string, string> On(string display, IReadOnlyDictionary<string, string>? extra = null)
    {
        var environment = new Dictionary<string, string> { ["DISPLAY"] = display, ["LP_NUM_THREADS"] = RenderThreads };
        foreach (var (name, value) in extra ?? new Dictionary<string, string>()) environment[name] = value;
        return environment;
    }
}
