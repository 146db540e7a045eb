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

    /// <summary>The web host of the app store whose listing the rate button opens.</summary>
    public static string StoreWebHost { get; } = "play.google.com";
}
