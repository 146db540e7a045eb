using Grillside.Engine.Render;

namespace Grillside.Desktop.Ads;

/// <summary>One of the game's own creatives: an icon from its generated art, a headline and a line of copy, on a colour.</summary>
public sealed record HouseCreative(string IconAsset, string Headline, string Copy, Color4 Background, string[] Props);
