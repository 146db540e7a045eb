using System.Numerics;
using Grillside.Engine.Render;
using Grillside.Engine.Scene;
using Grillside.Engine.Ui;
using Grillside.Game;

namespace Grillside.Scene.Orders;

/// <summary>
/// The customer's order in a speech bubble: from the moment the box opens until the knife comes out,
/// three ingredient pictures over the drink's. The drink is the one the Finish press will pour: the next
/// draw of the game's random stream, looked at without being drawn. In a wide window the bubble stands
/// under the customers in the top-right corner, its tail towards them; in a tall one it sits under the box,
/// above the banner, where the view is free.
/// </summary>
public sealed class OrderBubble : Component
{
    public static readonly Vector2 Size = new(276, 196);

    /// <summary>Clear of the top edge (under the hint's row in a tall window) and of the banner.</summary>
    private const float WideMarginX = 16, WideTop = 150, TallAboveBottom = 140;

    public GameObject Bubble = null!;
    public LevelProgress Progress = null!;
    public GameObject PlayButton = null!;
    public GameObject Knife = null!;
    public GameObject Tail = null!;
    public UiImage[] Ingredients = [];
    public UiImage Drink = null!;
    public Sprite[] IngredientSprites = [];
    public Sprite[] DrinkSprites = [];
    private UiRect _rect = null!;
    private bool _shown, _done;
    private int _tall = -1;

    protected override void Start() => _rect = Bubble.GetRequiredComponent<UiRect>();

    protected override void Update()
    {
        if (_done) return;
        if (!_shown)
        {
            // OpenBox opens picking; the menu is gone by then.
            if (!GlobalValues.selection || PlayButton.ActiveSelf) return;
            _shown = true;
            Progress.SetDrink(World.Random.PeekRange(0, DrinkSprites.Length));
            var (a, b, c) = Progress.Order.Places();
            Ingredients[0].Sprite = IngredientSprites[a];
            Ingredients[1].Sprite = IngredientSprites[b];
            Ingredients[2].Sprite = IngredientSprites[c];
            Drink.Sprite = DrinkSprites[Progress.Order.Drink];
            Place();
            Bubble.SetActive(true);
            return;
        }
        if (Knife.ActiveSelf)
        {
            _done = true;
            Bubble.SetActive(false);
            return;
        }
        Place();
    }

    /// <summary>Follows the window's shape: set only when it changes from wide to tall or back.</summary>
    private void Place()
    {
        var screen = World.Screen.Size;
        int tall = screen.X < screen.Y ? 1 : 0;
        if (tall == _tall) return;
        _tall = tall;
        if (tall == 1)
        {
            _rect.Anchor(0.5f, 1f);
            _rect.Position = new Vector2(0, -(TallAboveBottom + Size.Y / 2));
        }
        else
        {
            _rect.Anchor(1f, 0f);
            _rect.Position = new Vector2(-(WideMarginX + Size.X / 2), WideTop + Size.Y / 2);
        }
        Tail.SetActive(tall == 0);
    }
}
