using System.Numerics;
using Grillside.Desktop.App;
using Grillside.Desktop.CommandLine;
using Grillside.Desktop.Rendering;
using Grillside.Desktop.Tests.Support;
using Grillside.Engine;
using Grillside.Engine.Diagnostics;
using Grillside.Engine.Hosting;
using Grillside.Engine.Render;

namespace Grillside.Desktop.Tests.Window;

/// <summary>
/// Merged still geometry whose batch breaks (a member the scene gave no reason to move moves after all) is
/// still drawn whole in that very frame: the mover on its own, the rest through the rebuilt batch or, for a
/// batch that must wait its turn to be rebuilt, each on its own. Nothing may blink out for a frame.
/// </summary>
[Collection(AloneInProcess.Name)]
public sealed class BrokenBatchDrawingTests : IDisposable
{
    private readonly IDisposable _turn = InProcessGame.Take();

    public void Dispose() => _turn.Dispose();

    [Fact]
    public void Two_batches_broken_in_one_frame_still_draw_every_member()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "This test opens its window inside the test process: run it on a display (scripts/test.sh starts one).");
        using var window = new DesktopWindow(new HostOptions { Width = 320, Height = 180 }, verboseRaylib: false);
        var log = new Log();
        using var meshes = new MeshCache(log);
        using var list = new DrawList(meshes);
        var world = new World(new WorldOptions { Seed = 1 });
        world.Screen.Resize(320, 180);
        var eye = world.CreateObject("Camera");
        eye.AddComponent<Camera>();
        eye.Position = new Vector3(0, 0, 12);
        var wood = new Material("wood", Color4.White);
        var tile = new Material("tile", new Color4(0.5f, 0.5f, 0.5f));
        var renderers = new List<MeshRenderer>();
        foreach (var (material, row) in new[] { (wood, 1f), (tile, -1f) })
            for (int i = 0; i < 3; i++)
            {
                var o = world.CreateObject($"{material.Name}{i}");
                o.Position = new Vector3(i * 2 - 2, row, 0);
                var r = o.AddComponent<MeshRenderer>();
                r.Mesh = Primitives.Cube;
                r.Material = material;
                renderers.Add(r);
            }

        void Collect()
        {
            var camera = world.MainCamera!;
            var pose = CameraPose.From(camera, world.Screen.Size);
            list.Collect(world, pose.Position, ViewFrustum.From(pose, 320f / 180f, camera.Near, camera.Far));
        }
        // How many draws show each renderer: through a valid batch holding it, or on its own.
        int[] Shown()
        {
            var shown = new int[renderers.Count];
            foreach (var item in list.Opaque)
            {
                if (item.Transform == Matrix4x4.Identity)
                {
                    var batch = list.Batcher.Batches.Single(b => b.Valid && ReferenceEquals(b.Gpu, item.Mesh));
                    foreach (var m in batch.Members) shown[renderers.IndexOf(m)]++;
                    continue;
                }
                for (int i = 0; i < renderers.Count; i++)
                    if (Matrix4x4.Transpose(renderers[i].GameObject.LocalToWorld) == item.Transform && ReferenceEquals(renderers[i].Material, item.Material))
                        shown[i]++;
            }
            return shown;
        }

        Collect();
        Collect();
        Assert.Equal(2, list.Batcher.Batches.Count(b => b.Valid));
        Assert.All(Shown(), n => Assert.Equal(1, n));
        int rebuilt = list.Batcher.RebuildCount;

        // The last of each row moves: one batch is rebuilt this frame, the other draws its members alone.
        renderers[2].GameObject.Position += Vector3.UnitY * 0.5f;
        renderers[5].GameObject.Position += Vector3.UnitY * 0.5f;
        Collect();
        Assert.Equal(rebuilt + 1, list.Batcher.RebuildCount);
        Assert.All(Shown(), n => Assert.Equal(1, n));

        Collect();
        Assert.Equal(2, list.Batcher.Batches.Count(b => b.Valid));
        Assert.All(Shown(), n => Assert.Equal(1, n));
    }
}
