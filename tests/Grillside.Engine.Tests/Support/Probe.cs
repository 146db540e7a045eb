/*
 * Records what happens to a component so that tests can assert on it afterwards. Awake, Start and
 * the named operations go through Record, which stores the name and the game time, while updates,
 * fixed steps and taps only raise counters and contacts store the other object's name.
 */
using Grillside.Engine.Physics;
using Grillside.Engine.Scene;

namespace Grillside.Engine.Tests.Support;

/// <summary>A component that records what the engine does to it, with a few named operations.</summary>
public sealed class Probe : Component
{
    public List<string> Calls { get; } = new();
    public List<double> CallTimes { get; } = new();
    public List<string> Contacts { get; } = new();
    public int Taps { get; private set; }
    public int FixedSteps { get; private set; }
    public int Updates { get; private set; }
    public object? LastArgument { get; private set; }

    protected internal override void Awake() => Record("Awake");
    protected internal override void Start() => Record("Start");
    protected internal override void Update() => Updates++;
    protected internal override void FixedUpdate() => FixedSteps++;
    protected internal override void OnTap() => Taps++;
    protected internal override void OnContactBegin(Collider other) => Contacts.Add(other.GameObject.Name);

    public void Ping() => Record(nameof(Ping));

    public void Pong() => Record(nameof(Pong));

    public void WithArgument(object? argument)
    {
        // Holds the latest argument only; a second call overwrites it, though both calls stay in
        // Calls.
        LastArgument = argument;
        Record(nameof(WithArgument));
    }

    private void Hidden() => Record(nameof(Hidden));

    private void Record(string what)
    {
        // Both lists grow together here, so CallTimes[i] is the time of Calls[i]. The time comes
        // from the object's world.
        Calls.Add(what);
        CallTimes.Add(GameObject.World.Time.Now);
    }
}
