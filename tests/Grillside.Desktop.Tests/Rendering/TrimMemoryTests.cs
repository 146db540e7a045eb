using System.Numerics;
using Grillside.Desktop.Rendering;
using Raylib_cs;

namespace Grillside.Desktop.Tests.Rendering;

/// <summary>A batch's remembered trims are found only for the very view and eye they were made for, and a full memory reuses the oldest.</summary>
public sealed class TrimMemoryTests
{
    private static ViewFrustum ViewFrom(Vector3 eye) =>
        ViewFrustum.From(new Camera3D(eye, eye - Vector3.UnitZ, Vector3.UnitY, 45f, CameraProjection.Perspective), 16f / 9f, 0.1f, 100f);

    [Fact]
    public void A_trim_is_found_for_its_own_view_and_eye_only()
    {
        var memory = new TrimMemory([3, 6]);
        var eye = new Vector3(1, 2, 3);
        var (indices, counts) = memory.Remember(ViewFrom(eye), eye);
        counts[0] = 3;
        counts[1] = 6;

        Assert.True(memory.TryFind(ViewFrom(eye), eye, out var found, out var foundCounts));
        Assert.Same(indices, found);
        Assert.Equal([3, 6], foundCounts);
        // The same eye with another view volume (turned, or another lens), and another eye, are other views.
        Assert.False(memory.TryFind(ViewFrom(eye + new Vector3(0, 0, 0.01f)), eye, out _, out _));
        Assert.False(memory.TryFind(ViewFrom(eye), eye + new Vector3(0.01f, 0, 0), out _, out _));
    }

    [Fact]
    public void A_full_memory_gives_the_view_used_longest_ago_for_a_new_one_and_keeps_its_buffers()
    {
        var memory = new TrimMemory([3]);
        var eyes = Enumerable.Range(0, TrimMemory.Views).Select(i => new Vector3(i, 0, 0)).ToArray();
        var buffers = eyes.Select(e => memory.Remember(ViewFrom(e), e).Indices).ToArray();
        // The first view is used again, so the second is now the one used longest ago.
        Assert.True(memory.TryFind(ViewFrom(eyes[0]), eyes[0], out _, out _));

        var fresh = new Vector3(0, 5, 0);
        var (indices, _) = memory.Remember(ViewFrom(fresh), fresh);

        Assert.Same(buffers[1], indices);
        Assert.False(memory.TryFind(ViewFrom(eyes[1]), eyes[1], out _, out _));
        Assert.True(memory.TryFind(ViewFrom(eyes[0]), eyes[0], out _, out _));
        Assert.True(memory.TryFind(ViewFrom(fresh), fresh, out _, out _));
    }
}
