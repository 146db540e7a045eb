namespace Grillside.Desktop.Tests.Support.Sound;

/// <summary>
/// A test that listens to the game through a private sound server. Skipped, with the reason, on a machine
/// without the server's programs; under CI=true it always runs, so a missing server fails it there.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ListeningFactAttribute : FactAttribute
{
    public ListeningFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "the listening tests run on Linux, through PulseAudio";
        else if (!SoundTools.Available && !SoundTools.Required) Skip = SoundTools.Missing;
    }
}
