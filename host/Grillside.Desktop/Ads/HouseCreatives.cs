using Grillside.Engine.Render;

namespace Grillside.Desktop.Ads;

/// <summary>
/// What the house network serves: the cross-promotion tiles (the publisher's other games) and the
/// game's own sprites, nothing fetched and nothing about the player. Props are sprites the
/// full-window formats animate around the icon.
/// </summary>
internal static class HouseCreatives
{
    public static readonly HouseCreative[] All =
    [
        new("Resources/Ads/1Ad.png", "Burger Stack", "Stack it high, serve it hot.", Color4.Hex("#4FA3E0"), ["sprites/icon_salt.png", "sprites/icon_chili.png"]),
        new("Resources/Ads/2Ad.png", "Reef Fishing", "Cast a line in calm blue water.", Color4.Hex("#3FBFAE"), ["sprites/icon_lemon.png", "sprites/icon_like.png"]),
        new("Resources/Ads/3Ad.png", "Cake Shop", "Bake, frost and sell the sweetest cakes.", Color4.Hex("#F28DB2"), ["sprites/icon_like.png", "sprites/icon_rate.png"]),
        new("Resources/Ads/4Ad.png", "Morning Cup", "A café of your own, one cup at a time.", Color4.Hex("#F2B441"), ["sprites/icon_music_on.png", "sprites/icon_like.png"]),
        new("Resources/Ads/5Ad.png", "Pizza Oven", "Stretch, top and bake to order.", Color4.Hex("#6BBF59"), ["sprites/icon_pepper.png", "sprites/icon_chili.png"]),
        new("Resources/Ads/8Ad.png", "Street Racer", "Drive the busy road after closing time.", Color4.Hex("#F08A3C"), ["sprites/icon_rate.png", "sprites/icon_play.png"]),
        new("sprites/icon_play.png", "Grillside", "Another skewer? Your customers are waiting.", Color4.Hex("#E8574A"), ["sprites/icon_salt.png", "sprites/icon_lemon.png"]),
    ];
}
