/*
 * Checks the character rig, picks stages by name, then renders each in one window and writes it to
 * disk. A failed rig check throws before the window opens, so no picture is written from a broken
 * hierarchy.
 */
using Raylib_cs;

namespace Grillside.ArtPreview;

/// <summary>
/// Opens a window, draws each preview stage of the art kit and saves it as a PNG, then exits.
/// Usage: ArtPreview [output-directory-or-file.png] [stage-name ...].
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        RigCheck.Run();
        var output = args.Length > 0 ? args[0] : "art-preview";
        // No names means every stage. Case is ignored, and a name that matches no stage is passed
        // over without a message.
        var wanted = args.Skip(1).ToHashSet(StringComparer.OrdinalIgnoreCase);
        var stages = PreviewStages.All().Where(s => wanted.Count == 0 || wanted.Contains(s.Name)).ToList();

        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Grillside art preview");
        // The block ends before CloseWindow because freeing meshes and the shader needs the GL
        // context that closing the window destroys.
        using (var meshes = new GpuMeshCache())
        using (var shader = new LitShader())
        {
            var renderer = new StageRenderer(meshes, shader);
            foreach (var (name, build) in stages)
            {
                var path = OutputPath(output, name, stages.Count);
                renderer.RenderAndSave(build(), path);
                Console.WriteLine($"wrote {path}");
            }
        }
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>
    /// A .png output is used as it stands for a single stage and as a prefix for several: "out.png"
    /// gives "out-cars.png" and "out-hero.png". Anything else is taken as a directory, created if
    /// absent.
    /// </summary>
    private static string OutputPath(string output, string stage, int stageCount)
    {
        if (output.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            return stageCount == 1 ? Path.GetFullPath(output) : Path.GetFullPath(output[..^4] + "-" + stage + ".png");
        Directory.CreateDirectory(output);
        return Path.GetFullPath(Path.Combine(output, stage + ".png"));
    }
}
