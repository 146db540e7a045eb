namespace Grillside.Engine.Motion;

/// <summary>Whether a motion's target is a world value or a value relative to the parent.</summary>
public enum MotionSpace
{
    World,
    Local,
}
