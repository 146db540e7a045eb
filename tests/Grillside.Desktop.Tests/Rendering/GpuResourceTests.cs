/*
 * Checks the disposal contract of GpuResource through a subclass that only counts its releases,
 * and the exception that GpuMesh.Empty makes to that contract.
 */
using System.Numerics;
using Grillside.Desktop.Rendering;
using Xunit;

namespace Grillside.Desktop.Tests.Rendering;

public sealed class GpuResourceTests
{
    private sealed class Counted : GpuResource
    {
        public int Releases { get; private set; }

        protected override void Release() => Releases++;

        public void Use() => ThrowIfDisposed();
    }

    [Fact]
    public void Frees_its_handles_once_and_refuses_use_afterwards()
    {
        var r = new Counted();
        r.Use();
        r.Dispose();
        r.Dispose();
        Assert.True(r.IsDisposed);
        Assert.Equal(1, r.Releases);
        Assert.Throws<ObjectDisposedException>(r.Use);
    }

    [Fact]
    public void The_shared_empty_mesh_survives_its_owners_disposing_it()
    {
        // Empty is one shared instance, so a Dispose that took effect would leave its other users
        // with a disposed mesh.
        GpuMesh.Empty.Dispose();
        Assert.False(GpuMesh.Empty.IsDisposed);
        Assert.Empty(GpuMesh.Empty.Chunks);
        Assert.False(new GpuMesh([], Vector3.Zero).IsDisposed);
    }
}
