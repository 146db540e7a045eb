using System.Numerics;
using Grillside.Desktop.Rendering;
using Grillside.Engine;
using Grillside.Engine.Render;
using Grillside.Scene.Autoplay;
using Raylib_cs;

namespace Grillside.Bench;

/// <summary>
/// The running kitchen the live loops share: one world, stepped a 60th of a second per drawn frame
/// whichever loop draws it, with the autoplayer playing (or not, on the menu), so characters walk,
/// cars pass, the fire flickers and the hint ring moves between and during the measured frames.
/// </summary>
internal sealed class LiveKitchen(World world, Autoplayer? player)
{
    /// <summary>Game seconds per frame: the game at 60 frames per second.</summary>
    public const double Step = 1 / 60.0;

    public World World { get; } = world;

    /// <summary>One game frame as the host runs it: the autoplayer's presses, then the engine's frame, which calls <paramref name="draw"/>.</summary>
    public void RunFrame(Action? draw)
    {
        player?.BeforeFrame(World);
        World.RunFrame(Step, draw);
    }

    /// <summary>The main camera as raylib's, this frame.</summary>
    public Camera3D Camera => CameraPose.From(World.MainCamera!, World.Screen.Size);
}
