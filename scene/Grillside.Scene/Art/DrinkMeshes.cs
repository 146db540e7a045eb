/*
 * Models each drink twice, as a serving container and as a take-away cup. Jug picks between a
 * bottle and a shared pitcher shape that varies by colour and name, while Cup uses one shape for
 * every drink and changes only its colour. Bodies are spun from profiles, and labels, bands and
 * fruit discs are laid slightly outside those surfaces so that they don't coincide with them.
 */
using System.Numerics;
using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>Serving jugs/bottles (~6.5 tall) and take-away cups with lids and straws (~5.5 tall); origins at their bottom centres.</summary>
internal static class DrinkMeshes
{
    /// <summary>
    /// The last arm serves Lemonade and would also catch an undefined enum value.
    /// </summary>
    public static Mesh Jug(Drink drink) => drink switch
    {
        Drink.Cola => ColaBottle(),
        Drink.OrangeJuice => Pitcher(Palette.OrangeJuice, Palette.Leaf, "orange-jug"),
        _ => Pitcher(Palette.Lemonade, Palette.Mustard, "lemonade-jug"),
    };

    /// <summary>A contoured glass bottle with a red label and cap.</summary>
    private static Mesh ColaBottle()
    {
        var b = new MeshBuilder();
        var cola = Palette.Cola;
        // Bands from 6 up, where the bottle narrows above y = 4.2, are lighter than the body.
        b.Lathe(Place.Identity,
            [new(0, 0), new(1.1f, 0), new(1.25f, 0.3f), new(1.25f, 1.4f), new(1.0f, 2.3f), new(1.2f, 3.4f), new(1.1f, 4.2f), new(0.5f, 5.5f), new(0.42f, 6.2f), new(0, 6.2f)], 12,
            k => k >= 6 ? cola.Lighten(0.12f) : cola);
        // The label's radius of 1.28 clears the glass at 1.25, and the cream stripe at 1.3 clears
        // the label. Both are open tubes because their ends would be hidden.
        b.Cylinder(Place.At(0, 0.95f, 0), 1.28f, 1.28f, 1.1f, 12, Palette.Tomato, caps: false);
        b.Cylinder(Place.At(0, 0.95f, 0), 1.3f, 1.3f, 0.25f, 12, Palette.Cream, caps: false);
        b.Cylinder(Place.At(0, 6.35f, 0), 0.5f, 0.5f, 0.4f, 10, Palette.Tomato);
        b.Box(Place.At(0.35f, 3.6f, -1.05f), new Vector3(0.25f, 1.8f, 0.1f), cola.Lighten(0.45f));
        return b.Build("cola-bottle");
    }

    /// <summary>A round-bellied jug with a spout, a handle, a cap and a fruit disc on the front.</summary>
    private static Mesh Pitcher(Color4 drink, Color4 accent, string name)
    {
        var b = new MeshBuilder();
        var top = Palette.Glass.Lighten(0.5f);
        // After the rim at y = 5.9 the profile turns inwards and drops to 5.6, forming a shallow
        // recessed mouth. Bands from 5 up take the lighter top colour.
        b.Lathe(Place.Identity,
            [new(0, 0), new(1.5f, 0), new(1.85f, 0.4f), new(2.0f, 2.0f), new(1.8f, 3.8f), new(1.35f, 4.8f), new(1.3f, 5.5f), new(1.45f, 5.9f), new(1.2f, 5.9f), new(1.2f, 5.6f), new(0, 5.6f)], 14,
            k => k >= 5 ? top : drink);
        // The quarter turn points the extrusion along x, so the spout reaches from x = -1.9 to
        // -0.5 and sticks out past the neck.
        b.Extrude(Place.Rt(new Vector3(0, 90, 0), new Vector3(-1.2f, 5.35f, 0)), [new(-0.5f, 0), new(0.5f, 0), new(0.3f, 0.75f), new(-0.3f, 0.75f)], 1.4f, top);
        // Pitching the ring upright and centring it near the belly's surface buries its inner
        // half, leaving a loop handle outside.
        b.Torus(Place.Rt(new Vector3(90, 0, 0), new Vector3(1.95f, 3.4f, 0)), 1.25f, 0.28f, 12, 6, accent);
        // The 8 degree tilt leans the disc back with the narrowing belly. Successive layers step
        // forward by 0.04 in z, keeping the fruit in front of its rind.
        b.Disc(Place.Rt(new Vector3(90 - 8, 0, 0), new Vector3(0, 2.4f, 1.98f)), 0.95f, 10, Palette.Cream);
        b.Disc(Place.Rt(new Vector3(90 - 8, 0, 0), new Vector3(0, 2.4f, 2.02f)), 0.75f, 10, drink.Lighten(0.2f));
        // Each bar spans the full 1.5 diameter, so four bars at 45 degree steps draw eight spokes.
        for (int i = 0; i < 4; i++)
            b.Box(Place.Rt(new Vector3(0, 0, i * 45f), new Vector3(0, 2.4f, 2.06f)), new Vector3(1.5f, 0.08f, 0.05f), Palette.Cream);
        b.ChamferBox(Place.Rt(new Vector3(0, 20, 0), new Vector3(-0.2f, 2.4f + 1.05f, 1.88f)), new Vector3(0.7f, 0.3f, 0.3f), 0.1f, Palette.Leaf);
        return b.Build(name);
    }

    /// <summary>A paper cup in the drink's colour with a cream band, a domed lid and a striped straw.</summary>
    public static Mesh Cup(Drink drink)
    {
        var b = new MeshBuilder();
        var colour = Palette.Of(drink);
        b.Lathe(Place.Identity, [new(0, 0), new(1.2f, 0), new(1.25f, 0.1f), new(1.6f, 3.9f), new(0, 3.9f)], 14, colour);
        // The cup wall widens from about 1.37 to 1.46 over this band's height, so both radii must
        // stay above those values.
        b.Cylinder(Place.At(0, 1.9f, 0), 1.43f, 1.47f, 1.0f, 14, Palette.Cream, caps: false);
        b.Disc(Place.Rt(new Vector3(90 - 5, 0, 0), new Vector3(0, 1.9f, 1.47f)), 0.38f, 10, colour);
        // The lid starts 0.05 below the cup's top and overhangs its 1.6 radius.
        b.Lathe(Place.At(0, 3.85f, 0),
            [new(0, 0), new(1.75f, 0), new(1.75f, 0.3f), new(1.5f, 0.4f), new(1.35f, 0.85f), new(0.9f, 1.1f), new(0, 1.15f)], 14,
            k => k == 1 ? Palette.Cream.Darken(0.05f) : Color4.White);
        AddStraw(b);
        return b.Build($"cup-{drink}");
    }

    private static void AddStraw(MeshBuilder b)
    {
        // The base at y = 4.6 is hidden under the lid's dome, which peaks at 5.0; the roll leans
        // the straw towards +x.
        var m = Place.Rt(new Vector3(0, 0, -12), new Vector3(0.3f, 4.6f, 0.1f));
        var profile = new List<Vector2> { new(0, 0) };
        // The repeated radius adds no shape: the seven rings exist to cut the side into six bands
        // of 0.5 for alternating stripes.
        for (int i = 0; i <= 6; i++) profile.Add(new Vector2(0.16f, i * 0.5f));
        profile.Add(new Vector2(0, 3.0f));
        b.Lathe(m, profile, 8, k => k % 2 == 0 ? Palette.Tomato : Color4.White);
    }
}
