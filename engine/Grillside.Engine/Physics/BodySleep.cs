namespace Grillside.Engine.Physics;

/// <summary>
/// What a sleeping body's last step depended on, as it stood when the step left the body unchanged.
/// While all of it stands, the step would leave the body unchanged again (the step is a fixed
/// function of these), so it is not run.
/// </summary>
internal struct BodySleep
{
    public bool Asleep;
    /// <summary>The collider that stepped the body (a body steps once per collider on its object).</summary>
    public Collider? By;
    public long PoseVersion;
    public int Changes;
    public long Surroundings;
    public bool Trigger;
    public OrientedBox Box;
}
