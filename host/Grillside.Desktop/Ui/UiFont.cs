using Grillside.Engine.Diagnostics;
using Raylib_cs;

namespace Grillside.Desktop.Ui;

/// <summary>
/// The UI's font: DejaVu Sans Bold (or Regular) from the system's fonts, rasterised once at a large
/// size and filtered bilinearly so it scales down smoothly; raylib's built-in font when neither exists.
/// </summary>
internal sealed class UiFont : IDisposable
{
    /// <summary>Pixel height the TrueType font is rasterised at.</summary>
    public const int RasterSize = 96;

    public static readonly string[] Candidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
    ];

    private readonly bool _owned;

    public UiFont(Log log)
    {
        var path = Array.Find(Candidates, File.Exists);
        if (path is not null)
        {
            var codepoints = Codepoints();
            var font = Raylib.LoadFontEx(path, RasterSize, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(font) && font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                Font = font;
                _owned = true;
                log.Write($"UI font: {Path.GetFileName(path)}");
                return;
            }
            Raylib.UnloadFont(font);
        }
        log.Write("UI font: DejaVu Sans was not found; using raylib's built-in font.");
        Font = Raylib.GetFontDefault();
    }

    public Font Font { get; }

    /// <summary>Extra space between letters for a given size in pixels (raylib's small built-in font needs some).</summary>
    public float SpacingFor(float size) => _owned ? 0f : size / 10f;

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2605, 0x2713, 0x2715]);
        return list.ToArray();
    }

    public void Dispose()
    {
        if (_owned) Raylib.UnloadFont(Font);
    }
}
