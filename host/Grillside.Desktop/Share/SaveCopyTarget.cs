using Grillside.Engine.Diagnostics;
using Grillside.Game.Platform;

namespace Grillside.Desktop.Share;

/// <summary>Copies the shared picture into the user's pictures folder under a name that is not taken yet:
/// an existing file is never overwritten, and a copy that fails part-way is removed again.</summary>
internal sealed class SaveCopyTarget(Func<string?> picturesFolder, string productName, Log log, Func<string, Stream>? createNew = null) : ShareTarget
{
    public const string TargetId = "save-copy";

    /// <summary>How many numbered names are tried before giving up.</summary>
    public const int MaxNumberedNames = 1000;

    public const string DiskFullProblem = "The disk is full: the picture could not be saved.";

    /// <summary>Creates a file that must not exist yet (an existing one makes it throw).</summary>
    private readonly Func<string, Stream> _createNew = createNew ?? (path => new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None));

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
                if (Taken(target)) continue;
                Stream output;
                try
                {
                    output = _createNew(target);
                }
                catch (IOException) when (Taken(target))
                {
                    continue; // taken between the look and the copy
                }
                try
                {
                    using (output)
                    using (var input = File.OpenRead(source))
                        input.CopyTo(output);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    // The file is this copy's own: what it holds is not the picture.
                    TryDelete(target);
                    return Failure(folder, e);
                }
                log.Write($"Share: picture saved to '{target}'.");
                return ShareOutcome.Done(ShareResult.Shared, $"Saved to {Path.GetFileName(folder.TrimEnd(Path.DirectorySeparatorChar))}/{Path.GetFileName(target)}");
            }
            log.Write($"Share: every name for the picture in '{folder}' is taken.");
            return ShareOutcome.Failed("Every name for the picture is taken.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Failure(folder, e);
        }
    }

    private static bool Taken(string path) => File.Exists(path) || Directory.Exists(path);

    private ShareOutcome Failure(string folder, Exception e)
    {
        log.Write($"Share: the picture could not be saved into '{folder}': {e.Message}");
        return ShareOutcome.Failed(DiskFull.Is(e) ? DiskFullProblem : "The picture could not be saved.");
    }

    private void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Share: the unfinished copy '{path}' could not be removed: {e.Message}");
        }
    }
}
