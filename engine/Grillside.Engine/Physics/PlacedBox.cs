namespace Grillside.Engine.Physics;

/// <summary>A collider's world box at a physics step, with the radius of the sphere that holds it.</summary>
internal struct PlacedBox
{
    public OrientedBox Box;
    public float Reach;
}
