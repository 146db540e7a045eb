/*
 * Checks that a System.Numerics transform, which multiplies vectors as rows, must be transposed
 * before Raymath applies it.
 */
using System.Numerics;
using Raylib_cs;

namespace Grillside.Desktop.Tests.Rendering;

public sealed class MatrixConventionTests
{
    [Fact]
    public void Raylib_reads_an_engine_transform_correctly_only_after_transposing()
    {
        var m = Matrix4x4.CreateScale(2, 1, 3) * Matrix4x4.CreateFromYawPitchRoll(0.7f, -0.3f, 0.2f) * Matrix4x4.CreateTranslation(4, -5, 6);
        var v = new Vector3(1, 2, 3);
        var expected = Vector3.Transform(v, m);

        var transposed = Raymath.Vector3Transform(v, Matrix4x4.Transpose(m));
        var raw = Raymath.Vector3Transform(v, m);

        Assert.True(Vector3.Distance(expected, transposed) < 1e-4f, $"{expected} vs {transposed}");
        // Without this check the test would also pass for a transform that transposing hardly
        // changes.
        Assert.True(Vector3.Distance(expected, raw) > 1f);
    }
}
