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
    public GameObject Skewer = null!;
    public GameObject ServedDrink = null!;
    public GameObject Holder = null!;
    private bool _done;

    protected override void Update()
    {
        if (_done || !ServedDrink.ActiveSelf) return;
        _done = true;
        Matrix4x4.Invert(Skewer.LocalToWorld, out var toSkewer);
        foreach (var r in Skewer.GetComponentsInChildren<MeshRenderer>())
        {
            var o = r.GameObject;
            if (!o.ActiveInHierarchy || o.LossyScale == Vector3.Zero || o.Name == "Rest") continue;
            if (!Matrix4x4.Decompose(o.LocalToWorld * toSkewer, out var scale, out var rotation, out var position)) continue;
            var copy = World.CreateObject(o.Name, Holder);
            copy.LocalPosition = position;
            copy.LocalRotation = rotation;
            copy.LocalScale = scale;
            var drawn = copy.AddComponent<MeshRenderer>();
            drawn.Mesh = r.Mesh;
            drawn.Material = r.Material;
        }
        Holder.SetActive(true);
        Skewer.SetActive(false);
    }
}
