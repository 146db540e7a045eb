using Grillside.Engine.Render;
using Grillside.Game.Advertising;

namespace Grillside.Desktop.Ads;

/// <summary>
/// What the house network serves: the cross-promotion tiles (the publisher's other games, never this
/// one: an ad for the game the player is in leads nowhere) with the game's own sprites, nothing fetched
/// and nothing about the player. Props are sprites the full-window formats animate around the icon.
/// Each creative is for the app its tile icon stands for, so a click opens that app's store page.
/// </summary>
internal static class HouseCreatives
{
    public static readonly HouseCreative[] All =
    [
        Tile(1, "Burger Stack", "Stack it high, serve it hot.", "#4FA3E0", "sprites/icon_salt.png", "sprites/icon_chili.png"),
        Tile(2, "Reef Fishing", "Cast a line in calm blue water.", "#3FBFAE", "sprites/icon_lemon.png", "sprites/icon_like.png"),
        Tile(3, "Cake Shop", "Bake, frost and sell the sweetest cakes.", "#F28DB2", "sprites/icon_like.png", "sprites/icon_rate.png"),
        Tile(4, "Morning Cup", "A café of your own, one cup at a time.", "#F2B441", "sprites/icon_music_on.png", "sprites/icon_like.png"),
        Tile(5, "Pizza Oven", "Stretch, top and bake to order.", "#6BBF59", "sprites/icon_pepper.png", "sprites/icon_chili.png"),
        Tile(8, "Street Racer", "Drive the busy road after closing time.", "#F08A3C", "sprites/icon_rate.png", "sprites/icon_play.png"),
    ];

    /// <summary>The creative of the tile icon numbered <paramref name="number"/>, for the app that icon pairs with.</summary>
    private static HouseCreative Tile(int number, string headline, string copy, string background, params string[] props) =>
        new($"{OurAds.IconFolder}/{number}Ad.png", headline, copy, Color4.Hex(background), props, OurAds.PublisherApps[number - 1]);
}
