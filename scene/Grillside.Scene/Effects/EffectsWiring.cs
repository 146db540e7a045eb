using System.Numerics;
using Grillside.Engine.Render;
using Grillside.Engine.Scene;
using Grillside.Engine.Ui;
using Grillside.Scene.Art;
using Grillside.Scene.Building;
using Grillside.Scene.Controls;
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
        WireBusyCues(k);
        WireGlassRelays(kit, k.Drinks);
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
        highlight.Texts = ["Tap to add Drink", "Tap to add object", CutHintWording.Hold, CutHintWording.Tap];
        highlight.Targets = [k.Drinks.ServedDrinks.FindDescendant("Glass")!, k.Tray.Tray, k.Knife.CuttingPlace, k.Knife.CuttingPlace, k.Box.Ingredients.Parent!];
        float board = Layout.CounterTop + 0.75f - Layout.CuttingPlace.Y;
        highlight.Radii = [2.0f, 5.0f, 3.6f, 3.6f, 6.2f];
        highlight.Heights = [0.15f, 0.9f, board, board, 5.4f];
    }

    /// <summary>The box's ingredients (each drawn by its movable part) and the tray's pieces.</summary>
    private static void WireBusyCues(Kitchen k)
    {
        var ingredients = k.Box.Ingredients;
        var box = ingredients.AddComponent<BusyStationCue>();
        box.Pieces = [.. ingredients.Children];
        box.Visuals = [.. ingredients.Children.Select(c => c.GetChild(0))];

        var tray = k.Tray.Tray.AddComponent<BusyStationCue>();
        tray.Pieces = [.. k.Tray.Tray.Children.Select(slot => slot.GetChild(0))];
        tray.Visuals = tray.Pieces;
    }

    /// <summary>The jug on offer and the set-up around the glass (its garnish, a hand's breadth round it) take the glass's tap too.</summary>
    private static void WireGlassRelays(SceneKit kit, DrinkStation drinks)
    {
        var glass = drinks.ServedDrinks.FindDescendant("Glass")!;
        var jug = drinks.DrinksOnOffer;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < DrinkBuilder.Drinks.Length; i++)
        {
            var mesh = Props.Bottle(i);
            min = Vector3.Min(min, mesh.BoundsMin);
            max = Vector3.Max(max, mesh.BoundsMax);
        }
        // The bottles stand turned about y: a square as wide as their widest side holds every turn.
        float side = 2 * MathF.Max(MathF.Max(-min.X, max.X), MathF.Max(-min.Z, max.Z));
        kit.Box(jug, new Vector3(side, max.Y - min.Y, side), new Vector3(0, (min.Y + max.Y) / 2, 0), enabled: false);
        jug.AddComponent<GlassTapRelay>().Glass = glass;

        kit.Box(drinks.ServedDrinks, new Vector3(5, 6.5f, 5), new Vector3(0.4f, 2.8f, 0), enabled: false);
        drinks.ServedDrinks.AddComponent<GlassTapRelay>().Glass = glass;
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
