namespace Grillside.Game.Platform;

/// <summary>
/// Who the running application is. The host sets these once at start-up, before any game code
/// runs; the defaults are the desktop build's own.
/// </summary>
public static class Application
{
    /// <summary>The application's identifier, also used to form its store listing address.</summary>
    public static string Identifier { get; set; } = "com.grillside.game";

    /// <summary>The product name shown to the player.</summary>
    public static string ProductName { get; set; } = "Grillside";

    /// <summary>The web host of the app store whose listing the rate button opens.</summary>
    public static string StoreWebHost { get; set; } = "play.google.com";
}
