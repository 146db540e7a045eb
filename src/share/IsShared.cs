namespace Grillside.Game.Share;

/// <summary>A hook run once after a share that completed.</summary>
public delegate void IsShared();
