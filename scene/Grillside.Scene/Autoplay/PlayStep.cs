using System.Numerics;

namespace Grillside.Scene.Autoplay;

/// <summary>A move a player can make: what it is, where to press (screen pixels), and whether it is a hold (the knife) rather than a tap.</summary>
public readonly record struct PlayStep(string What, Vector2 Point, bool Hold);
