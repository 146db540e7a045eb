/*
 * Keeps the costly work out of the frame. When the sheet raises Changed, the preview is loaded and
 * the subject and text are measured and cut once; Draw then only paints from those fields. One
 * layout object is shared with the input handler, so the rectangles drawn are the ones presses are
 * tested against. TakePointer belongs before the frame and Draw after the game's own drawing.
 * Release ends the subscription and frees the preview texture.
 */
using System.Numerics;
using Grillside.Desktop.Rendering;
using Grillside.Desktop.Ui;
using Grillside.Engine.Input;
using Grillside.Engine.Render;
using Grillside.Engine.Ui;
using Raylib_cs;

namespace Grillside.Desktop.Share;

/// <summary>
/// Draws the share sheet over the game in the game's own style (the settings panel's shade, panel and
/// pill buttons, the UI font): the picture's preview, the subject, the text, a button per target and
/// Cancel. While it is open it takes every press (<see cref="ShareSheetInput"/>).
/// </summary>
internal sealed class ShareSheetView : GpuResource
{
    private static readonly Color4 Ink = OverlayPainter.Ink;
    private static readonly Color4 Cream = OverlayPainter.Cream;
    private static readonly Color4 Tomato = OverlayPainter.Tomato;
    private static readonly Color4 Mustard = OverlayPainter.Mustard;
    public static readonly Color4 Shade = new(0.1f, 0.07f, 0.05f, 0.45f);

    public const string Heading = "Share";
    public const string CancelLabel = "Cancel";
    public const string NoPreview = "No preview";

    /// <summary>Most lines of text the sheet shows; a longer text ends in an ellipsis.</summary>
    public static readonly int MaxTextLines = (int)(ShareSheetLayout.TextHeight / (ShareSheetLayout.TextSize * ShareSheetLayout.TextLineHeight));

    private readonly DesktopShareSheet _sheet;
    private readonly OverlayPainter _paint;
    private readonly UiFont _font;
    private readonly ShareSheetLayout _layout = new();
    private readonly ShareSheetInput _input;
    private readonly List<string> _textLines = [];
    private string _subject = "";
    /// <summary>
    /// Owned by this view and freed in UnloadPreview; null makes Draw show the NoPreview label
    /// instead.
    /// </summary>
    private Texture2D? _preview;

    public ShareSheetView(DesktopShareSheet sheet, TextureCache textures, UiFont font)
    {
        _sheet = sheet;
        _paint = new OverlayPainter(textures, font);
        _font = font;
        _input = new ShareSheetInput(sheet, _layout);
        _sheet.Changed += OnChanged;
    }

    public ShareSheetLayout Layout => _layout;

    /// <summary>Before a frame: while the sheet is open, takes the pointer's presses and releases from the game.</summary>
    public void TakePointer(PointerInput pointer, Vector2 screen) => _input.TakePointer(pointer, screen);

    /// <summary>Draws the sheet when open (between raylib's BeginDrawing and EndDrawing, after the game).</summary>
    public void Draw(Vector2 screen, Vector2 pointer)
    {
        if (!_sheet.IsOpen) return;
        // Repeated here because a sheet opened after TakePointer ran has not been laid out yet; it
        // costs nothing when size and count are unchanged.
        _layout.Update(screen, _sheet.Offered.Count);
        // Fonts and margins below are in reference units and need this factor: at 1920×1080 it is
        // 1.5, so 22-unit text draws at 33 pixels.
        float s = _layout.Scale;
        Raylib.DrawRectangle(0, 0, (int)screen.X, (int)screen.Y, RaylibColors.From(Shade));
        DrawSprite("sprites/panel.png", _layout.Panel, Color4.White);
        DrawText(Heading, _layout.Heading, ShareSheetLayout.HeadingSize * s, Ink, centred: true);

        var box = _layout.Preview;
        Raylib.DrawRectangleRounded(Rect(box), 0.08f, 8, RaylibColors.From(Cream));
        // A texture without size also gets the label, which keeps the divisions below away from
        // zero.
        if (_preview is { } tex && tex.Width > 0 && tex.Height > 0)
        {
            // The smaller ratio keeps the picture's proportions and leaves at least 6 units free
            // on each side. At scale 1 a 1280×720 picture gets min(218/1280, 218/720) ≈ 0.17 and
            // draws about 218×123; a picture smaller than the box is enlarged.
            float fit = MathF.Min((box.Width - 12 * s) / tex.Width, (box.Height - 12 * s) / tex.Height);
            var size = new Vector2(tex.Width * fit, tex.Height * fit);
            var min = box.Center - size / 2;
            OverlayPainter.Stretch(tex, new ScreenRect(min.X, min.Y, size.X, size.Y), Color4.White);
        }
        else
        {
            DrawText(NoPreview, box, ShareSheetLayout.TextSize * s, Ink, centred: true);
        }

        DrawText(_subject, _layout.Subject, ShareSheetLayout.SubjectSize * s, Ink, centred: false);
        float lineStep = ShareSheetLayout.TextSize * ShareSheetLayout.TextLineHeight * s;
        var text = _layout.Text;
        // The lines were wrapped at reference size and are only scaled here, so resizing the
        // window needs no new wrapping.
        for (int i = 0; i < _textLines.Count; i++)
            Raylib.DrawTextEx(_font.Font, _textLines[i], new Vector2(text.X, text.Y + i * lineStep), ShareSheetLayout.TextSize * s,
                _font.SpacingFor(ShareSheetLayout.TextSize * s), RaylibColors.From(Ink));
        if (_sheet.Problem is { } problem) DrawText(problem, _layout.Problem, ShareSheetLayout.ProblemSize * s, Tomato, centred: false);

        // The index doubles as the part number HitTest returns, which is how DrawButton recognises
        // the held button.
        for (int i = 0; i < _layout.Targets.Count && i < _sheet.Offered.Count; i++)
            DrawButton(_layout.Targets[i], _sheet.Offered[i].Label, Mustard, Ink, i, pointer);
        DrawButton(_layout.Cancel, CancelLabel, Tomato, Cream, ShareSheetLayout.CancelButton, pointer);
    }

