using System.Numerics;
using System.Runtime.InteropServices;
using Grillside.Desktop.Rendering;
using Grillside.Engine.Diagnostics;
using Grillside.Engine.Render;
using Grillside.Engine.Ui;
using Grillside.Game.Platform;
using Raylib_cs;

namespace Grillside.Desktop.Ui;

/// <summary>
/// The host's toast: a message in a dark pill centred on the bottom banner's strip (the one place along
/// the bottom where the game puts no button, nor any panel its rows), over the game, its panels and the
/// host's own overlays, for <see cref="ShowSeconds"/> of real time (a paused game or an open ad
/// does not hold it), fading out over its last <see cref="FadeSeconds"/>. It takes no input. Each message
/// is written to the log as it is shown. The text is converted for raylib once per message, so a frame
/// that draws it allocates nothing. Main thread only.
/// </summary>
internal sealed class Toast(Log log, UiFont font) : IToast, IDisposable
{
    public const string LogPrefix = "Toast: ";

    /// <summary>How long a message stays, in seconds.</summary>
    public const double ShowSeconds = 2.6;

    public const double FadeSeconds = 0.4;

    /// <summary>Text size and the pill's padding, in UI reference units.</summary>
    public const float TextSize = 30, Padding = 18;

    /// <summary>Widest the pill may be, as a share of the window's width; a longer text is drawn smaller.</summary>
    public const float MaxWidthShare = 0.92f;

    private static readonly Color4 Back = new(0.16f, 0.11f, 0.08f, 0.88f);
    private static readonly Color4 Text = OverlayPainter.Cream;

    /// <summary>Most lines a message shows; a longer message's later lines join the last.</summary>
    public const int MaxLines = 2;

    private readonly IntPtr[] _lines = new IntPtr[MaxLines];
    private readonly Vector2[] _sizes = new Vector2[MaxLines];
    private int _lineCount;
    private double _left;

    /// <summary>The message on screen, or null.</summary>
    public string? Message { get; private set; }

    public bool IsShown => Message is not null;

    public void Show(string message)
    {
        log.Write(LogPrefix + message.Replace('\n', ' '));
        Free();
        Message = message;
        var parts = message.Split('\n', MaxLines);
        _lineCount = parts.Length;
        for (int i = 0; i < parts.Length; i++) _lines[i] = Marshal.StringToCoTaskMemUTF8(parts[i].Replace('\n', ' '));
        _left = ShowSeconds;
    }

    /// <summary>Runs the message's time by real seconds; it goes once its time is over.</summary>
    public void Advance(double seconds)
    {
        if (Message is null) return;
        _left -= seconds;
        if (_left <= 0) Free();
    }

    /// <summary>Where the pill stands for a text block of the measured size, in screen pixels.</summary>
    public static ScreenRect Place(Vector2 screen, Vector2 text, float scale)
    {
        float pad = Padding * scale;
        float width = text.X + 2 * pad, height = text.Y + pad * 1.2f;
        var banner = BannerArea.For(AdSize.Banner, AdPosition.Bottom, screen);
        float middle = MathF.Min(banner.Y + banner.Height / 2, screen.Y - height / 2 - pad * 0.3f);
        return new ScreenRect((screen.X - width) / 2, middle - height / 2, width, height);
    }

    public void Draw(Vector2 screen)
    {
        if (Message is null) return;
        float scale = MathF.Sqrt(screen.X / BannerArea.ReferenceSize.X * (screen.Y / BannerArea.ReferenceSize.Y));
        float size = TextSize * scale;
        var block = Measure(size);
        float room = screen.X * MaxWidthShare - 2 * Padding * scale;
        if (block.X > room && block.X > 0)
        {
            size *= room / block.X;
            block = Measure(size);
        }
        var box = Place(screen, block, scale);
        float alpha = (float)Math.Clamp(_left / FadeSeconds, 0, 1);
        var rect = OverlayPainter.Rect(box);
        Raylib.DrawRectangleRounded(rect, 0.45f, 10, RaylibColors.From(Back with { A = Back.A * alpha }));
        Raylib.DrawRectangleRoundedLinesEx(rect, 0.45f, 10, MathF.Max(1, 2 * scale), RaylibColors.From(Text with { A = 0.5f * alpha }));
        float y = box.Y + (box.Height - block.Y) / 2;
        for (int i = 0; i < _lineCount; i++)
        {
            DrawLine(i, new Vector2(box.X + (box.Width - _sizes[i].X) / 2, y), size, Text with { A = alpha });
            y += _sizes[i].Y;
        }
    }

    /// <summary>Measures each line at <paramref name="size"/> (kept for drawing); the block's width and height.</summary>
    private unsafe Vector2 Measure(float size)
    {
        var block = Vector2.Zero;
        for (int i = 0; i < _lineCount; i++)
        {
            _sizes[i] = Raylib.MeasureTextEx(font.Font, (sbyte*)_lines[i], size, font.SpacingFor(size));
            block = new Vector2(MathF.Max(block.X, _sizes[i].X), block.Y + _sizes[i].Y);
        }
        return block;
    }

    private unsafe void DrawLine(int i, Vector2 at, float size, Color4 color) =>
        Raylib.DrawTextEx(font.Font, (sbyte*)_lines[i], at, size, font.SpacingFor(size), RaylibColors.From(color));

    private void Free()
    {
        for (int i = 0; i < _lineCount; i++) Marshal.FreeCoTaskMem(_lines[i]);
        _lineCount = 0;
        Message = null;
    }

    public void Dispose() => Free();
}
