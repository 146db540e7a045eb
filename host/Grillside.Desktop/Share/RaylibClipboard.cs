using Raylib_cs;

namespace Grillside.Desktop.Share;

/// <summary>The clipboard through the window (on X11 the window owns the selection while the game runs).</summary>
internal sealed class RaylibClipboard : IClipboard
{
    public bool SetText(string text)
    {
        Raylib.SetClipboardText(text);
        return true;
    }
}
