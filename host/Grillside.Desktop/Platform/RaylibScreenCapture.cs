using System.Runtime.InteropServices;
using Grillside.Engine.Diagnostics;
using Grillside.Game.Platform;
using Raylib_cs;

namespace Grillside.Desktop.Platform;

/// <summary>
/// Reads the frame the host has just drawn. The frame loop presents a frame only after the
/// world's end-of-frame routines have run, so a capture made there reads the finished picture.
/// </summary>
public sealed unsafe class RaylibScreenCapture(Log log) : IScreenCapture
{
    private bool _warnedUndrawn;

    /// <summary>Set by the frame loop: true between the end of drawing and presenting the frame.</summary>
    internal bool FrameReady { get; set; }

    public int Width => Raylib.GetRenderWidth();

    public int Height => Raylib.GetRenderHeight();

    /// <summary>Why the last <see cref="CaptureToFile"/> wrote nothing, or null when it wrote its file.</summary>
    public string? LastProblem { get; private set; }

    public void CaptureToFile(string path)
    {
        WarnIfUndrawn();
        LastProblem = null;
        var image = Raylib.LoadImageFromScreen();
        try
        {
            LastProblem = ScreenshotTarget.Problem(path);
            if (LastProblem is null && !Raylib.ExportImage(image, path)) LastProblem = "the image could not be encoded or written";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            LastProblem = e.Message;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        if (LastProblem is not null) log.Write($"Screen capture could not be written to '{path}': {LastProblem}.");
    }

    public ScreenImage ReadPixels()
    {
        WarnIfUndrawn();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            // Screen images are always 8-bit RGBA, rows top to bottom.
            var bytes = new byte[image.Width * image.Height * 4];
            Marshal.Copy((nint)image.Data, bytes, 0, bytes.Length);
            return new ScreenImage(image.Width, image.Height, bytes);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public byte[] EncodePng(ScreenImage image)
    {
        if (image.Rgba.Length != image.Width * image.Height * 4)
            throw new ArgumentException("The pixel buffer does not match the image size.", nameof(image));
        fixed (byte* pixels = image.Rgba)
        {
            var view = new Image
            {
                Data = pixels,
                Width = image.Width,
                Height = image.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            int size = 0;
            using var extension = new AnsiBuffer(".png");
            byte* png = Raylib.ExportImageToMemory(view, extension.AsPointer(), &size);
            if (png is null || size <= 0) throw new InvalidOperationException("The image could not be encoded as PNG.");
            try
            {
                return new ReadOnlySpan<byte>(png, size).ToArray();
            }
            finally
            {
                Raylib.MemFree(png);
            }
        }
    }

    private void WarnIfUndrawn()
    {
        if (FrameReady || _warnedUndrawn) return;
        _warnedUndrawn = true;
        log.Write("Screen capture asked for outside the end of a frame; it may read an old or empty picture.");
    }
}
