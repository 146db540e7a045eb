using Raylib_cs;

namespace Grillside.Bench.ClickSound;

/// <summary>
/// The floor: a bare Raylib-cs window at 60 frames a second that plays the game's click WAV, at the game's
/// volume, when the left button is released over it (the game's buttons act on the release too).
/// </summary>
internal static class FloorWindow
{
    public static void Run(string clickPath, int width, int height, double seconds)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "Grillside click floor");
        Raylib.SetTargetFPS(60);
        Raylib.InitAudioDevice();
        var click = Raylib.LoadSound(clickPath);
        Raylib.SetSoundVolume(click, ClickBench.ClickVolume);
        double start = Raylib.GetTime();
        while (!Raylib.WindowShouldClose() && Raylib.GetTime() - start < seconds)
        {
            if (Raylib.IsMouseButtonReleased(MouseButton.Left)) Raylib.PlaySound(click);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.DrawRectangle(width / 4, height / 4, width / 2, height / 2, Color.Orange);
            Raylib.EndDrawing();
        }
        Raylib.UnloadSound(click);
        Raylib.CloseAudioDevice();
        Raylib.CloseWindow();
    }
}
