using Grillside.Engine.Scene;

namespace Grillside.Scene.Building;

/// <summary>What the street builder made: the four cars and, by the same index, the point each drives to.</summary>
internal sealed record Street(GameObject[] Cars, GameObject[] CarTargets);
