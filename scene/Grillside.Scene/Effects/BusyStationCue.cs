using System.Numerics;
using Grillside.Engine.Physics;
using Grillside.Engine.Render;
using Grillside.Engine.Scene;

namespace Grillside.Scene.Effects;

/// <summary>
/// Shows when a station cannot take a tap. While a carry runs, the station switches on the collider of
/// the container that holds its pieces, so a tap lands on the container and picks nothing. Meanwhile
/// the pieces still waiting to be tapped are drawn dimmed; a tap on one of them (it reaches this
/// component, on the container) gives it a short shake, without a sound; and when the carry ends, each
/// waiting piece hops once as it brightens again. The stations' own rules are untouched: this only reads
/// their colliders and moves, turns and repaints the pieces' visible parts.
/// </summary>
public sealed class BusyStationCue : Component
{
    /// <summary>Seconds and degrees of the "not yet" shake (about the vertical axis, three swings).</summary>
    public const float ShakeTime = 0.4f, ShakeDegrees = 14f;

    /// <summary>Seconds and height, in world units, of the hop a piece makes when it can be tapped again.</summary>
    public const float HopTime = 0.35f, HopHeight = 0.7f;

    /// <summary>How the debug log begins its line for each "not yet" (followed by the piece's name).</summary>
    public const string NotYetLogLine = "Not yet: the station is carrying a piece; tapped ";

    /// <summary>How much of its colour a waiting piece keeps while the station is busy.</summary>
    public const float DimShare = 0.45f;

    /// <summary>The tappable objects (each with its own collider), and for each the part that is drawn,
    /// which shakes, hops and dims.</summary>
    public GameObject[] Pieces = [];
    public GameObject[] Visuals = [];

    private BoxCollider _container = null!;
    private BoxCollider[] _colliders = [];
    private MeshRenderer[][] _renderers = [];
    private Material[][] _lit = [];
    private Material[][] _dimmed = [];
    private bool[] _isDim = [];
    private float[] _shakeLeft = [], _hopLeft = [];
    private Vector3[] _restPosition = [];
    private BoxCollider?[] _drawnCollider = [];
    private Vector3[] _restCenter = [];
    private Quaternion[] _restRotation = [];

    /// <summary>Whether the station is in a carry and cannot take a tap now.</summary>
    public bool Busy => _container.Enabled;

    /// <summary>Whether the piece at <paramref name="index"/> is drawn dimmed.</summary>
    public bool IsDimmed(int index) => _isDim[index];

    /// <summary>Whether the piece at <paramref name="index"/> is shaking its "not yet".</summary>
    public bool IsShaking(int index) => _shakeLeft[index] > 0;

    /// <summary>Whether the piece at <paramref name="index"/> is making its "ready again" hop.</summary>
    public bool IsHopping(int index) => _hopLeft[index] > 0;

    protected override void Start()
    {
        _container = GameObject.GetRequiredComponent<BoxCollider>();
        int n = Pieces.Length;
        _colliders = new BoxCollider[n];
        _renderers = new MeshRenderer[n][];
        _lit = new Material[n][];
        _dimmed = new Material[n][];
        _isDim = new bool[n];
        _shakeLeft = new float[n];
        _hopLeft = new float[n];
        _restPosition = new Vector3[n];
        _restRotation = new Quaternion[n];
        _drawnCollider = new BoxCollider?[n];
        _restCenter = new Vector3[n];
        var dims = new Dictionary<Material, Material>();
        for (int i = 0; i < n; i++)
        {
            _colliders[i] = Pieces[i].GetRequiredComponent<BoxCollider>();
            _renderers[i] = Visuals[i].GetComponentsInChildren<MeshRenderer>().Where(r => r.Material is not null).ToArray();
            _lit[i] = _renderers[i].Select(r => r.Material!).ToArray();
            _dimmed[i] = _lit[i].Select(m => Dim(m, dims)).ToArray();
            _restPosition[i] = Visuals[i].LocalPosition;
            _restRotation[i] = Visuals[i].LocalRotation;
            // Where the drawn part is the tapped object itself, its collider must not hop with it.
            if (ReferenceEquals(Visuals[i], Pieces[i])) _drawnCollider[i] = _colliders[i];
            _restCenter[i] = _colliders[i].Center;
        }
    }

