using System.Numerics;
using Grillside.Engine.Render;
using Grillside.Engine.Scene;
using Grillside.Scene.Art;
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
        row.Marker = refs.ObjectToSlice;
        row.Spots = refs.WaitingSpots;

        var served = refs.ServeTray.AddComponent<ServedSkewer>();
        served.Skewer = refs.Skewer;
        served.ServedDrink = refs.ServedDrinks;
        served.Holder = refs.ServedSkewerHolder;

        WirePour(refs);
        WireHintHighlight(kit, refs, helpers);

        var tally = helpers.AddComponent<ServedTally>();
        tally.CompletionText = refs.CompleteText;
        tally.MenuLabel = refs.ServedMenuLabel;
        tally.EndLabel = refs.ServedEndLabel;
    }

    private static void WireHintHighlight(SceneKit kit, KitchenRefs refs, GameObject helpers)
    {
        var glow = Color4.Hex("#FFE27A") with { A = 0.7f };
        var material = new Material("hintRing", glow) { Unlit = true, Transparent = true };
        var mesh = MeshCache.Get("hintRing", () => new MeshBuilder().Torus(Matrix4x4.Identity, 1f, 0.09f, 40, 6, Color4.White).Build("hintRing"));
        var ring = kit.Mesh("HintRing", null, mesh, material, Vector3.Zero);
        ring.SetActive(false);

        var highlight = helpers.AddComponent<HintHighlight>();
        highlight.Hint = refs.HintPanel;
        highlight.Label = refs.HintLabel;
        highlight.Ring = ring;
        highlight.RingMaterial = material;
        highlight.Color = glow;
        highlight.Texts = ["Tap to add Drink", "Tap to add object", "Hold to cut"];
        highlight.Targets = [refs.ServedDrinks.FindDescendant("Glass")!, refs.Tray, refs.CuttingPlace, refs.Ingredients.Parent!];
        highlight.Radii = [2.0f, 5.0f, 3.6f, 6.2f];
        highlight.Heights = [0.15f, 0.9f, Layout.CounterTop + 0.75f - Layout.CuttingPlace.Y, 5.4f];
    }

    private static void WirePour(KitchenRefs refs)
    {
        var jug = refs.DrinksOnOffer;
        var pour = jug.AddComponent<PourPose>();
        pour.Stream = refs.PourStream;
        pour.RestPosition = jug.Position;
        pour.RestRotation = jug.Rotation;
        pour.PourRotation = Engine.Scene.Rotations.FromEuler(new Vector3(0, 0, DrinkBuilder.PourTilt));
        var spout = refs.PourStream.Position + new Vector3(0, 0.3f, 0);
        pour.PourPosition = spout - Vector3.Transform(new Vector3(0, DrinkBuilder.SpoutHeight, 0), pour.PourRotation);
    }
}
