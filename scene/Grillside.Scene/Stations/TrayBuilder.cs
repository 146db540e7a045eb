using System.Numerics;
using Grillside.Engine.Render;
using Grillside.Engine.Scene;
using Grillside.Game;
using Grillside.Scene.Building;

namespace Grillside.Scene.Stations;

/// <summary>
/// The skewer station: the tray (hidden until Next; its collider off while idle) whose six slots each
/// hold a tappable piece, the hand with six carried pieces, the six piece templates, the skewer with
/// its two own children (the rest it lies in, hidden on the burner, and the stick), the six places
/// along it ("compPos"), the hand-over point ("seekhFinalPos") and the burner spot ("OnBurner").
/// The skewer's own z axis runs along its stick, so turning it about z turns it over the coals.
/// </summary>
internal static class TrayBuilder
{
    public static TrayStation Build(SceneKit kit)
    {
        var tray = kit.Mesh("Tray", null, Props.Tray(), kit.Painted, Layout.Tray, scale: new Vector3(Layout.TrayScale));
        kit.Box(tray, new Vector3(15, 6, 10), new Vector3(0, 2, 0), enabled: false);
        for (int i = 0; i < 6; i++)
        {
            var art = Ingredients.TrayPieces[i];
            var slot = kit.Node($"Slot{i}", tray, Props.TraySlot(i));
            var piece = kit.Mesh(art, slot, Props.Piece(art), RawMaterial(kit, art), new Vector3(0, 1.3f, 0), scale: new Vector3(0.85f));
            kit.Box(piece, new Vector3(2.6f, 2.6f, 2.6f));
        }
        tray.SetActive(false);

        // Pieces go on from the tip (+x) inwards, one slot of the stick (2.4) apart.
        var finalPosition = kit.Node("seekhFinalPos", null, Layout.Skewer + new Vector3(11.5f, 3.5f, 0));
        var places = kit.Node("compPos", null, Vector3.Zero);
        for (int i = 0; i < 6; i++)
            kit.Node($"Place{i}", places, Layout.Skewer + new Vector3(6f - 2.4f * i, 0, 0));

        var skewer = kit.Node("seekh", null, Layout.Skewer, new Vector3(0, 90, 0));
        kit.Mesh(nameof(SkewerChildren.Rest), skewer, Props.SkewerRest(), kit.Painted, new Vector3(0, -1.4f, 0));
        kit.Mesh(nameof(SkewerChildren.Stick), skewer, Props.Skewer(), kit.Painted, Vector3.Zero, new Vector3(0, -90, 0));
        var onBurner = kit.Node("OnBurner", null, Layout.OnBurner, new Vector3(0, 90, 0));

        var hand = kit.Mesh("TrayHand", null, Props.Hand(), kit.Painted, Layout.Tray + new Vector3(0, 6, 4));
        for (int i = 0; i < 6; i++)
        {
            var art = Ingredients.TrayPieces[i];
            kit.Mesh(art + "Carried", hand, Props.Piece(art), RawMaterial(kit, art), new Vector3(0, 1.6f, -0.6f), scale: new Vector3(0.8f)).SetActive(false);
        }
        hand.SetActive(false);
        var templates = new GameObject[6];

        for (int i = 0; i < 6; i++)
        {
            var art = Ingredients.TrayPieces[i];
            var template = kit.World.CreateTemplate("Piece_" + art);
            template.Tag = art;
            template.Position = finalPosition.Position;
            // The piece's own x is its hole: along the stick, which lies along world x.
            var r = template.AddComponent<MeshRenderer>();
            r.Mesh = Props.Piece(art);
            r.Material = RawMaterial(kit, art);
            templates[i] = template;
        }

        var halfCooked = new Material[GameManager.IngredientTags.Length];
        var grilled = new Material[GameManager.IngredientTags.Length];
        for (int i = 0; i < GameManager.IngredientTags.Length; i++)
        {
            var tag = GameManager.IngredientTags[i];
            halfCooked[i] = kit.Material(tag + "Browning", Props.HalfCookedColor(tag));
            grilled[i] = kit.Material(tag + "Grilled", Props.GrilledColor(tag));
        }
        return new TrayStation(tray, templates, hand, finalPosition, places, skewer, onBurner, halfCooked, grilled);
    }

    private static Material RawMaterial(SceneKit kit, string art) => kit.Material(art + "Raw", Props.RawColor(art));
}
