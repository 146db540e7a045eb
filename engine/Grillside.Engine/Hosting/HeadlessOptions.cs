using Grillside.Engine.Diagnostics;
using Grillside.Engine.Preferences;
using Grillside.Engine.Resources;

namespace Grillside.Engine.Hosting;

/// <summary>Settings of a headless run; by default 60 frames a second on a 1280×720 screen, throwing on component errors.</summary>
public sealed record HeadlessOptions
{
    public double FrameRate { get; init; } = 60;
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;
    public int? Seed { get; init; } = 1;
    public Log? Log { get; init; }
    public IPreferences? Preferences { get; init; }
    public IAssetSource? Assets { get; init; }
    public bool ThrowOnComponentError { get; init; } = true;
}
