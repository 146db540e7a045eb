using System.Numerics;
using Grillside.Engine.Render;
using Grillside.Engine.Scene;

namespace Grillside.Scene.Effects;

/// <summary>
/// While the stream runs, the chosen jug rises over the glass and tips so that the stream leaves its
/// spout; when the stream stops it goes back to the counter. An eased glide, set every frame from the
/// frame's delta, so the pouring chain's own motions and timings are untouched.
/// </summary>
public sealed class PourPose : Component
{
    /// <summary>How fast the jug closes in on its pose (per second); about a third of a second to get there.</summary>
    private const float Sharpness = 9f;

    public GameObject Stream = null!;
    public Vector3 RestPosition;
    public Quaternion RestRotation = Quaternion.Identity;
    public Vector3 PourPosition;
    public Quaternion PourRotation = Quaternion.Identity;
    private ParticleSystem? _particles;

    protected override void Start() => _particles = Stream.GetComponent<ParticleSystem>();

    protected override void Update()
    {
        bool pouring = Stream.ActiveInHierarchy && (_particles?.IsPlaying ?? true);
        var targetPosition = pouring ? PourPosition : RestPosition;
        var targetRotation = pouring ? PourRotation : RestRotation;
        float t = 1f - MathF.Exp(-Sharpness * World.Time.Delta);
        GameObject.Position = Vector3.Lerp(GameObject.Position, targetPosition, t);
        GameObject.Rotation = Quaternion.Slerp(GameObject.Rotation, targetRotation, t);
    }
}
