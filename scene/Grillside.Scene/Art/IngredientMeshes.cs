using System.Collections.Concurrent;
using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>
/// Meshes and cooking colours of the seven ingredients, by the game's names: "avocado", "mushroom",
/// "potatoe", "Cucumber", "onion", "tomato", "meat" (matched ignoring case; "potato" works too).
/// Meshes are built once per request key and shared.
/// </summary>
public static class IngredientMeshes
{
    private static readonly ConcurrentDictionary<string, Mesh> Cache = new();

    /// <summary>The game's ingredient names, in the game's spelling.</summary>
    public static IReadOnlyList<string> Names { get; } = ["avocado", "mushroom", "potatoe", "Cucumber", "onion", "tomato", "meat"];

    /// <summary>The whole ingredient as it lies in the crate (~3.5 units; cucumber 5.6 long); origin at its bottom centre.</summary>
    public static Mesh Whole(string name) => Cache.GetOrAdd($"{Key(name)}/whole", _ => Art(name).Whole());

    /// <summary>
    /// <paramref name="count"/> slices that together make the ingredient laid along x: slice i belongs at
    /// x = (i − (count − 1) / 2) · <see cref="SliceThickness"/>; each mesh's origin is its own centre.
    /// </summary>
    public static IReadOnlyList<Mesh> Slices(string name, int count)
    {
        if (count < 1) throw new ArgumentOutOfRangeException(nameof(count), count, "At least one slice.");
        var art = Art(name);
        var slices = new Mesh[count];
        for (int i = 0; i < count; i++)
        {
            int index = i;
            slices[i] = Cache.GetOrAdd($"{Key(name)}/slice/{i}/{count}", _ => art.Slice(index, count));
        }
        return slices;
    }

    /// <summary>The thickness of one slice along x when cut into <paramref name="count"/>, units.</summary>
    public static float SliceThickness(string name, int count) => Art(name).SliceThickness(count);

    /// <summary>A skewer piece ~2.5 units in near-white (give it a material coloured by the cooking state); origin at its centre, skewer along x.</summary>
    public static Mesh Piece(string name) => Cache.GetOrAdd($"{Key(name)}/piece", _ => Art(name).Piece());

    /// <summary>The piece's material colour before grilling.</summary>
    public static Color4 RawColor(string name) => Art(name).Raw;

    /// <summary>The piece's material colour half way: browning.</summary>
    public static Color4 HalfCookedColor(string name) => Art(name).HalfCooked;

    /// <summary>The piece's material colour when done: deep brown with char.</summary>
    public static Color4 GrilledColor(string name) => Art(name).Grilled;

    private static string Key(string name) => name.Trim().ToLowerInvariant() switch
    {
        "potato" => "potatoe",
        var k => k,
    };

    private static IIngredientArt Art(string name) => Key(name) switch
    {
        "avocado" => Arts.Avocado,
        "mushroom" => Arts.Mushroom,
        "potatoe" => Arts.Potato,
        "cucumber" => Arts.Cucumber,
        "onion" => Arts.Onion,
        "tomato" => Arts.Tomato,
        "meat" => Arts.Meat,
        _ => throw new ArgumentException($"Unknown ingredient '{name}'.", nameof(name)),
    };
}
