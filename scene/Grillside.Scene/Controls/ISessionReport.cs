namespace Grillside.Scene.Controls;

/// <summary>What the host offers for "Save a report": it gathers the session's recording, the log and the
/// preferences where the player can find them and says where in one line.</summary>
public interface ISessionReport
{
    /// <summary>Asks for a report; the host saves it once the current frame has ended, so its recording ends on a whole frame.</summary>
    void Request();
}
