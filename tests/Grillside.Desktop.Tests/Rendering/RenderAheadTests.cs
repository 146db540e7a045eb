using System.Numerics;
using Grillside.Desktop.Rendering;
using Grillside.Engine;
using Grillside.Engine.Hosting;
using Grillside.Engine.Render;
using Grillside.Engine.Scene;

namespace Grillside.Desktop.Tests.Rendering;

/// <summary>The first scene merged ahead on workers: grouped as the first frame groups it, and used only where it still matches.</summary>
public sealed class RenderAheadTests
{
    private sealed class Mover : Component
    {
    }

    [Fact]
    public void The_still_geometry_is_merged_per_material_ahead_and_matches_only_the_members_as_they_were_read()
    {
        var world = new World(new WorldOptions { Seed = 1 });
        var wood = new Material("wood", Color4.White);
        var glass = new Material("glass", new Color4(1, 1, 1, 0.5f));
        MeshRenderer Place(string name, Material material, Vector3 at, Mesh? mesh = null)
        {
            var o = world.CreateObject(name);
            o.Position = at;
            var r = o.AddComponent<MeshRenderer>();
            r.Mesh = mesh ?? Primitives.Cube;
            r.Material = material;
            return r;
        }
        var counter = Place("Counter", wood, Vector3.Zero);
        var post = Place("Post", wood, Vector3.UnitX * 2);
        Place("Window", glass, Vector3.UnitZ);
        var box = Place("Box", wood, Vector3.UnitY);
        box.GameObject.AddComponent<Mover>();
        var hidden = Place("Shelf", wood, -Vector3.UnitX);
        hidden.GameObject.SetActive(false);

        using var ahead = new RenderAhead();
        ahead.Start(world, bake: true);

        // Every active renderer's mesh is prepared once; the transparent one is never merged.
        var cube = ahead.TakeMesh(Primitives.Cube);
        Assert.NotNull(cube);
        cube.Free();
        Assert.Null(ahead.TakeMesh(Primitives.Cube));
        Assert.Null(ahead.TakeMerge(glass));

        var merged = ahead.TakeMerge(wood);
        Assert.NotNull(merged);
        try
        {
            // The box carries a script, so it may move; the shelf is hidden: neither is merged.
            Assert.Equal([Primitives.Cube, Primitives.Cube], merged.Made.Select(m => m.Mesh));
            Assert.True(merged.Matches([counter, post], bake: true, unlit: false));
            Assert.False(merged.Matches([counter, post], bake: false, unlit: false));
            Assert.False(merged.Matches([post, counter], bake: true, unlit: false));
            Assert.False(merged.Matches([counter, post, box], bake: true, unlit: false));
            post.GameObject.Position += Vector3.UnitY * 0.01f;
            Assert.False(merged.Matches([counter, post], bake: true, unlit: false));
        }
        finally
        {
            merged.Mesh.Free();
        }
    }
}
