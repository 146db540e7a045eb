using Grillside.Engine.Diagnostics;
using Grillside.Game.Platform;

namespace Grillside.Desktop.Share;

/// <summary>Copies the shared picture into the user's pictures folder under a name that is not taken yet:
/// an existing file is never overwritten.</summary>
internal sealed class SaveCopyTarget(Func<string?> picturesFolder, string productName, Log log) : ShareTarget
{
    public const string TargetId = "save-copy";

    /// <summary>How many numbered names are tried before giving up.</summary>
    public const int MaxNumberedNames = 1000;

    public override string Id => TargetId;

    public override string Label => "Save a copy";

    public override bool Accepts(ShareRequest request) => HasFile(request);

    public override ShareOutcome Run(ShareRequest request)
    {
        var source = request.FilePath!;
        var folder = picturesFolder();
        if (folder is null)
        {
            log.Write("Share: there is no pictures folder to save into.");
            return ShareOutcome.Failed("There is no pictures folder to save into.");
        }
        try
        {
            Directory.CreateDirectory(folder);
            var stem = productName + "_" + Path.GetFileNameWithoutExtension(source);
            var extension = Path.GetExtension(source);
            for (int n = 1; n <= MaxNumberedNames; n++)
            {
                var target = Path.Combine(folder, n == 1 ? stem + extension : $"{stem} ({n}){extension}");
                if (File.Exists(target)) continue;
                try
                {
                    File.Copy(source, target, overwrite: false);
                }
                catch (IOException) when (File.Exists(target))
                {
                    continue; // taken between the look and the copy
                }
                log.Write($"Share: picture saved to '{target}'.");
                return ShareOutcome.Done(ShareResult.Shared, $"Saved to {Path.GetFileName(folder.TrimEnd(Path.DirectorySeparatorChar))}/{Path.GetFileName(target)}");
            }
            log.Write($"Share: every name for the picture in '{folder}' is taken.");
            return ShareOutcome.Failed("Every name for the picture is taken.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Write($"Share: the picture could not be saved into '{folder}': {e.Message}");
            return ShareOutcome.Failed("The picture could not be saved.");
        }
    }
}
