using System.Numerics;
using Grillside.Engine.Physics;
using Grillside.Engine.Render;
using Grillside.Game;
using Grillside.Scene.Building;

namespace Grillside.Scene.Stations;

/// <summary>
/// The drink station and the serving tray. The tray (the one the customer takes) carries "finalDrink"
/// (hidden until Finish): children 0 to 2 the garnish of each drink, child 3 the glass. Being under
/// "finalDrink" keeps the glass out of reach until the drink view. The glass: child 0 its body,
/// child 1 the drink inside (in tiny model units, grown to full size by the pour), child 2 the stream.
/// "drink" child 0 holds the three bottles on offer, one shown over the glass. "trayPos" child 0's
/// world values are the tray's pose in the customer's hand.
/// </summary>
internal static class DrinkBuilder
{
    public static readonly string[] Drinks = ["cola", "orange", "lemonade"];

    /// <summary>The glass's place on the tray (tray-local): world +1.5 x, −2.2 z from the tray's middle.</summary>
    public static readonly Vector3 GlassOnTray = new(2.2f, 0.5f, 1.5f);

    /// <summary>Where the stream leaves the jug's spout, above the glass's rim (glass-local).</summary>
    public static readonly Vector3 StreamStart = new(0.2f, 5.6f, 0);

    /// <summary>The jug on offer stands at the counter's front right corner, clear of the tray and the view of the glass.</summary>
    public static readonly Vector3 JugRest = Layout.ServeTray + new Vector3(2.2f, 0, 4.3f);

    /// <summary>The jug's spout height above its base (the models are about 6 tall).</summary>
    public const float SpoutHeight = 6.0f;

    /// <summary>How far the jug tips over the glass while it pours, about z (its top leaning towards −x, the glass).</summary>
    public const float PourTilt = 115f;

    /// <summary>The skewer's place on the tray, its stick running front to back (tray-local, turned back to the world's axes), and its size there.</summary>
    public static readonly Vector3 SkewerOnTray = new(0, 0.9f, -1.9f);
    public const float SkewerOnTrayScale = 0.38f;

    public static DrinkStation Build(SceneKit kit)
    {
        var tray = kit.Mesh("ServeTray", null, Props.ServeTray(), kit.Painted, Layout.ServeTray, Layout.ServeTrayAngles);

        // The tray is turned a quarter: its local +z points along world +x. The glass stands at the back
        // right, away from the grill; the served skewer lies along the left half (see ServedSkewer).
        var served = kit.Node("finalDrink", tray, GlassOnTray);
        for (int i = 0; i < 3; i++)
            kit.Mesh(Drinks[i] + "Garnish", served, Props.Garnish(i), kit.Painted, new Vector3(1.0f, 4.1f, 0)).SetActive(false);
        var glass = kit.Node("Glass", served, Vector3.Zero);
        kit.Mesh(nameof(GlassChildren.GlassBody), glass, Props.Glass(), kit.Material("glass", new Color4(0.85f, 0.95f, 1f, 0.38f), transparent: true), Vector3.Zero);
        var liquid = kit.Mesh(nameof(GlassChildren.DrinkInside), glass, Props.Liquid(), kit.Material("juice", Color4.Hex("#F7B541")), new Vector3(0, 0.15f, 0), scale: new Vector3(100, 2, 97));
        liquid.SetActive(false);
        var stream = kit.Node(nameof(GlassChildren.PourStream), glass, StreamStart, new Vector3(180, 0, 0));
        new Emitter { Rate = 60, Speed = 3, Spread = 4, Gravity = 6, Lifetime = 1.0f, Size = 0.3f, Color = Color4.Hex("#F7B541") }.AddTo(stream);
        stream.SetActive(false);
        kit.Box(glass, new Vector3(3, 4.5f, 3), new Vector3(0, 2.2f, 0));
        glass.AddComponent<Game.Drink>();
        served.SetActive(false);
        var skewerHolder = kit.Node("ServedSkewer", tray, SkewerOnTray, new Vector3(0, -90, 0), new Vector3(SkewerOnTrayScale));
        skewerHolder.SetActive(false);

        // The chosen jug stands on the counter beside the tray, out of the way of the serving view.
        var offer = kit.Node("drink", null, JugRest);
        var bottles = kit.Node("Bottles", offer, Vector3.Zero);
        for (int i = 0; i < 3; i++)
            kit.Mesh(Drinks[i] + "Bottle", bottles, Props.Bottle(i), kit.Painted, Vector3.Zero, new Vector3(0, -30, 0)).SetActive(false);

        var trayPos = kit.Node("trayPos", null, Vector3.Zero);
        var trayTarget = kit.Node("InHand", trayPos, Layout.TrayInHand, Layout.TrayInHandAngles);

        var celebration = kit.Node("Celebration", null, Layout.CharacterSpots[0] + new Vector3(0, 36, 5));
        new Emitter
        {
            PlayWhenShown = true, Burst = 80, Rate = 40, Speed = 10, Spread = 60, Gravity = 8, Lifetime = 2.4f, Size = 0.8f,
            Color = Color4.Hex("#F2B441"),
        }.AddTo(celebration);
        celebration.SetActive(false);
        return new DrinkStation(offer, served, tray, stream, skewerHolder, trayTarget, celebration);
    }
}
