using Grillside.Engine.Scene;

namespace Grillside.Scene.Stations;

/// <summary>What the box builder made: the crate's lid and its open pose, the ingredients in it, the dish
/// their piles show on and the hand that carries them.</summary>
internal sealed record BoxStation(GameObject Lid, GameObject OpenPosition, GameObject Ingredients, GameObject Dish, GameObject Hand);
