/*
 * Builds a share sheet over a unique temporary folder and keeps the clipboard, openers, toasts and
 * log it writes to as properties, so a test can inspect them after a share. Request makes a
 * filled-in request whose callback appends each outcome to Results, and IndexOf turns a target id
 * into its position on the sheet. Dispose deletes the folder along with whatever was saved in it.
 */
using Grillside.Desktop.Platform;
using Grillside.Desktop.Share;
using Grillside.Engine.Diagnostics;
using Grillside.Game.Platform;

namespace Grillside.Desktop.Tests.Share;

/// <summary>The desktop share sheet with its real targets on a temporary pictures folder and recording openers.</summary>
internal sealed class ShareSheetRig : IDisposable
{
    public ShareSheetRig(bool openerAvailable = true, bool picturesFolder = true, Func<string, Stream>? createNew = null)
    {
        Root = Path.Combine(Path.GetTempPath(), "grillside-share-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        // Only the path is composed; unlike the image's folder, this one is not created here.
        Pictures = Path.Combine(Root, "Pictures");
        Image = Path.Combine(Root, "data", "screenshot.png");
        Directory.CreateDirectory(Path.GetDirectoryName(Image)!);
        File.WriteAllBytes(Image, [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3]);
        Files = new RecordingFileOpener(openerAvailable);
        // Property initializers have run by now, so Log, Clipboard and Links exist; Files depends
        // on a constructor argument and must be assigned first.
        ShareTarget[] targets =
        [
            new SaveCopyTarget(() => picturesFolder ? Pictures : null, "Grillside", Log, createNew),
            new CopyTextTarget(Clipboard),
            new OpenImageTarget(Files),
            new EmailTarget(new DesktopApplicationServices(Log, Links), openerAvailable),
        ];
        Sheet = new DesktopShareSheet(targets, Log, Toasts);
    }

    public string Root { get; }

    public string Pictures { get; }

    public string Image { get; }

    public Log Log { get; } = new();

    public RecordingClipboard Clipboard { get; } = new();

    public RecordingFileOpener Files { get; }

    public RecordingUrlOpener Links { get; } = new();

    public RecordingToast Toasts { get; } = new();

    public DesktopShareSheet Sheet { get; }

    public List<(ShareResult Result, string Target)> Results { get; } = [];

    public ShareRequest Request(string? target = null)
    {
        var request = new ShareRequest(Sheet)
            .SetCallback((r, t) => Results.Add((r, t)))
            .AddFile(Image)
            .SetSubject("Grillside")
            .SetText("Explore and release your Inner artist as did I\nhttps://play.google.com/store/apps/details?id=com.grillside.game\n");
        return target is null ? request : request.AddTarget(target);
    }

    /// <summary>
    /// Gives -1 when the sheet does not offer the target.
    /// </summary>
    public int IndexOf(string target) => Sheet.Offered.Select(t => t.Id).ToList().IndexOf(target);

    public void Dispose()
    {
        // A folder already gone or still in use must not fail the test.
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