    private void DrawButton(ScreenRect rect, string label, Color4 tint, Color4 ink, int part, Vector2 pointer)
    {
        bool over = rect.Contains(pointer);
        // Looks pressed only while the pointer is over the part where the press began, the same
        // condition under which a release counts as a click.
        var state = over && _input.PressedOn == part ? UiButtonState.Pressed : over ? UiButtonState.Hovered : UiButtonState.Normal;
        var look = ButtonLook.For(state);
        // Shrinks about the centre, so a pressed 172×62 button draws at 163.4×58.9. Hovering was
        // tested on the full rectangle above, so a press near the edge does not flicker.
        if (look.Scale != 1f)
        {
            var c = rect.Center;
            rect = new ScreenRect(c.X - rect.Width * look.Scale / 2, c.Y - rect.Height * look.Scale / 2, rect.Width * look.Scale, rect.Height * look.Scale);
        }
        DrawSprite("sprites/button.png", rect, look.Apply(tint, brighten: true));
        DrawText(label, rect, ShareSheetLayout.ButtonTextSize * _layout.Scale * look.Scale, ink, centred: true);
    }

    private void DrawSprite(string path, ScreenRect rect, Color4 tint) => _paint.Sprite(path, rect, tint);

    private void DrawText(string text, ScreenRect rect, float size, Color4 color, bool centred) => _paint.Text(text, rect, size, color, centred);

    private static Rectangle Rect(ScreenRect r) => OverlayPainter.Rect(r);

    /// <summary>A new request is shown (load its preview, fit its texts) or the sheet closed (free the preview).</summary>
    private void OnChanged()
    {
        // Runs for closing as well as for a new request, before the field is overwritten, or the
        // old texture would leak. It needs the graphics context, so Changed must be raised on the
        // thread that owns it.
        UnloadPreview();
        // A press held from the previous request must not complete as a click on this one's
        // buttons.
        _input.Reset();
        _textLines.Clear();
        if (_sheet.Current is not { } request) return;
        if (request.FilePath is { } path && File.Exists(path))
            _preview = TextureUpload.FromImage(Raylib.LoadImage(path), out _);
        // Measured in unscaled units against the unscaled width; Draw multiplies both by the same
        // factor.
        _subject = TextFitting.Ellipsize(request.Subject ?? "", ShareSheetLayout.TextWidth, w => Measure(w, ShareSheetLayout.SubjectSize));
        TextFitting.Wrap(request.Text ?? "", ShareSheetLayout.TextWidth, MaxTextLines, w => Measure(w, ShareSheetLayout.TextSize), _textLines);
    }

    private float Measure(string text, float size) => Raylib.MeasureTextEx(_font.Font, text, size, _font.SpacingFor(size)).X;

    private void UnloadPreview()
    {
        if (_preview is { } tex) Raylib.UnloadTexture(tex);
        // Cleared so that a second call, such as Release after the sheet closed, does not free the
        // texture twice.
        _preview = null;
    }

    protected override void Release()
    {
        // Unsubscribed first, so a later change cannot load a texture into a released view.
        _sheet.Changed -= OnChanged;
        UnloadPreview();
    }
}
