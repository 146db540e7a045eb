using Grillside.Engine.IO;
using Grillside.Engine.Resources;
using Raylib_cs;

namespace Grillside.Desktop.Ui;

/// <summary>
/// The UI font's glyphs rasterised into one atlas image, as raylib's own loader makes it, but without the
/// upload: rasterising takes the CPU a good part of the start-up and needs no GL context, so it runs on a
/// worker while the window opens, and <see cref="UiFont"/> uploads the atlas on the main thread.
/// Chooses the first candidate file that exists and checks it before the rasteriser, which trusts every
/// offset in it, sees it; <see cref="Problem"/> says why a found file cannot be used.
/// </summary>
internal sealed unsafe class FontRaster : IDisposable
{
    /// <summary>Pixels around each glyph in the atlas: raylib's own for TrueType fonts, so filtering never bleeds between glyphs.</summary>
    public const int GlyphPadding = 4;

    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private Image _atlas;

    private FontRaster(string? path, string? problem)
    {
        Path = path;
        Problem = problem;
    }

    /// <summary>The font file chosen, or null when none of the candidates exists.</summary>
    public string? Path { get; }

    /// <summary>Why the chosen file cannot be used, or null when its glyphs are in the atlas.</summary>
    public string? Problem { get; }

    public int GlyphCount { get; private set; }

    /// <summary>Reads and rasterises the first of <paramref name="candidates"/> that exists at <paramref name="size"/> pixels.</summary>
    public static FontRaster Make(IReadOnlyList<string> candidates, int size)
    {
        var path = candidates.FirstOrDefault(File.Exists);
        if (path is null) return new FontRaster(null, null);
        var bytes = BoundedFile.TryRead(path, UiFont.MaxFontBytes, out var problem);
        problem ??= bytes is null ? "it is missing" : FontFile.Problem(bytes);
        if (problem is not null) return new FontRaster(path, problem);
        var codepoints = Codepoints();
        var raster = new FontRaster(path, null);
        fixed (byte* data = bytes)
        fixed (int* points = codepoints)
            raster._glyphs = Raylib.LoadFontData(data, bytes!.Length, size, points, codepoints.Length, FontType.Default);
        if (raster._glyphs == null) return new FontRaster(path, "it could not be rasterised");
        raster.GlyphCount = codepoints.Length;
        Rectangle* recs = null;
        raster._atlas = Raylib.GenImageFontAtlas(raster._glyphs, &recs, raster.GlyphCount, size, GlyphPadding, 0);
        raster._recs = recs;
        // As raylib's loader does: each glyph keeps its own part of the atlas as its image.
        for (int i = 0; i < raster.GlyphCount; i++)
        {
            Raylib.UnloadImage(raster._glyphs[i].Image);
            raster._glyphs[i].Image = Raylib.ImageFromImage(raster._atlas, recs[i]);
        }
        return raster;
    }

    /// <summary>
    /// Uploads the atlas (main thread, with the window open) and hands the glyphs over to the font returned,
    /// which the caller unloads; null when there is nothing to upload or the upload failed.
    /// </summary>
    public Font? Upload(int size)
    {
        if (_glyphs == null || !Raylib.IsImageValid(_atlas)) return null;
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = GlyphCount,
            GlyphPadding = GlyphPadding,
            Texture = Raylib.LoadTextureFromImage(_atlas),
            Recs = _recs,
            Glyphs = _glyphs,
        };
        Raylib.UnloadImage(_atlas);
        _atlas = default;
        _glyphs = null;
        _recs = null;
        if (Raylib.IsFontValid(font)) return font;
        Raylib.UnloadFont(font);
        return null;
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2605, 0x2713, 0x2715]);
        return list.ToArray();
    }

    /// <summary>Frees what was not handed over (the font was never uploaded).</summary>
    public void Dispose()
    {
        if (_glyphs != null) Raylib.UnloadFontData(_glyphs, GlyphCount);
        if (_recs != null) Raylib.MemFree(_recs);
        if (Raylib.IsImageValid(_atlas)) Raylib.UnloadImage(_atlas);
        _glyphs = null;
        _recs = null;
        _atlas = default;
    }
}
