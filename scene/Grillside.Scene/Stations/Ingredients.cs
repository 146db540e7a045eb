namespace Grillside.Scene.Stations;

/// <summary>The six ingredients in the box, in compartment order, with their tags.</summary>
internal static class Ingredients
{
    public const string NonSliceable = "nonSliceable";

    /// <summary>Art name and tag of each box ingredient; the tag "nonSliceable" marks the two the knife skips.</summary>
    public static readonly (string Art, string Tag)[] Box =
    [
        ("tomato", "tomato"),
        ("onion", "onion"),
        ("mushroom", NonSliceable),
        ("Cucumber", "Cucumber"),
        ("potatoe", "potatoe"),
        ("meat", NonSliceable),
    ];

    /// <summary>The tray's six pieces, slot by slot (tags the grill recognises).</summary>
    public static readonly string[] TrayPieces = ["meat", "tomato", "onion", "mushroom", "potatoe", "Cucumber"];

    /// <summary>Slices a sliceable ingredient is cut into (the last one is the final slice).</summary>
    public const int SliceCount = 6;
}
