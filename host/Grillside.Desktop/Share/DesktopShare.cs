using System.Numerics;
using Grillside.Desktop.Rendering;
using Grillside.Desktop.Ui;
using Grillside.Engine.Diagnostics;
using Grillside.Engine.Input;
using Grillside.Game.Platform;
using Raylib_cs;

namespace Grillside.Desktop.Share;

/// <summary>
/// The desktop's sharing, as the frame loop drives it: the share sheet with the targets this desktop
/// offers (save a copy to the pictures folder, copy the text, open the image, e-mail), its view, and the
/// keys that belong to sharing (Escape closes an open sheet, which takes every key while open).
/// </summary>
internal sealed class DesktopShare : IDisposable
{
    private readonly ShareSheetView _view;

    public DesktopShare(DesktopShareSheet sheet, TextureCache textures, UiFont font)
    {
        Sheet = sheet;
        _view = new ShareSheetView(sheet, textures, font);
    }

    public DesktopShareSheet Sheet { get; }

    public bool IsOpen => Sheet.IsOpen;

    /// <summary>The sheet with this desktop's real targets.</summary>
    public static DesktopShare Create(Log log, IApplicationServices links, string productName, TextureCache textures, UiFont font, IToast? toast = null)
    {
        Func<string, string?> environment = Environment.GetEnvironmentVariable;
        var opener = new SystemFileOpener(log);
        ShareTarget[] targets =
        [
            new SaveCopyTarget(() => PicturesFolder.Resolve(environment), productName, log),
            new CopyTextTarget(new RaylibClipboard()),
            new OpenImageTarget(opener),
            new EmailTarget(links, opener.IsAvailable),
        ];
        return new DesktopShare(new DesktopShareSheet(targets, log, toast), textures, font);
    }

    /// <summary>Before a frame: an open sheet takes the pointer's presses.</summary>
    public void BeforeFrame(PointerInput pointer, Vector2 screen) => _view.TakePointer(pointer, screen);

    public void Draw(Vector2 screen, PointerInput pointer) => _view.Draw(screen, pointer.Position);

    /// <summary>Escape closes the open sheet; true when the key was the sheet's, which is every key while the sheet is open.</summary>
    public bool OnKey(KeyboardKey key)
    {
        if (!IsOpen) return false;
        if (key == KeyboardKey.Escape) Sheet.Cancel();
        return true;
    }

    public void Dispose() => _view.Dispose();
}
