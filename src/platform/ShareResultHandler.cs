namespace Grillside.Game.Platform;

/// <summary>Receives a share sheet's result and the identifier of the chosen target (empty when none was chosen).</summary>
public delegate void ShareResultHandler(ShareResult result, string shareTarget);
