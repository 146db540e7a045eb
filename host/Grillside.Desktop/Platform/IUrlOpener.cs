namespace Grillside.Desktop.Platform;

/// <summary>Hands an address that passed the <see cref="UrlPolicy"/> to the system's opener.</summary>
public interface IUrlOpener
{
    /// <summary>Starts the opener; false when it could not be started.</summary>
    bool Open(string url);
}