    /// <summary>A tap that the container caught: the waiting piece under the pointer shakes.</summary>
    protected override void OnTap()
    {
        var camera = World.MainCamera;
        if (camera is null) return;
        var events = World.Pointer.Frame.Events;
        for (int e = 0; e < events.Count; e++)
        {
            if (!events[e].Down) continue;
            var ray = camera.ScreenPointToRay(events[e].Position, World.Screen.Size);
            int nearest = -1;
            float best = float.MaxValue;
            for (int i = 0; i < Pieces.Length; i++)
                if (Waiting(i) && _colliders[i].WorldBox().Raycast(ray) is { } d && d < best) (nearest, best) = (i, d);
            if (nearest < 0) continue;
            _shakeLeft[nearest] = ShakeTime;
            World.Log.Write(NotYetLogLine + Pieces[nearest].Name);
        }
    }

    protected override void Update()
    {
        float dt = (float)World.Time.Delta;
        bool busy = Busy;
        for (int i = 0; i < Pieces.Length; i++)
        {
            bool waiting = Waiting(i);
            bool dim = busy && waiting;
            if (dim != _isDim[i])
            {
                Paint(i, dim ? _dimmed[i] : _lit[i]);
                _isDim[i] = dim;
                if (!dim && waiting) _hopLeft[i] = HopTime;
            }
            if (!waiting)
            {
                // Picked: the station moves the part now; only a turn of ours and the collider are put back.
                if (_shakeLeft[i] > 0 || _hopLeft[i] > 0) Visuals[i].LocalRotation = _restRotation[i];
                if (_drawnCollider[i] is { } c) c.Center = _restCenter[i];
                _shakeLeft[i] = _hopLeft[i] = 0;
                continue;
            }
            if (_shakeLeft[i] > 0) Shake(i, dt);
            if (_hopLeft[i] > 0) Hop(i, dt);
        }
    }

    private bool Waiting(int i) => _colliders[i].Enabled && Pieces[i].ActiveInHierarchy && Pieces[i].LocalScale != Vector3.Zero;

    private void Shake(int i, float dt)
    {
        _shakeLeft[i] = MathF.Max(0, _shakeLeft[i] - dt);
        float t = 1 - _shakeLeft[i] / ShakeTime;
        float angle = _shakeLeft[i] == 0 ? 0 : ShakeDegrees * (1 - t) * MathF.Sin(t * 3 * MathF.Tau);
        Visuals[i].LocalRotation = _restRotation[i] * Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathF.PI / 180);
    }

    private void Hop(int i, float dt)
    {
        _hopLeft[i] = MathF.Max(0, _hopLeft[i] - dt);
        var visual = Visuals[i];
        if (_hopLeft[i] == 0)
        {
            visual.LocalPosition = _restPosition[i];
            if (_drawnCollider[i] is { } done) done.Center = _restCenter[i];
            return;
        }
        float t = 1 - _hopLeft[i] / HopTime;
        var lift = new Vector3(0, HopHeight * MathF.Sin(t * MathF.PI), 0);
        // The lift is in world units whatever the parents' scale.
        var parent = visual.Parent;
        float parentScale = parent is null ? 1 : parent.LossyScale.Y;
        if (parentScale == 0) return;
        visual.LocalPosition = _restPosition[i] + lift / parentScale;
        // The tap target stays where it was, under the player's pointer, while the piece hops.
        if (_drawnCollider[i] is { } c)
            c.Center = _restCenter[i] - Vector3.Transform(lift, Quaternion.Inverse(visual.Rotation)) / visual.LossyScale;
    }

    private void Paint(int i, Material[] materials)
    {
        for (int r = 0; r < _renderers[i].Length; r++) _renderers[i][r].Material = materials[r];
    }

    private static Material Dim(Material m, Dictionary<Material, Material> made)
    {
        if (made.TryGetValue(m, out var dim)) return dim;
        var c = m.Color;
        // Greyer and darker: it reads as "resting", not as a different ingredient.
        float grey = (c.R + c.G + c.B) / 3;
        float Mix(float v) => (v * 0.5f + grey * 0.5f) * DimShare + 0.12f;
        dim = m.Copy(m.Name + "Waiting");
        dim.Color = new Color4(Mix(c.R), Mix(c.G), Mix(c.B), c.A);
        made[m] = dim;
        return dim;
    }
}
