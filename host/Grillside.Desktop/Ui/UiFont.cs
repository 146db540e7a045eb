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
    public UiFont(Log log, IReadOnlyList<string> candidates)
    {
        var path = candidates.FirstOrDefault(File.Exists);
        if (path is not null)
        {
            var bytes = BoundedFile.TryRead(path, MaxFontBytes, out var problem);
            problem ??= bytes is null ? "it is missing" : FontFile.Problem(bytes);
            if (problem is null)
            {
                var codepoints = Codepoints();
                var font = Raylib.LoadFontFromMemory(".ttf", bytes!, RasterSize, codepoints, codepoints.Length);
                if (Raylib.IsFontValid(font) && font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
                {
                    Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                    Font = font;
                    _owned = true;
                    log.Write($"UI font: {Path.GetFileName(path)}");
                    return;
                }
                Raylib.UnloadFont(font);
                problem = "it could not be rasterised";
            }
            log.Write($"UI font: '{path}' cannot be used ({problem}); using raylib's built-in font.");
        }
        else log.Write("UI font: DejaVu Sans was not found; using raylib's built-in font.");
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

    protected override void Release()
    {
        if (_owned) Raylib.UnloadFont(Font);
    }
}
