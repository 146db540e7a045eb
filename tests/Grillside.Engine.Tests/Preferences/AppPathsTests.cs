/*
 * Checks where AppPaths puts the config and data folders on each platform, and that it refuses
 * unusable app names. The folder cases are table rows: a row's text is parsed into a dictionary,
 * wrapped by Lookup as the environment, and passed in with KnownFolder and the platform. The
 * results therefore depend on the row and not on the machine running the test.
 */
using Grillside.Engine.Preferences;

namespace Grillside.Engine.Tests.Preferences;

public sealed class AppPathsTests
{
    private const string App = "Grillside";

    /// <summary>Platform, folder kind, fake environment ("NAME=value;..."), expected folder ('/'-separated).</summary>
    public static TheoryData<string, string, string, string> Cases => new()
    {
        { "Linux", "config", "HOME=/home/cook;XDG_CONFIG_HOME=/cfg", "/cfg/Grillside" },
        { "Linux", "config", "HOME=/home/cook", "/home/cook/.config/Grillside" },
        { "Linux", "config", "HOME=/home/cook;XDG_CONFIG_HOME=", "/home/cook/.config/Grillside" },
        { "Linux", "config", "HOME=/home/cook;XDG_CONFIG_HOME=relative/cfg", "/home/cook/.config/Grillside" },
        { "Linux", "config", "", "/known/UserProfile/.config/Grillside" },
        { "Linux", "data", "HOME=/home/cook;XDG_DATA_HOME=/data;XDG_CONFIG_HOME=/cfg", "/data/Grillside" },
        { "Linux", "data", "HOME=/home/cook;XDG_CONFIG_HOME=/cfg", "/home/cook/.local/share/Grillside" },
        { "Windows", "config", "HOME=/home/cook;XDG_CONFIG_HOME=/cfg", "/known/ApplicationData/Grillside" },
        { "Windows", "data", "HOME=/home/cook;XDG_DATA_HOME=/data", "/known/LocalApplicationData/Grillside" },
        { "MacOS", "config", "HOME=/Users/cook;XDG_CONFIG_HOME=/cfg", "/Users/cook/Library/Application Support/Grillside" },
        { "MacOS", "data", "HOME=/Users/cook;XDG_DATA_HOME=/data", "/Users/cook/Library/Application Support/Grillside" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Folder_FollowsThePlatformConvention(string platform, string kind, string environment, string expected)
    {
        var host = Enum.Parse<HostPlatform>(platform);
        var variables = ParseEnvironment(environment);

        // Any kind other than "config" is taken as data, so a misspelt kind in a row would test
        // the data folder.
        var folder = kind == "config"
            ? AppPaths.ConfigDirectory(App, host, Lookup(variables), KnownFolder)
            : AppPaths.DataDirectory(App, host, Lookup(variables), KnownFolder);

        // Compare with '/' so the table reads the same whatever separator the test machine uses.
        Assert.Equal(expected, folder.Replace('\\', '/'));
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData("..")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    public void AppName_ThatIsNotOneFolderName_IsRejected(string appName)
    {
        // The lookup offers a usable home folder, so the name is what must cause the exception.
        // ThrowsAny also accepts types derived from ArgumentException.
        Assert.ThrowsAny<ArgumentException>(() => AppPaths.ConfigDirectory(appName, _ => "/home/cook"));
        Assert.ThrowsAny<ArgumentException>(() => AppPaths.DataDirectory(appName, _ => "/home/cook"));
    }

    /// <summary>
    /// Puts the requested folder's enum name in the path, so an expected value such as
    /// /known/ApplicationData/Grillside shows which special folder was asked for.
    /// </summary>
    private static string KnownFolder(Environment.SpecialFolder folder) => $"/known/{folder}";

    /// <summary>
    /// An unset name gives null, while a name set to nothing gives an empty string; the table has
    /// rows for both.
    /// </summary>
    private static Func<string, string?> Lookup(Dictionary<string, string> variables) =>
        name => variables.TryGetValue(name, out var value) ? value : null;

    /// <summary>
    /// Splitting at the first '=' only keeps any later one in the value, and "XDG_CONFIG_HOME="
    /// becomes a name with an empty value. An empty text gives an empty dictionary. An entry
    /// without '=' or a repeated name throws.
    /// </summary>
    private static Dictionary<string, string> ParseEnvironment(string environment) =>
        environment
            .Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('=', 2))
            .ToDictionary(parts => parts[0], parts => parts[1]);
}
