using Raylib_cs;

namespace Grillside.Desktop.App;

/// <summary>The window icon's images as read from its folder (<see cref="WindowIcon.Read"/>), and the files that could not be read.</summary>
internal sealed class WindowIconImages(string folder)
{
    public string Folder { get; } = folder;

    public List<Image> Images { get; } = new();

    public List<string> Unreadable { get; } = new();

    /// <summary>Frees the images (the window system keeps its own copy once they are set).</summary>
    public void Free()
    {
        foreach (var image in Images) Raylib.UnloadImage(image);
        Images.Clear();
    }
}
