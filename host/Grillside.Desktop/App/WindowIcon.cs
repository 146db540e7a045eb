using Grillside.Engine.Diagnostics;
using Raylib_cs;

namespace Grillside.Desktop.App;

/// <summary>
/// Gives the window the game's icon in every size shipped in the assets' icons folder
/// (grillside_16.png ... grillside_256.png), so the desktop picks the best fit for each place it shows it.
/// </summary>
internal static class WindowIcon
{
    public const string FolderName = "icons";
    public const string FilePattern = "grillside_*.png";

    /// <summary>Sets the icon from the PNGs under <paramref name="assetsRoot"/>; returns how many sizes were set.
    /// Without any readable icon the window keeps the desktop's default, with one log line.</summary>
    public static unsafe int Apply(string assetsRoot, Log log)
    {
        var folder = Path.Combine(assetsRoot, FolderName);
        string[] files = Directory.Exists(folder) ? Directory.GetFiles(folder, FilePattern) : [];
        Array.Sort(files, StringComparer.Ordinal);
        var images = new List<Image>(files.Length);
        try
        {
            foreach (var file in files)
            {
                var image = Raylib.LoadImage(file);
                if (!Raylib.IsImageValid(image))
                {
                    log.Write($"Window icon: '{file}' could not be read; skipped.");
                    continue;
                }
                // The window system takes 8-bit RGBA only; raylib skips any other format.
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                images.Add(image);
            }
            if (images.Count == 0)
            {
                log.Write($"Window icon: no icon in '{folder}'; the window keeps the desktop's default icon.");
                return 0;
            }
            var array = images.ToArray();
            fixed (Image* first = array) Raylib.SetWindowIcons(first, array.Length);
            return array.Length;
        }
        finally
        {
            // The window system keeps its own copy of the pixels.
            foreach (var image in images) Raylib.UnloadImage(image);
        }
    }
}
