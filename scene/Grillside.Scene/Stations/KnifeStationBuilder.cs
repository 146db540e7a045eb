using System.Numerics;
using Grillside.Engine.Physics;
using Grillside.Engine.Render;
using Grillside.Game.Stations;
using Grillside.Scene.Building;

namespace Grillside.Scene.Stations;

/// <summary>
/// The cutting board, the knife (hidden until the cutting view; children: blade, handle, effect with
/// its three particle children), "knifePos" (child 0 the end of the cut, child 1 the return place, in
/// the knife's parent space), the sweep target and the destination markers of the picks.
/// </summary>
internal static class KnifeStationBuilder
{
    public static KnifeStation Build(SceneKit kit)
    {
        var board = kit.Mesh("CuttingBoard", null, Props.CuttingBoard(), kit.Painted, Layout.Board);
        kit.Box(board, new Vector3(12, 0.6f, 8), new Vector3(0, 0.3f, 0));

        var firstToSlice = kit.Node("objectToSlice1st", null, Layout.CuttingPlace);
        var toSlice = kit.Node("objectToSlice", null, Layout.WaitingPlace);
        var waitingSpots = BuildWaitingShelf(kit);
        var cuttingPlace = kit.Node("CuttingPlace", null, Layout.CuttingPlace);
        var swipePosition = kit.Node("swipePos", null, Layout.SweptPlace);

        var station = kit.Node("KnifeStation", null, Vector3.Zero);
        var positions = kit.Node("knifePos", station, Vector3.Zero);
        kit.Node(nameof(KnifeChildren.CutEnd), positions, new Vector3(Layout.KnifeEndX, Layout.KnifeEdge, Layout.CuttingPlace.Z));
        kit.Node(nameof(KnifeChildren.ReturnPlace), positions, new Vector3(Layout.KnifeStartX, Layout.KnifeEdge, Layout.CuttingPlace.Z));

        var knife = kit.Node("Knife", station, new Vector3(Layout.KnifeStartX, Layout.KnifeEdge, Layout.CuttingPlace.Z));
        // The blade lies along the knife's z: its tip away from the vendor, the handle towards them.
        kit.Mesh(nameof(KnifeChildren.Blade), knife, Props.Knife(), kit.Painted, Vector3.Zero, new Vector3(0, -90, 0));
        kit.Node(nameof(KnifeChildren.Grip), knife, new Vector3(0, 1.5f, 5.5f));
        BuildEffect(kit, knife);
        kit.Box(knife, new Vector3(0.3f, 2.2f, 7f), new Vector3(0, 1.1f, 0));
        knife.AddComponent<Rigidbody>().IsKinematic = true;
        knife.SetActive(false);
        return new KnifeStation(knife, positions, swipePosition, cuttingPlace, board, firstToSlice, toSlice, waitingSpots);
    }

    /// <summary>A shelf like the dish's behind the grill, and one marker per waiting spot on it.</summary>
    private static Engine.Scene.GameObject[] BuildWaitingShelf(SceneKit kit)
    {
        var shelf = kit.Mesh("WaitingShelf", null, Props.DishShelf(), kit.Painted, Layout.WaitingShelf);
        var spots = new Engine.Scene.GameObject[Layout.WaitingSpots.Length];
        for (int i = 0; i < Layout.WaitingSpots.Length; i++)
            spots[i] = kit.Node($"WaitingSpot{i}", shelf, shelf.InverseTransformPoint(Layout.WaitingSpots[i]));
        return spots;
    }

    /// <summary>Child 2 of the knife: a burst of juice with three particle children; the first two also draw a small droplet.</summary>
    private static void BuildEffect(SceneKit kit, Engine.Scene.GameObject knife)
    {
        var effect = kit.Node(nameof(KnifeChildren.Effect), knife, new Vector3(0, 1.2f, 0));
        Burst(22, 2.8f).AddTo(effect);
        for (int i = 0; i < KnifeChildren.EffectParticles; i++)
        {
            var child = i < KnifeChildren.EffectDrops
                ? kit.Mesh($"Drops{i}", effect, Primitives.Sphere, new Material($"drop{i}", Color4.White) { Unlit = true }, new Vector3(i == 0 ? -0.6f : 0.6f, 0.4f, 0), scale: new Vector3(0.35f))
                : kit.Node("Mist", effect, Vector3.Zero);
            Burst(i == 2 ? 20 : 8, i == 2 ? 1.2f : 3f).AddTo(child);
        }
        effect.SetActive(false);
    }

    private static Emitter Burst(int count, float speed) =>
        new() { PlayWhenShown = true, Burst = count, Speed = speed, Spread = 70, Lifetime = 0.5f, Size = 0.4f, Gravity = 9 };
}
