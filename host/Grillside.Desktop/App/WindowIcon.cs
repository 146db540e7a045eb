using Grillside.Engine.Diagnostics;
using Raylib_cs;

namespace Grillside.Desktop.App;

/// <summary>
/// Gives the window the game's icon in every size shipped in the assets' icons folder
/// (grillside_16.png ... grillside_256.png), so the desktop picks the best fit for each place it shows it.
/// The files are read and decoded ahead (<see cref="Read"/>, any thread, no window needed); only setting
/// them (<see cref="Apply(WindowIconImages, Log)"/>) waits for the window.
/// </summary>
internal static class WindowIcon
{
    public const string FolderName = "icons";
    public const string FilePattern = "grillside_*.png";

    /// <summary>Reads the PNGs under <paramref name="assetsRoot"/> as 8-bit RGBA images, in file name order.</summary>
    public static WindowIconImages Read(string assetsRoot)
    {
        var folder = Path.Combine(assetsRoot, FolderName);
        string[] files = Directory.Exists(folder) ? Directory.GetFiles(folder, FilePattern) : [];
        Array.Sort(files, StringComparer.Ordinal);
        var read = new WindowIconImages(folder);
        foreach (var file in files)
        {
            var image = Raylib.LoadImage(file);
            if (!Raylib.IsImageValid(image))
            {
                read.Unreadable.Add(file);
                continue;
            }
            // The window system takes 8-bit RGBA only; raylib skips any other format.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            read.Images.Add(image);
        }
        return read;
    }

    /// <summary>Sets the icon on the open window and frees the images; returns how many sizes were set.
    /// Without any readable icon the window keeps the desktop's default, with one log line.</summary>
    public static unsafe int Apply(WindowIconImages read, Log log)
    {
        try
        {
            foreach (var file in read.Unreadable) log.Write($"Window icon: '{file}' could not be read; skipped.");
            if (read.Images.Count == 0)
            {
                log.Write($"Window icon: no icon in '{read.Folder}'; the window keeps the desktop's default icon.");
                return 0;
            }
            var array = read.Images.ToArray();
            fixed (Image* first = array) Raylib.SetWindowIcons(first, array.Length);
            return array.Length;
        }
        finally
        {
            // The window system keeps its own copy of the pixels.
            read.Free();
        }
    }
}
