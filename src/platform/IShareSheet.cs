namespace Grillside.Game.Platform;

/// <summary>
/// The system's share sheet. It delivers each request's result to the request's handler once, on the
/// main thread. Target identifiers are the system's own (an app's package name on
/// a phone, a named action on the desktop).
/// </summary>
public interface IShareSheet
{
    /// <summary>Shows the sheet for <paramref name="request"/>; a sheet already open closes as not shared.</summary>
    void Open(ShareRequest request);

    /// <summary>Whether this system offers the target with that identifier.</summary>
    bool TargetExists(string target);
}
