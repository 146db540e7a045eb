using System.Numerics;
using Grillside.Engine.Scene;
using Grillside.Engine.Ui;

namespace Grillside.Scene.Effects;

/// <summary>
/// Keeps the level-complete card and the menu button in the strip under the counter's top edge, where
/// the counter already hides the customer's legs, so the customer who has just eaten and now cheers
/// (arms flung up and out) stays in full view above them. Where the window is wide enough the two
/// stand side by side in one row, the card left of the menu button; in a narrow window the card
/// stands just above the button. Only the two rectangles' places change; the director still shows
/// and hides both.
/// </summary>
public sealed class EndCardPlacement : Component
{
    /// <summary>The menu button's vertical centre above the bottom edge (clear of the bottom banner), in UI units;
    /// side by side, the card's centre too.</summary>
    public const float RowY = -158;

    /// <summary>The card's and the button's sizes, the gap between them and the least margin to the window's side, in UI units.
    /// The card is two columns wide, the title and served count and then the rating (Orders.RatingCard); with the
    /// button and margins it still makes one row in a 4:3 window.</summary>
    public static readonly Vector2 CardSize = new(756, 108), MenuSize = new(280, 104);
    public const float Gap = 24, SideMargin = 24, StackGap = 8;

    public Canvas Canvas = null!;
    public UiRect Card = null!;
    public UiRect Menu = null!;

    /// <summary>The narrowest canvas, in UI units, that fits the card and the button side by side.</summary>
    public static float RowWidth => CardSize.X + Gap + MenuSize.X + 2 * SideMargin;

    protected override void Start() => Place();

    protected override void Update() => Place();

    private void Place()
    {
        var screen = World.Screen.Size;
        float canvasWidth = screen.X / Canvas.ScaleFor(screen);
        if (canvasWidth >= RowWidth)
        {
            // The row is centred as a whole: the card's middle sits left of the window's middle.
            float row = CardSize.X + Gap + MenuSize.X;
            Card.Position = new Vector2(-row / 2 + CardSize.X / 2, RowY);
            Menu.Position = new Vector2(row / 2 - MenuSize.X / 2, RowY);
        }
        else
        {
            Menu.Position = new Vector2(0, RowY);
            Card.Position = new Vector2(0, RowY - MenuSize.Y / 2 - StackGap - CardSize.Y / 2);
        }
    }
}
