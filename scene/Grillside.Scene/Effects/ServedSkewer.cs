using System.Numerics;
using Grillside.Engine.Render;
using Grillside.Engine.Scene;

namespace Grillside.Scene.Effects;

/// <summary>
/// From the moment the drink is chosen (Finish), the grilled skewer leaves the burner for the serving
/// tray: its pieces and stick are copied once, with their grilled materials, under a holder on the
/// tray, and the burner's skewer is hidden. The customer then takes and eats what was grilled. Nothing
/// of the grilling or serving chain reads the skewer after Finish.
/// </summary>
public sealed class ServedSkewer : Component
{
    public GameObject skewer = null!;
    public GameObject servedDrink = null!;
    public GameObject holder = null!;
    private bool _done;

    protected override void Update()
    {
        if (_done || !servedDrink.ActiveSelf) return;
        _done = true;
        Matrix4x4.Invert(skewer.LocalToWorld, out var toSkewer);
        foreach (var r in skewer.GetComponentsInChildren<MeshRenderer>())
        {
            var o = r.GameObject;
            if (!o.ActiveInHierarchy || o.LossyScale == Vector3.Zero || o.Name == "Rest") continue;
            if (!Matrix4x4.Decompose(o.LocalToWorld * toSkewer, out var scale, out var rotation, out var position)) continue;
            var copy = World.CreateObject(o.Name, holder);
            copy.LocalPosition = position;
            copy.LocalRotation = rotation;
            copy.LocalScale = scale;
            var drawn = copy.AddComponent<MeshRenderer>();
            drawn.Mesh = r.Mesh;
            drawn.Material = r.Material;
        }
        holder.SetActive(true);
        skewer.SetActive(false);
    }
}
