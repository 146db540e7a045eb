using Grillside.Engine.Scene;

namespace Grillside.Scene.Stations;

/// <summary>What the drink builder made: the jugs on offer, the serving tray with the served glass, its pour
/// and the skewer's holder on it, the tray's place in the vendor's hands, and the celebration.</summary>
internal sealed record DrinkStation(
    GameObject DrinksOnOffer,
    GameObject ServedDrinks,
    GameObject ServeTray,
    GameObject PourStream,
    GameObject ServedSkewerHolder,
    GameObject ServeTrayTarget,
    GameObject Celebration);
