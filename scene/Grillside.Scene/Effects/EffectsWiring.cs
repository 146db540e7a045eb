using System.Numerics;
using Grillside.Engine.Scene;
using Grillside.Scene.Building;
using Grillside.Scene.Stations;

namespace Grillside.Scene.Effects;

/// <summary>
/// The scene's own helpers that only make the play read better: the waiting row, the jug that pours,
/// the skewer carried on the serving tray and the served count. They watch the game's objects and move
/// or show scene objects of their own; no game component knows about them.
/// </summary>
internal static class EffectsWiring
{
    public static void Wire(SceneKit kit, KitchenRefs refs)
    {
        var helpers = kit.Node("SceneHelpers", null, Vector3.Zero);

        var row = helpers.AddComponent<WaitingRow>();
        row.marker = refs.ObjectToSlice;
        row.spots = refs.WaitingSpots;

        var served = refs.ServeTray.AddComponent<ServedSkewer>();
        served.skewer = refs.Skewer;
        served.servedDrink = refs.ServedDrinks;
        served.holder = refs.ServedSkewerHolder;

        WirePour(refs);

        var tally = helpers.AddComponent<ServedTally>();
        tally.completionText = refs.CompleteText;
        tally.menuLabel = refs.ServedMenuLabel;
        tally.endLabel = refs.ServedEndLabel;
    }

    private static void WirePour(KitchenRefs refs)
    {
        var jug = refs.DrinksOnOffer;
        var pour = jug.AddComponent<PourPose>();
        pour.stream = refs.PourStream;
        pour.restPosition = jug.Position;
        pour.restRotation = jug.Rotation;
        pour.pourRotation = Engine.Scene.Rotations.FromEuler(new Vector3(0, 0, DrinkBuilder.PourTilt));
        var spout = refs.PourStream.Position + new Vector3(0, 0.3f, 0);
        pour.pourPosition = spout - Vector3.Transform(new Vector3(0, DrinkBuilder.SpoutHeight, 0), pour.pourRotation);
    }
}
