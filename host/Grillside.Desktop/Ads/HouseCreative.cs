using Grillside.Engine.Render;

namespace Grillside.Desktop.Ads;

/// <summary>One of the game's own creatives: an icon from its generated art, a headline and a line of copy, on a colour,
/// for the app whose store identifier is <paramref name="AppId"/> (where a click on the ad leads).</summary>
public sealed record HouseCreative(string IconAsset, string Headline, string Copy, Color4 Background, string[] Props, string AppId = "");
