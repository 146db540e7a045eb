using Grillside.Desktop.Rendering;
using Grillside.Engine.Diagnostics;
using Grillside.Engine.IO;
using Grillside.Engine.Resources;
using Raylib_cs;

namespace Grillside.Desktop.Ui;

/// <summary>
/// The UI's font: DejaVu Sans Bold (or Regular) from the system's fonts, rasterised once at a large
/// size and filtered bilinearly so it scales down smoothly; raylib's built-in font when neither exists
/// or the file is damaged (checked before the rasteriser, which trusts every offset in it, sees it).
/// </summary>
internal sealed class UiFont : GpuResource
{
    /// <summary>Pixel height the TrueType font is rasterised at.</summary>
    public const int RasterSize = 96;

    public static readonly string[] Candidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
    ];

    private readonly bool _owned;

    /// <summary>Largest font file read, in bytes.</summary>
    public const int MaxFontBytes = 32 << 20;

    public UiFont(Log log) : this(log, Candidates)
    {
    }

    /// <summary>Uses the first of <paramref name="candidates"/> that exists; a damaged one is not tried further.</summary>
    public UiFont(Log log, IReadOnlyList<string> candidates) : this(log, FontRaster.Make(candidates, RasterSize))
    {
    }

    /// <summary>Uploads a font rasterised ahead (<see cref="FontRaster"/>, on a worker while the window opened) and frees the raster.</summary>
    public UiFont(Log log, FontRaster raster)
    {
        using (raster)
        {
            if (raster.Path is not { } path)
            {
                log.Write("UI font: DejaVu Sans was not found; using raylib's built-in font.");
                Font = Raylib.GetFontDefault();
                return;
            }
            var problem = raster.Problem;
            if (problem is null)
            {
                if (raster.Upload(RasterSize) is { } font)
                {
                    Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                    Font = font;
                    _owned = true;
                    log.Write($"UI font: {Path.GetFileName(path)}");
                    return;
                }
                problem = "it could not be rasterised";
            }
            log.Write($"UI font: '{path}' cannot be used ({problem}); using raylib's built-in font.");
            Font = Raylib.GetFontDefault();
        }
    }

    public Font Font { get; }

    /// <summary>Extra space between letters for a given size in pixels (raylib's small built-in font needs some).</summary>
    public float SpacingFor(float size) => _owned ? 0f : size / 10f;

    protected override void Release()
    {
        if (_owned) Raylib.UnloadFont(Font);
    }
}
