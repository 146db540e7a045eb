namespace Grillside.Engine.Motion;

/// <summary>What a motion changes.</summary>
public enum MotionKind
{
    /// <summary>Move to a position.</summary>
    MoveTo,
    /// <summary>Rotate to Euler angles in degrees, each axis the shorter way.</summary>
    RotateTo,
    /// <summary>Scale to a local scale.</summary>
    ScaleTo,
    /// <summary>Add Euler degrees about the object's own axes.</summary>
    RotateBy,
}
