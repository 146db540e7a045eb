/*
 * Creates the order, bubble, tally, card and watch components on one "Orders" node and gives them
 * the scene objects they read. LevelProgress holds the run and the order; OrderBubble adds the
 * drink to it, and LevelWatch rates the level from it, then passes the result to StarTally and
 * RatingCard. The fields must be filled before the components' Start and Update run.
 */
using Grillside.Engine.Audio;
using Grillside.Engine.Render;
using Grillside.Scene.Building;
using Grillside.Scene.Stations;
using Grillside.Scene.Ui;

namespace Grillside.Scene.Orders;

/// <summary>Puts the level's order, its rating and the player's records on the kitchen: they only watch
/// the game's objects and show their own, so no game component knows about them.</summary>
internal static class OrderWiring
{
    /// <summary>The order bubble's picture of each box ingredient, by its place in the box.</summary>
    public static readonly string[] IngredientSprites = ["order_tomato", "order_onion", "order_mushroom", "order_cucumber", "order_potato", "order_meat"];

    public static LevelWatch Wire(SceneKit kit, Kitchen k, KitchenUi ui, OrderUi order)
    {
        var world = kit.World;
        var helpers = kit.Node("Orders", null, System.Numerics.Vector3.Zero);
        var run = LevelRun.BeginLevel(world);
        var progress = helpers.AddComponent<LevelProgress>();
        progress.Run = run;
        // Needs the level BeginLevel has just counted. Drink 0 stands until OrderBubble sets the
        // drink as it opens.
        progress.SetOrder(new Order(OrderDraw.Ingredients(world.Random.Seed, run.Level), 0));

        var bubble = helpers.AddComponent<OrderBubble>();
        bubble.Bubble = order.Bubble;
        bubble.Progress = progress;
        bubble.PlayButton = ui.Menu.PlayButton;
        bubble.Knife = k.Knife.Knife;
        bubble.Tail = order.BubbleTail;
        bubble.Ingredients = order.BubbleIngredients;
        bubble.Drink = order.BubbleDrink;
        // Indexed by box place, so the names must keep the box's order: mask 37 (bits 0, 2 and 5)
        // shows tomato, mushroom and meat.
        bubble.IngredientSprites = Sprites(world, IngredientSprites);
        bubble.DrinkSprites = Sprites(world, [.. DrinkBuilder.Drinks.Select(d => "order_" + d)]);

        var tally = helpers.AddComponent<StarTally>();
        tally.MenuLabel = order.RecordLabel;

        var card = helpers.AddComponent<RatingCard>();
        card.Stars = order.Stars;
        card.Reasons = order.Reasons;
        // The source sits on the text whose appearance triggers the rating, so it is active when
        // the card starts.
        card.Chime = ui.Hud.CompleteText.AddComponent<AudioSource>();
        card.Chime.Clip = world.Assets.Clip("sounds/star.wav");
        card.Chime.Volume = 0.8f;

        var watch = helpers.AddComponent<LevelWatch>();
        watch.Progress = progress;
        watch.Tally = tally;
        watch.Card = card;
        watch.PlayButton = ui.Menu.PlayButton;
        // Child i of the dish becomes bit i of the picked mask, matching the order's bits.
        watch.Dish = k.Box.Dish;
        watch.Seasonings = k.Grill.Seasonings;
        watch.FinishButton = ui.Hud.FinishButton;
        watch.CompletionText = ui.Hud.CompleteText;
        watch.LevelLabel = order.LevelLabel;
        return watch;
    }

    private static Sprite[] Sprites(Engine.World world, string[] names) =>
        [.. names.Select(n => world.Assets.Sprite($"sprites/{n}.png"))];
}
