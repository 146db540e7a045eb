using System.Numerics;

namespace Grillside.Desktop.Rendering;

/// <summary>
/// The fixed light of every scene: a warm sun from the upper front left and a cool-sky / warm-ground
/// ambient, balanced so that the faces of a low-poly object each get a clearly different shade and a
/// face turned fully to the sun shows about its own colour.
/// </summary>
internal static class SceneLighting
{
    /// <summary>Unit vector from a surface towards the sun (world space).</summary>
    public static Vector3 SunDirection { get; } = Vector3.Normalize(new Vector3(-0.45f, 0.85f, 0.55f));

    public static Vector3 SunColor { get; } = new(0.62f, 0.56f, 0.46f);

    /// <summary>Ambient light on faces turned up.</summary>
    public static Vector3 SkyColor { get; } = new(0.50f, 0.54f, 0.62f);

    /// <summary>Ambient light on faces turned down.</summary>
    public static Vector3 GroundColor { get; } = new(0.30f, 0.27f, 0.24f);

    /// <summary>
    /// The light a face with this world normal gets, as the scene shader works it out per vertex; merged
    /// still geometry is lit once with it (<see cref="StaticBatch"/>).
    /// </summary>
    public static Vector3 On(Vector3 worldNormal)
    {
        var n = Vector3.Normalize(worldNormal);
        // GLSL's mix(ground, sky, t) is ground * (1 - t) + sky * t.
        float t = n.Y * 0.5f + 0.5f;
        var ambient = GroundColor * (1f - t) + SkyColor * t;
        return ambient + SunColor * MathF.Max(Vector3.Dot(n, SunDirection), 0f);
    }
}
