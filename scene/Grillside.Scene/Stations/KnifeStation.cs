using Grillside.Engine.Scene;

namespace Grillside.Scene.Stations;

/// <summary>What the knife station builder made: the knife and its stroke's ends, the board and its markers,
/// and the spots on the shelf where cut ingredients wait.</summary>
internal sealed record KnifeStation(
    GameObject Knife,
    GameObject KnifePositions,
    GameObject SwipePosition,
    GameObject CuttingPlace,
    GameObject CuttingBoard,
    GameObject ObjectToSlice1st,
    GameObject ObjectToSlice,
    GameObject[] WaitingSpots);
