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

    /// <summary>The autoplayer's presses for the next frame (it stands in for the player's hand: not the game's cost).</summary>
    public void BeforeFrame() => player?.BeforeFrame(World);

    /// <summary>One engine frame as the host runs it, which calls <paramref name="draw"/> at its drawing step.</summary>
    public void RunFrame(Action? draw) => World.RunFrame(Step, draw);

    /// <summary>A frame nobody draws: the autoplayer's presses and the engine's frame.</summary>
    public void Advance()
    {
        BeforeFrame();
        RunFrame(null);
    }

    /// <summary>The main camera as raylib's, this frame.</summary>
    public Camera3D Camera => CameraPose.From(World.MainCamera!, World.Screen.Size);
}
