using Grillside.Game.Platform;

namespace Grillside.Desktop.Platform;

/// <summary>The web hosts the game's links may lead to: the store's web host and the social page's host.</summary>
public static class LinkHosts
{
    /// <summary>Host of the publisher's page on the social network.</summary>
    public const string SocialPage = "www.facebook.com";

    /// <summary>The hosts allowed today (the store's host is read when asked, since the host may set it at start-up).</summary>
    public static IReadOnlyList<string> Configured => [Application.StoreWebHost, SocialPage];
}
