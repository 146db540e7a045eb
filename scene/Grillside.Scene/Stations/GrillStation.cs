using Grillside.Engine.Scene;

namespace Grillside.Scene.Stations;

/// <summary>What the grill builder made that others use: the holder of the seasoning props.</summary>
internal sealed record GrillStation(GameObject Seasonings);
