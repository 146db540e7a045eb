using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>The game's soft, warm daylight colours, shared by every prop so the scene reads as one set.</summary>
public static class Palette
{
    public static Color4 Tomato { get; } = Color4.Hex("#E8574A");
    public static Color4 Mustard { get; } = Color4.Hex("#F2B441");
    public static Color4 Leaf { get; } = Color4.Hex("#6BBF59");
    public static Color4 Sky { get; } = Color4.Hex("#5AB4E5");
    public static Color4 Cream { get; } = Color4.Hex("#FFF4DF");
    public static Color4 WoodLight { get; } = Color4.Hex("#C98B55");
    public static Color4 WoodDark { get; } = Color4.Hex("#A86B3C");
    public static Color4 DarkBrown { get; } = Color4.Hex("#5A3A2A");
    public static Color4 Asphalt { get; } = Color4.Hex("#5B5F66");
    public static Color4 LaneWhite { get; } = Color4.Hex("#F4F1E8");
    public static Color4 Grass { get; } = Color4.Hex("#8CCB6A");

    /// <summary>Default cartoon skin tone (hands, light-skinned customers).</summary>
    public static Color4 Skin { get; } = Color4.Hex("#F2C7A5");

    /// <summary>Light blue of windows and glass panes.</summary>
    public static Color4 Glass { get; } = Color4.Hex("#BFE6F7");

    /// <summary>Brushed metal of hubs, lamp heads, shaker caps.</summary>
    public static Color4 Steel { get; } = Color4.Hex("#C9CED6");

    /// <summary>Near-black of tyres, grates and eyes (soft, never pure black).</summary>
    public static Color4 Ink { get; } = Color4.Hex("#2E2A2B");

    public static Color4 Cola { get; } = Color4.Hex("#5A2E1E");
    public static Color4 OrangeJuice { get; } = Color4.Hex("#F7A531");
    public static Color4 Lemonade { get; } = Color4.Hex("#F5E27A");

    /// <summary>The colour of a drink's liquid.</summary>
    public static Color4 Of(Drink drink) => drink switch
    {
        Drink.Cola => Cola,
        Drink.OrangeJuice => OrangeJuice,
        _ => Lemonade,
    };
}
