using Grillside.Engine.Scene;

namespace Grillside.Scene.Building;

/// <summary>What the character builder made: the parent of the customers' spots and the customers themselves.</summary>
internal sealed record Crowd(GameObject Spots, GameObject[] Characters);
