using System.Numerics;
using Grillside.Engine.Render;
using Grillside.Engine.Scene;
using Raylib_cs;

namespace Grillside.Desktop.Rendering;

/// <summary>
/// Draws particles as small unlit quads facing the camera, fading out (and shrinking a little) with age.
/// Called inside the 3D pass with depth writes off, so particles never hide one another.
/// </summary>
internal static class ParticleRenderer
{
    public static void Draw(IReadOnlyList<ParticleSystem> systems, Quaternion cameraRotation)
    {
        if (systems.Count == 0) return;
        var right = Rotations.Right(cameraRotation);
        var up = Rotations.Up(cameraRotation);
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        // By index: a foreach over the read-only lists would box an enumerator per list every frame.
        for (int s = 0; s < systems.Count; s++)
        {
            var particles = systems[s].Particles;
            for (int i = 0; i < particles.Count; i++) Quad(particles[i], right, up);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Quad(in Particle p, Vector3 right, Vector3 up)
    {
        float life = p.Lifetime > 0 ? Math.Clamp(p.Age / p.Lifetime, 0f, 1f) : 1f;
        var color = RaylibColors.From(p.Color, 1f - life);
        if (color.A == 0) return;
        float half = p.Size * (1f - 0.3f * life) / 2f;
        var r = right * half;
        var u = up * half;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(p.Position - r - u);
        Vertex(p.Position + r - u);
        Vertex(p.Position + r + u);
        Vertex(p.Position - r + u);
    }

    private static void Vertex(Vector3 v) => Rlgl.Vertex3f(v.X, v.Y, v.Z);
}
