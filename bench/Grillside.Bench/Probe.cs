/*
 * Plays a seeded kitchen with the autoplayer and prints a line for a frame that allocated managed
 * memory on this thread. RunFrame calls the draw callback partway through, and the callback's
 * readings s0 and s1 fall between before and after, which splits the total into engine, 3D scene
 * and UI. It needs an open raylib window, since it reads the render size and draws.
 */
using Grillside.Desktop.Rendering;
using Grillside.Scene.Autoplay;
using Raylib_cs;
namespace Grillside.Bench;
internal static class Probe
{
    public static void Run(double until)
    {
        Grillside.Game.Platform.ProcessState.ResetForNewProcess();
        var assets = new Grillside.Engine.Resources.DirectoryAssetSource("/work/wt/perf/assets");
        var world = new Grillside.Engine.World(new Grillside.Engine.Hosting.WorldOptions { Preferences = new Grillside.Engine.Preferences.MemoryPreferences(), Assets = assets, AudioOutput = new Grillside.Engine.Audio.SilentAudioOutput(), Seed = 3 });
        world.Screen.Resize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Grillside.Scene.KitchenScene.Register(world.Scenes);
        world.Scenes.LoadNow(0);
        using var renderer = new FrameRenderer(assets, world.Log);
        // Reflection ties this to the names _ui and Draw, so renaming either fails only at run
        // time. A typed delegate avoids the argument array of a reflective call, which would count
        // as UI allocation.
        var ui = typeof(FrameRenderer).GetField("_ui", System.Reflection.BindingFlags.NonPublic|System.Reflection.BindingFlags.Instance)!.GetValue(renderer)!;
        var uiDraw = (Action<Grillside.Engine.World>)Delegate.CreateDelegate(typeof(Action<Grillside.Engine.World>), ui, ui.GetType().GetMethod("Draw")!);
        var player = new Autoplayer(2, 3);
        long s0 = 0, s1 = 0;
        Action draw = () => { Raylib.BeginDrawing(); s0 = GC.GetAllocatedBytesForCurrentThread(); renderer.DrawScene(world); s1 = GC.GetAllocatedBytesForCurrentThread(); uiDraw(world); };
        for (int frames = 0; !world.QuitRequested && frames < 8000; frames++)
        {
            player.BeforeFrame(world);
            long events = world.EventCount;
            long before = GC.GetAllocatedBytesForCurrentThread();
            world.RunFrame(0.05, draw);
            long after = GC.GetAllocatedBytesForCurrentThread();
            Raylib.EndDrawing();
            // Frames before the first completed level, or in which EventCount moved, are left out.
            if (player.LevelsCompleted < 1 || world.EventCount != events) continue;
            if (frames % 500 == 0) Console.WriteLine($"{frames} {world.Time.Now:F1} {player.LevelsCompleted}");
            if (after - before > 0) Console.WriteLine($"{world.Time.Now:F2}: total {after - before}, before draw {s0 - before}, scene {s1 - s0}, ui {after - s1}; last log: {world.Log.Lines[^1]}");
        }
    }
}
