using System.Numerics;

namespace Grillside.Scene.Ui;

/// <summary>
/// Where each row of the settings panel stands, in the panel body's units from its centre (y down).
/// Several builders add rows to the one panel; keeping their places here keeps them from overlapping.
/// </summary>
internal static class SettingsPanelRows
{
    /// <summary>The panel body's size: tall enough for every row.</summary>
    public static readonly Vector2 BodySize = new(560, 560);

    /// <summary>The body's centre, raised from the screen's so that the panel ends above the bottom banner.</summary>
    public static readonly Vector2 BodyCentre = new(0, -40);

    public const float Heading = -225;
    public const float Sound = -150;
    public const float Music = -60;
    public const float CutMode = 30;
    public const float RemoveAds = 120;
    public const float Screenshots = 200;

    /// <summary>"Save a report", in the bottom-left corner, level with the version.</summary>
    public static readonly Vector2 Report = new(-120, 248);

    /// <summary>The version label, in the bottom-right corner inside the panel's rounded edge.</summary>
    public static readonly Vector2 Version = new(125, 250);
}
