using System.Numerics;
using Grillside.Engine.Render;
using Grillside.Game;
using Grillside.Scene.Building;

namespace Grillside.Scene.Stations;

/// <summary>
/// The burner with glowing coals and a flame, and the seasoning props ("salt"): children 0 to 2 the
/// salt, pepper and chili shakers, 3 the lemon, 4 the shared sprinkle shown with each shaker. The
/// props hang upside down from the holder's origin, which swings to the seasoning point above the skewer.
/// </summary>
internal static class GrillBuilder
{
    /// <summary>Salt, pepper and chili grains.</summary>
    private static readonly Color4[] GrainColors = [Color4.Hex("#FBFAF4"), Color4.Hex("#3B302A"), Color4.Hex("#D9452B")];

    /// <summary>A light, steady fall of grains (or drops) from a seasoning prop while it shows, along the prop's own +y.</summary>
    private static void Sprinkle(SceneKit kit, Engine.Scene.GameObject prop, Vector3 at, Color4 color)
    {
        var spout = kit.Node("Grains", prop, at);
        new Emitter { PlayWhenShown = true, Rate = 45, Speed = 2.2f, Spread = 14, Gravity = 9, Lifetime = 0.55f, Size = 0.2f, Radius = 0.25f, Color = color }.AddTo(spout);
    }

    public static GrillStation Build(SceneKit kit)
    {
        // Built into the counter: the grate stands a little above the counter top, the body sinks into it.
        var burner = kit.Mesh("Burner", null, Props.Grill(), kit.Painted, Layout.Burner, scale: new Vector3(Layout.BurnerWidth, 1, 1));
        kit.Mesh("Coals", burner, Props.Coals(), kit.Material("coals", Color4.White).SetColor(Material.EmissionColorName, Color4.Hex("#B8431C")), Vector3.Zero);
        kit.Mesh("FlameTongues", burner, Props.Flame(), kit.Material("flame", Color4.White, unlit: true), new Vector3(-3, -0.4f, 0));
        kit.Mesh("FlameTongues2", burner, Props.Flame(), kit.Material("flame", Color4.White, unlit: true), new Vector3(3.5f, -0.4f, 0.5f), scale: new Vector3(0.8f));
        var flame = kit.Node("Flame", burner, new Vector3(0, -0.2f, 0));
        new Emitter
        {
            PlayOnAwake = true, Rate = 26, Speed = 1.6f, Spread = 12, Radius = 3.5f * Layout.BurnerWidth, Lifetime = 0.6f, Size = 0.45f, Gravity = -1.5f,
            Color = Color4.Hex("#FFA63D"),
        }.AddTo(flame);

        var salt = kit.Node("salt", null, Layout.SeasoningRest);
        // Turned over: base up, the holed cap at the holder's origin.
        string[] shakers = [nameof(SeasoningProps.SaltShaker), nameof(SeasoningProps.PepperShaker), nameof(SeasoningProps.ChiliShaker)];
        for (int i = 0; i < 3; i++)
        {
            var shaker = kit.Mesh(shakers[i], salt, Props.Shaker(i), kit.Painted, new Vector3(0, 4.3f, 0), new Vector3(180, 0, 20));
            // Grains leave the cap (the shaker's top, turned downwards) and fall onto the skewer below.
            Sprinkle(kit, shaker, new Vector3(0, 4.3f, 0), GrainColors[i]);
        }
        var lemon = kit.Mesh(nameof(SeasoningProps.Lemon), salt, Props.Lemon(), kit.Painted, new Vector3(0, 1.0f, 0), new Vector3(160, 0, 0));
        Sprinkle(kit, lemon, new Vector3(0, 0.2f, 0), Color4.Hex("#F5E27A"));
        kit.Mesh(nameof(SeasoningProps.Sprinkle), salt, Props.Sprinkle(), kit.Painted, new Vector3(0, -1.1f, 0));
        foreach (var child in salt.Children) child.SetActive(false);
        salt.SetActive(false);
        return new GrillStation(salt);
    }
}
