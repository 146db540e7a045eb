using System.Numerics;
using Grillside.Engine.Render;
using Grillside.Engine.Scene;

namespace Grillside.Game.Tests.Support;

/// <summary>World-space boxes around what an object draws, and where they land on a screen.</summary>
public readonly record struct RenderedBounds(Vector3 Min, Vector3 Max)
{
    /// <summary>The box around every active mesh under <paramref name="root"/> (itself included).</summary>
    public static RenderedBounds Of(GameObject root)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>())
        {
            if (r.Mesh is not { } mesh || !r.GameObject.ActiveInHierarchy || r.GameObject.LossyScale == Vector3.Zero) continue;
            foreach (var corner in Corners(mesh.BoundsMin, mesh.BoundsMax))
            {
                var w = Vector3.Transform(corner, r.GameObject.LocalToWorld);
                min = Vector3.Min(min, w);
                max = Vector3.Max(max, w);
            }
        }
        if (min.X > max.X) throw new InvalidOperationException($"{root.Name} draws nothing.");
        return new RenderedBounds(min, max);
    }

    public Vector3 Center => (Min + Max) / 2;

    public bool Overlaps(RenderedBounds o) =>
        Min.X < o.Max.X && o.Min.X < Max.X && Min.Y < o.Max.Y && o.Min.Y < Max.Y && Min.Z < o.Max.Z && o.Min.Z < Max.Z;

    public IEnumerable<Vector3> Corners() => Corners(Min, Max);

    /// <summary>Whether every corner projects inside the screen (with a margin, in pixels) in front of the camera.</summary>
    public bool InView(Camera camera, Vector2 screen, float margin = 0)
    {
        foreach (var c in Corners())
        {
            if (camera.WorldToScreenPoint(c, screen) is not { } p) return false;
            if (p.X < margin || p.Y < margin || p.X > screen.X - margin || p.Y > screen.Y - margin) return false;
        }
        return true;
    }

    public override string ToString() => $"[{Min:F1} .. {Max:F1}]";

    private static IEnumerable<Vector3> Corners(Vector3 a, Vector3 b)
    {
        for (int i = 0; i < 8; i++)
            yield return new Vector3((i & 1) == 0 ? a.X : b.X, (i & 2) == 0 ? a.Y : b.Y, (i & 4) == 0 ? a.Z : b.Z);
    }
}
