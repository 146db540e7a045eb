/*
 * Creates each art object once in a static read-only field, so users of an ingredient share one
 * instance, and any state added to an art class would be shared too.
 */
namespace Grillside.Scene.Art;

/// <summary>One shared art object per ingredient (they hold no state).</summary>
internal static class Arts
{
    public static readonly IIngredientArt Avocado = new AvocadoArt();
    public static readonly IIngredientArt Mushroom = new MushroomArt();
    public static readonly IIngredientArt Potato = new PotatoArt();
    public static readonly IIngredientArt Cucumber = new CucumberArt();
    public static readonly IIngredientArt Onion = new OnionArt();
    public static readonly IIngredientArt Tomato = new TomatoArt();
    public static readonly IIngredientArt Meat = new MeatArt();
}
