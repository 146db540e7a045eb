using System.Numerics;
using Grillside.Engine.Ui;

namespace Grillside.Desktop.Share;

/// <summary>
/// Where the share sheet's parts fall on a screen, in pixels. Sizes are in the UI's reference units
/// (1280×720) and scale as the canvas does, by the geometric mean of the width and height ratios, so the
/// sheet matches the game's own panels at any window size.
/// </summary>
internal sealed class ShareSheetLayout
{
    public static readonly Vector2 Reference = new(1280, 720);
    public static readonly Vector2 PanelSize = new(760, 500);

    /// <summary>What a point is over: a target button by index (0 and up), or one of these.</summary>
    public const int Outside = -3, PanelBackground = -2, CancelButton = -1;

    public const float HeadingSize = 44, SubjectSize = 32, TextSize = 22, ButtonTextSize = 22, ProblemSize = 22;
    public const float TextLineHeight = 1.2f;
    public const float TextWidth = 400, TextHeight = 160;

    private const float TargetWidth = 172, TargetGap = 12, TargetRowWidth = 668, TargetHeight = 62;

    private readonly List<ScreenRect> _targets = [];
    private Vector2 _screen;

    public float Scale { get; private set; } = 1;

    public ScreenRect Panel { get; private set; }

    public ScreenRect Heading { get; private set; }

    public ScreenRect Preview { get; private set; }

    public ScreenRect Subject { get; private set; }

    public ScreenRect Text { get; private set; }

    public ScreenRect Problem { get; private set; }

    public ScreenRect Cancel { get; private set; }

    public IReadOnlyList<ScreenRect> Targets => _targets;

    /// <summary>Lays the sheet out for a screen size and a number of target buttons; does nothing when neither changed.</summary>
    public void Update(Vector2 screen, int targetCount)
    {
        if (screen == _screen && targetCount == _targets.Count) return;
        _screen = screen;
        Scale = screen.X > 0 && screen.Y > 0 ? MathF.Sqrt(screen.X / Reference.X * (screen.Y / Reference.Y)) : 1;
        Panel = Centered(Vector2.Zero, PanelSize);
        Heading = Centered(new Vector2(0, -188), new Vector2(700, 56));
        Preview = Centered(new Vector2(-205, -25), new Vector2(230, 230));
        Subject = At(new Vector2(-60, -150), new Vector2(TextWidth, 44));
        Text = At(new Vector2(-60, -100), new Vector2(TextWidth, TextHeight));
        Problem = At(new Vector2(-60, 62), new Vector2(TextWidth, 34));
        Cancel = Centered(new Vector2(0, 186), new Vector2(200, 50));
        _targets.Clear();
        if (targetCount <= 0) return;
        float width = MathF.Min(TargetWidth, (TargetRowWidth - TargetGap * (targetCount - 1)) / targetCount);
        float row = width * targetCount + TargetGap * (targetCount - 1);
        for (int i = 0; i < targetCount; i++)
            _targets.Add(Centered(new Vector2(-row / 2 + width / 2 + i * (width + TargetGap), 126), new Vector2(width, TargetHeight)));
    }

    /// <summary>What <paramref name="p"/> (pixels) is over: a target index, <see cref="CancelButton"/>,
    /// <see cref="PanelBackground"/> or <see cref="Outside"/>.</summary>
    public int HitTest(Vector2 p)
    {
        for (int i = 0; i < _targets.Count; i++)
            if (_targets[i].Contains(p)) return i;
        if (Cancel.Contains(p)) return CancelButton;
        return Panel.Contains(p) ? PanelBackground : Outside;
    }

    private ScreenRect Centered(Vector2 offset, Vector2 size)
    {
        var center = _screen / 2 + offset * Scale;
        var s = size * Scale;
        return new ScreenRect(center.X - s.X / 2, center.Y - s.Y / 2, s.X, s.Y);
    }

    private ScreenRect At(Vector2 topLeftOffset, Vector2 size)
    {
        var min = _screen / 2 + topLeftOffset * Scale;
        return new ScreenRect(min.X, min.Y, size.X * Scale, size.Y * Scale);
    }
}
