using Grillside.Engine.Scene;
using Grillside.Game.Audio;

namespace Grillside.Scene.Controls;

/// <summary>The settings panel's "Save a report": hands the request to the host's <see cref="ISessionReport"/>,
/// which says where the report went. It shows in every host, so that a recorded session and its replay
/// (which offers no reports) lay out the same panel.</summary>
public sealed class ReportButton : Component
{
    public void SaveReport()
    {
        MusicManager.musicManager?.click();
        World.Services.Find<ISessionReport>()?.Request();
    }
}
