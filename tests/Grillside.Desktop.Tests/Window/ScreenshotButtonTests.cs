/*
 * Clicks through the settings panel to the screenshot button and checks that the saved PNG equals
 * the frame on screen, pixel for pixel. The test builds the World itself, with a real window,
 * renderer and screen capture, but a stopped clock and a share sheet that only records requests.
 * Its local function Frame runs one game frame and keeps the pixels in finished; Click presses and
 * releases over two such frames. The saved file is then compared with the last frame kept.
 */
using System.Numerics;
using Grillside.Desktop.App;
using Grillside.Desktop.CommandLine;
using Grillside.Desktop.Platform;
using Grillside.Desktop.Rendering;
using Grillside.Desktop.Tests.Support;
using Grillside.Engine;
using Grillside.Engine.Audio;
using Grillside.Engine.Diagnostics;
using Grillside.Engine.Hosting;
using Grillside.Engine.Preferences;
using Grillside.Engine.Resources;
using Grillside.Engine.Scene;
using Grillside.Game.Platform;
using Raylib_cs;

namespace Grillside.Desktop.Tests.Window;

/// <summary>
/// The screenshot button in a real window, in this process: frames are drawn as the host's frame loop
/// draws them, and after each the test reads the finished frame itself, so the saved file can be
/// compared with a capture of the very same frame.
/// </summary>
public sealed class ScreenshotButtonTests : IDisposable
{
    // The game's static state is process-wide: this class takes its turn with the others that use it here.
    private readonly IDisposable _turn = InProcessGame.Take();

    public void Dispose() => _turn.Dispose();

    private const int Width = 640, Height = 360;
    /// <summary>
    /// Hour, minute and second have one digit each, so the expected name shows their zero padding,
    /// and day 23 cannot be mistaken for a month.
    /// </summary>
    private static readonly DateTime Moment = new(2026, 12, 23, 9, 5, 7);

    [Fact]
    public void The_screenshot_button_saves_the_finished_frame_under_its_date_stamp_and_offers_it()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "This test opens its window inside the test process: run it on a display (scripts/test.sh starts one).");
        var folder = Path.Combine(Path.GetTempPath(), "grillside-shots-" + Guid.NewGuid().ToString("N"));
        var log = new Log();
        try
        {
            using var window = new DesktopWindow(new HostOptions { Width = Width, Height = Height }, verboseRaylib: false);
            var assets = new DirectoryAssetSource(Path.Combine(HostExecutable.Directory, "assets"));
            using var renderer = new FrameRenderer(assets, log);
            // Preferences held in memory, silent audio and a fixed seed keep the run repeatable
            // and independent of the user's settings.
            var world = new World(new WorldOptions { Log = log, Preferences = new MemoryPreferences(), Assets = assets, AudioOutput = new SilentAudioOutput(), Seed = 1 });
            var capture = new RaylibScreenCapture(log);
            var sheet = new RequestList();
            // The services are set before the first scene is loaded, so whatever looks them up
            // during loading finds these.
            world.Services.Set<IDataFolder>(new DataFolder(folder));
            world.Services.Set<IScreenCapture>(capture);
            world.Services.Set<IShareSheet>(sheet);
            world.Services.Set<ILocalClock>(new StoppedClock(Moment));
            world.Screen.Resize(window.RenderWidth, window.RenderHeight);
            SceneCatalog.Register(world.Scenes);
            world.Scenes.LoadNow(SceneCatalog.FirstScene);

            // Overwritten by each Frame call, so it holds only the latest frame.
            ScreenImage? finished = null;
            void Frame()
            {
                world.RunFrame(1 / 60.0, () =>
                {
                    Raylib.BeginDrawing();
                    renderer.Draw(world);
                    // The UI may still be queued in raylib's batch, so it is flushed before
                    // FrameReady allows a capture; otherwise the picture could lack what was drawn
                    // last.
                    Rlgl.DrawRenderBatchActive();
                    capture.FrameReady = true;
                });
                finished = capture.ReadPixels(); // where the frame loop takes --screenshot: after the end-of-frame routines
                // Cleared before EndDrawing swaps the buffers, after which the back buffer no
                // longer reliably holds this frame.
                capture.FrameReady = false;
                Raylib.EndDrawing();
            }
            void Click(GameObject button)
            {
                // Press and release each get a frame of their own, so the game sees the button go
                // down and come up. The centre is taken once, before the press, and used for both.
                var p = world.Ui.NodeOf(button)!.Rect.Center;
                world.Pointer.Press(p);
                Frame();
                world.Pointer.Release(p);
                Frame();
            }

            Frame();
            Click(world.Objects.FindByName("settingBtn")!);
            // Thirty steps of 1/60 s give the opened panel half a second of game time before the
            // next click.
            for (int i = 0; i < 30; i++) Frame();
            // finished now holds the release frame, so the comparison below passes only if the
            // button saved that very frame and not the one before it.
            Click(world.Objects.FindByName("ScreenshotBtn")!);

            var path = Path.Combine(folder, "23-12-2026_09:05:07_screenshot.png");
            // Comparing whole sequences also proves that the file was offered exactly once.
            Assert.Equal([path], sheet.Opened.Select(r => r.FilePath));
            var saved = new PngPixels(path);
            var frame = finished!;
            Assert.Equal((window.RenderWidth, window.RenderHeight), (saved.Width, saved.Height));
            Assert.Equal((frame.Width, frame.Height), (saved.Width, saved.Height));
            int differing = 0;
            for (int y = 0; y < frame.Height; y++)
                for (int x = 0; x < frame.Width; x++)
                {
                    var c = saved[x, y];
                    // Rows follow each other with four bytes per pixel: with a width of 640, pixel
                    // (1, 1) starts at (640 + 1) * 4 = 2564. Alpha is left out of the comparison.
                    int i = (y * frame.Width + x) * 4;
                    if (c.R != frame.Rgba[i] || c.G != frame.Rgba[i + 1] || c.B != frame.Rgba[i + 2]) differing++;
                }
            Assert.Equal(0, differing);
            // Two blank pictures would also match, so the frame must show some variety of colour.
            Assert.True(saved.DistinctColors() > 50, "the saved frame looks blank");
            // The settings panel (drawn by the UI pass, last) is in the picture: its cream body at the centre.
            var body = saved[Width / 2f, Height / 2f - 40];
            Assert.True(body.R > 230 && body.G > 220 && body.B > 190, $"the settings panel should be in the shot, got {body}");
        }
        finally
        {
            // The test never creates this folder itself, so it may be missing if something failed
            // before the shot was saved.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Stands in for the desktop's share sheet: it keeps each request for the test to inspect and
    /// opens nothing.
    /// </summary>
    private sealed class RequestList : IShareSheet
    {
        public List<ShareRequest> Opened { get; } = [];

        public void Open(ShareRequest request) => Opened.Add(request);

        public bool TargetExists(string target) => false;
    }

    /// <summary>
    /// Returns the same moment at every call, which makes the date stamp in the file name
    /// predictable.
    /// </summary>
    private sealed class StoppedClock(DateTime now) : ILocalClock
    {
        public DateTime Now => now;
    }
}
