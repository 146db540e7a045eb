namespace Grillside.Desktop.Platform;

/// <summary>Checks that a picture can be written at a path before anything is drawn for it.</summary>
internal static class ScreenshotTarget
{
    /// <summary>Null when a file can be written at <paramref name="path"/> (its folder is created if
    /// missing); otherwise a few words saying why not. Leaves no file behind that was not there.</summary>
    public static string? Problem(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            if (Directory.Exists(full)) return "it is a folder";
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            bool existed = File.Exists(full);
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite)) { }
            if (!existed) File.Delete(full);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }
}
