using Grillside.Game;
using Grillside.Game.Platform;

namespace Grillside.Desktop.Platform;

/// <summary>
/// The web hosts the game's own links lead to: the store's web pages (the rate button, and the
/// tile's store links in their web form) and the publisher's social page (the like button).
/// </summary>
public static class LinkHosts
{
    /// <summary>The hosts allowed, read from the game's settings when asked (the store host is set at start-up).</summary>
    public static IReadOnlyList<string> Configured => [Application.StoreWebHost, SocialHost];

    private static string SocialHost => new Uri(GameManager.SocialPageWebAddress).Host;

    /// <summary>The web address of the social page with id <paramref name="pageId"/>: the publisher's own page at
    /// the address the game opens when the app is missing, any other by its id on the same host.</summary>
    public static string SocialPageWebAddress(string pageId) =>
        pageId == GameManager.SocialPageId ? GameManager.SocialPageWebAddress : $"https://{SocialHost}/{pageId}";
}
