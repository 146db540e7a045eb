/*
 * Builds the scenery around the stall under one "Street" object and returns the cars with their
 * targets for the wiring. Meshes come from MeshCache, so repeated props share one mesh and a
 * reload reuses them; the key alone decides which mesh is returned, so each variant needs its own
 * key. Heights start from Layout.Ground and depths of the road, pavements, lamps, bench and lanes
 * from Layout.RoadZ.
 */
using System.Numerics;
using Grillside.Engine.Scene;
using Grillside.Scene.Art;

namespace Grillside.Scene.Building;

/// <summary>The street: grass, the road behind the customers with its pavements, trees, lamps, benches,
/// houses and hills, and the four cars driving on loops, each under a parent with its target.</summary>
internal static class StreetBuilder
{
    /// <summary>The art kit's street props are toy-sized; the street is built at this scale around the people.</summary>
    private const float StreetScale = 4f;

    public static Street Build(SceneKit kit)
    {
        var street = kit.Node("Street", null, Vector3.Zero);
        float g = Layout.Ground;
        // Lies 0.05 below street level so that it does not share a plane with the road and flicker
        // through it.
        kit.Mesh("Grass", street, MeshCache.Get("grass", RoadMeshes.Grass), kit.Painted, new Vector3(90, g - 0.05f, -120), scale: new Vector3(2.5f, 1, 2.5f));
        kit.Mesh("Road", street, MeshCache.Get("road", RoadMeshes.Road), kit.Painted, new Vector3(90, g, Layout.RoadZ), scale: new Vector3(2.5f, 1, 70f / 16f));
        var sidewalk = MeshCache.Get("sidewalk", RoadMeshes.Sidewalk);
        kit.Mesh("NearPavement", street, sidewalk, kit.Painted, new Vector3(90, g, Layout.RoadZ + 35), scale: new Vector3(2.5f, 1.2f, 2.2f));
        kit.Mesh("FarPavement", street, sidewalk, kit.Painted, new Vector3(90, g, Layout.RoadZ - 35), new Vector3(0, 180, 0), new Vector3(2.5f, 1.2f, 2.2f));

        var s = new Vector3(StreetScale);
        (float X, float Z, int Kind)[] trees = [(20, -30, 1), (160, -28, 0), (-20, -140, 0), (45, -135, 1), (135, -138, 0), (200, -132, 1), (-60, -20, 0), (230, -25, 1)];
        // The turn comes from the tree's x, so it varies between trees yet is the same on every
        // load: x = 160 gives 1120 % 360 = 40 degrees.
        foreach (var (x, z, kind) in trees)
            kit.Mesh("Tree", street, MeshCache.Get("tree" + kind, () => RoadMeshes.Tree(kind)), kit.Painted, new Vector3(x, g, z), new Vector3(0, x * 7 % 360, 0), s * (kind == 0 ? 1.1f : 1f));
        foreach (var x in new[] { 30f, 150f })
            kit.Mesh("Lamp", street, MeshCache.Get("lamp", RoadMeshes.LampPost), kit.Painted, new Vector3(x, g, Layout.RoadZ + 44), scale: new Vector3(3.2f));
        kit.Mesh("Bench", street, MeshCache.Get("bench", RoadMeshes.Bench), kit.Painted, new Vector3(55, g, Layout.RoadZ - 48), new Vector3(0, 180, 0), new Vector3(3f));
        // Seven houses share four meshes (variants 0, 1, 2, 3, 0, 1, 2), 80 apart from x = -150 to
        // 330, with odd ones set 20 further back.
        for (int i = 0; i < 7; i++)
        {
            int variant = i % 4;
            kit.Mesh("House", street, MeshCache.Get("house" + variant, () => RoadMeshes.Building(variant)), kit.Painted,
                new Vector3(-150 + i * 80, g, -175 - (i % 2) * 20), scale: new Vector3(3.6f));
        }
        // The lambda captures the loop variable itself; that works because MeshCache.Get calls it
        // before returning, while i still has this value.
        for (int i = 0; i < 4; i++)
            kit.Mesh("Hill", street, MeshCache.Get("hill" + i, () => RoadMeshes.Hill(60, i)), kit.Painted, new Vector3(-250 + i * 220, g - 10, -330), scale: new Vector3(3f, 1.6f, 2f));

        var carObjects = new GameObject[4];
        var carTargets = new GameObject[4];
        // Two lanes: cars 0 and 1 drive towards +x on the far lane, cars 2 and 3 towards −x on the near one.
        (float Lane, float From, float To)[] cars =
        [
            (Layout.RoadZ - 16, -150, 330),
            (Layout.RoadZ - 16, -390, 330),
            (Layout.RoadZ + 16, 330, -150),
            (Layout.RoadZ + 16, 570, -150),
        ];
        for (int i = 0; i < 4; i++)
        {
            var (lane, from, to) = cars[i];
            int colour = i;
            // The car and its target share this unscaled parent, so they differ only in local x,
            // and with the street at the origin that equals world x.
            var lanePath = kit.Node($"CarLane{i}", street, new Vector3(0, g, lane));
            var mesh = MeshCache.Get("car" + i, () => CarMeshes.Car(CarMeshes.BodyColors[colour]));
            // Turned by its direction of travel: from -150 to 330 gives 0 degrees, from 330 to
            // -150 gives 180. The scale sits on the car alone, so the target's distance is not
            // multiplied by it.
            carObjects[i] = kit.Mesh($"car{i}", lanePath, mesh, kit.Painted, new Vector3(from, 0, 0), new Vector3(0, to > from ? 0 : 180, 0), s);
            carTargets[i] = kit.Node($"carPos{i}", lanePath, new Vector3(to, 0, 0));
        }
        return new Street(carObjects, carTargets);
    }
}
