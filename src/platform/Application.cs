using System.Reflection;

namespace Grillside.Game.Platform;

/// <summary>
/// Who the running application is: the one place its identity is kept. The game forms its store
/// listing from it and the host names its window after it.
/// </summary>
public static class Application
{
    /// <summary>The application's identifier, also used to form its store listing address.</summary>
    public static string Identifier { get; } = "com.grillside.game";

    /// <summary>The product name shown to the player.</summary>
    public static string ProductName { get; } = "Grillside";

    /// <summary>The version shown to the player (e.g. "1.0.0"): by default the one this build carries.</summary>
    public static string Version { get; set; } = BuiltVersion(typeof(Application).Assembly);

    /// <summary>The version an assembly was built with, without the source revision the build appends after '+'.</summary>
    public static string BuiltVersion(Assembly assembly) =>
        assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "0.0.0";

    /// <summary>The web host of the app store whose listing the rate button opens.</summary>
    public static string StoreWebHost { get; } = "play.google.com";
}
