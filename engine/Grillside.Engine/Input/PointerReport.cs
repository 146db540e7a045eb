using System.Numerics;

namespace Grillside.Engine.Input;

/// <summary>One report to the pointer as the host made it: the button's (<see cref="HoldKey"/> false) or
/// the hold key's press (<see cref="Down"/> true) or release, at a point in screen pixels.</summary>
public readonly record struct PointerReport(bool HoldKey, bool Down, Vector2 Position);
