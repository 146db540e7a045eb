using System.Numerics;
using Grillside.Engine.Render;
using Grillside.Engine.Scene;
using Grillside.Engine.Ui;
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
    public static void Wire(SceneKit kit, Kitchen k, KitchenUi ui)
    {
        var helpers = kit.Node("SceneHelpers", null, Vector3.Zero);

        var row = helpers.AddComponent<WaitingRow>();
        row.Marker = k.Knife.ObjectToSlice;
        row.Spots = k.Knife.WaitingSpots;

        var served = k.Drinks.ServeTray.AddComponent<ServedSkewer>();
        served.Skewer = k.Tray.Skewer;
        served.ServedDrink = k.Drinks.ServedDrinks;
        served.Holder = k.Drinks.ServedSkewerHolder;

        WirePour(k.Drinks);
        WireHintHighlight(kit, k, ui.Hud, helpers);

        var tally = helpers.AddComponent<ServedTally>();
        tally.CompletionText = ui.Hud.CompleteText;
        tally.MenuLabel = ui.Menu.ServedLabel;
        tally.EndLabel = ui.Hud.ServedEndLabel;

        var card = helpers.AddComponent<EndCardPlacement>();
        card.Canvas = ui.Hud.CompleteText.Parent!.GetRequiredComponent<Canvas>();
        card.Card = ui.Hud.CompleteText.GetRequiredComponent<UiRect>();
        card.Menu = ui.Hud.MenuButton.GetRequiredComponent<UiRect>();
    }

    private static void WireHintHighlight(SceneKit kit, Kitchen k, Ui.Hud hud, GameObject helpers)
    {
        var glow = Color4.Hex("#FFE27A") with { A = 0.7f };
        var material = new Material("hintRing", glow) { Unlit = true, Transparent = true };
        var mesh = MeshCache.Get("hintRing", () => new MeshBuilder().Torus(Matrix4x4.Identity, 1f, 0.09f, 40, 6, Color4.White).Build("hintRing"));
        var ring = kit.Mesh("HintRing", null, mesh, material, Vector3.Zero);
        ring.SetActive(false);

        var highlight = helpers.AddComponent<HintHighlight>();
        highlight.Hint = hud.HintPanel;
        highlight.Label = hud.HintLabel;
        highlight.Ring = ring;
        highlight.RingMaterial = material;
        highlight.Color = glow;
        highlight.Texts = ["Tap to add Drink", "Tap to add object", "Hold to cut"];
        highlight.Targets = [k.Drinks.ServedDrinks.FindDescendant("Glass")!, k.Tray.Tray, k.Knife.CuttingPlace, k.Box.Ingredients.Parent!];
        highlight.Radii = [2.0f, 5.0f, 3.6f, 6.2f];
        highlight.Heights = [0.15f, 0.9f, Layout.CounterTop + 0.75f - Layout.CuttingPlace.Y, 5.4f];
    }

    private static void WirePour(DrinkStation drinks)
    {
        var jug = drinks.DrinksOnOffer;
        var pour = jug.AddComponent<PourPose>();
        pour.Stream = drinks.PourStream;
        pour.RestPosition = jug.Position;
        pour.RestRotation = jug.Rotation;
        pour.PourRotation = Engine.Scene.Rotations.FromEuler(new Vector3(0, 0, DrinkBuilder.PourTilt));
        var spout = drinks.PourStream.Position + new Vector3(0, 0.3f, 0);
        pour.PourPosition = spout - Vector3.Transform(new Vector3(0, DrinkBuilder.SpoutHeight, 0), pour.PourRotation);
    }
}
