using System.Numerics;
using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>
/// An ingredient shaped as a solid of revolution about its long axis (local x once laid down):
/// slices come from the same radius profile, with the skin on their rims and painted cut faces.
/// </summary>
internal abstract class RevolvedIngredient : IIngredientArt
{
    protected const int Segments = 12;

    /// <summary>Length along the axis, units.</summary>
    protected abstract float Length { get; }

    /// <summary>Radius at axis position <paramref name="u"/> (−Length/2 … +Length/2), units.</summary>
    protected abstract float RadiusAt(float u);

    /// <summary>Skin colour at axis position <paramref name="u"/>.</summary>
    protected abstract Color4 SkinAt(float u);

    /// <summary>Paints the flesh of a cut face of <paramref name="radius"/> at axis position <paramref name="u"/>.</summary>
    protected abstract void PaintFace(FacePainter face, float radius, float u);

    public abstract Mesh Whole();

    public abstract Mesh Piece();

    public abstract Color4 Raw { get; }

    public abstract Color4 HalfCooked { get; }

    public abstract Color4 Grilled { get; }

    public float SliceThickness(int count) => Length / Math.Max(1, count);

    public Mesh Slice(int index, int count)
    {
        float t = SliceThickness(count);
        float u0 = -Length / 2 + index * t, u1 = u0 + t, uc = (u0 + u1) / 2;
        var b = new MeshBuilder();
        var m = Place.Turn(0, 0, -90);
        const int sub = 3;
        var profile = new List<Vector2>();
        for (int k = 0; k <= sub; k++)
        {
            float u = u0 + t * k / sub;
            profile.Add(new Vector2(RadiusAt(u), u - uc));
        }
        b.Lathe(m, profile, Segments, k => SkinAt(u0 + t * (k + 0.5f) / sub));
        AddEnd(b, m, u0, u0 - uc, -1f, cut: index > 0);
        AddEnd(b, m, u1, u1 - uc, 1f, cut: index < count - 1);
        return b.Build($"{GetType().Name}-slice-{index}-of-{count}");
    }

    private void AddEnd(MeshBuilder b, Matrix4x4 m, float u, float h, float sign, bool cut)
    {
        float r = RadiusAt(u);
        if (r < 1e-3f) return;
        var face = new FacePainter(b, m, h, sign);
        if (cut) PaintFace(face, r, u);
        else face.Disc(r, SkinAt(u), 0);
    }

    /// <summary>The full profile (radius, axis position) from one end to the other, <paramref name="samples"/> bands.</summary>
    protected List<Vector2> Profile(int samples)
    {
        var p = new List<Vector2>();
        for (int i = 0; i <= samples; i++)
        {
            float u = -Length / 2 + Length * i / samples;
            p.Add(new Vector2(RadiusAt(u), u));
        }
        return p;
    }

    /// <summary>The skin, revolved, lying along x and lifted so it rests on y = 0.</summary>
    protected void AddLyingBody(MeshBuilder b, int samples, float lift)
    {
        var profile = Profile(samples);
        b.Lathe(Place.Turn(0, 0, -90) * Place.At(0, lift, 0), profile, Segments, k => SkinAt(profile[k].Y));
    }

    /// <summary>The skin, revolved, standing on its axis (−Length/2 at the bottom) on y = 0.</summary>
    protected void AddStandingBody(MeshBuilder b, int samples)
    {
        var profile = Profile(samples);
        b.Lathe(Place.At(0, Length / 2, 0), profile, Segments, k => SkinAt(profile[k].Y));
    }
}
