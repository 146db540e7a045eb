using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>How one customer looks: skin, shirt, trousers and hair colours, and whether they wear a cap (else a hair bun).</summary>
public sealed record CharacterLook(Color4 Skin, Color4 Shirt, Color4 Trousers, Color4 Hair, bool Hat)
{
    /// <summary>The cap's colour when <see cref="Hat"/> is set.</summary>
    public Color4 HatColor { get; init; } = Palette.Mustard;

    /// <summary>Shoe upper colour.</summary>
    public Color4 Shoes { get; init; } = Palette.Cream;

    /// <summary>A stripe across the shirt's chest.</summary>
    public Color4 ShirtStripe { get; init; } = Palette.Cream;

    /// <summary>Light skin, sky-blue striped tee, denim trousers, brown hair under a mustard cap.</summary>
    public static CharacterLook Customer1 { get; } = new(Palette.Skin, Palette.Sky, Color4.Hex("#3F5A86"), Color4.Hex("#6B4430"), true)
    {
        HatColor = Palette.Mustard,
        ShirtStripe = Palette.Cream,
        Shoes = Palette.Tomato,
    };

    /// <summary>Deeper skin, tomato-red tee with a mustard stripe, cream trousers, black hair in a bun.</summary>
    public static CharacterLook Customer2 { get; } = new(Color4.Hex("#B97A52"), Palette.Tomato, Color4.Hex("#EADBC0"), Color4.Hex("#2B2222"), false)
    {
        ShirtStripe = Palette.Mustard,
        Shoes = Palette.Leaf,
    };
}
