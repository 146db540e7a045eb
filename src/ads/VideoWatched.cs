namespace Grillside.Game.Advertising;

/// <summary>A reward outcome: <paramref name="status"/> is true when the player earned the reward,
/// false when a rewarded ad was closed or dismissed.</summary>
public delegate void VideoWatched(bool status);
