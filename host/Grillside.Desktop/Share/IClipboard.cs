namespace Grillside.Desktop.Share;

/// <summary>The system clipboard.</summary>
internal interface IClipboard
{
    /// <summary>Replaces the clipboard's text; false when it could not.</summary>
    bool SetText(string text);
}
