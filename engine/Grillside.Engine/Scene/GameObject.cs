using System.Numerics;

namespace Grillside.Engine.Scene;

/// <summary>
/// A node of the scene graph: a name, a tag, an active flag, a local pose relative to its parent,
/// ordered children and attached components. World values are derived from the parents on demand and cached until a pose above or here changes.
/// Rotation conventions: see <see cref="Rotations"/>.
/// </summary>
public sealed class GameObject
{
    private readonly List<GameObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    internal GameObject(World world, string name, bool isTemplate)
    {
        World = world;
        _poses = world.Poses;
        _pose = _poses.Take();
        Name = name;
        IsTemplate = isTemplate;
    }

    /// <summary>The engine instance that owns this object.</summary>
    public World World { get; }

    /// <summary>The object's name; free text, changeable.</summary>
    public string Name { get; set; }

    private string _tag = "Untagged";

    /// <summary>The tag, compared as an exact string; "Untagged" by default.</summary>
    public string Tag
    {
        get => _tag;
        set
        {
            _tag = value;
            TagOrder = World.NextTagOrder();
        }
    }

    /// <summary>When the tag was last set, in the world's order of tag assignments.</summary>
    internal long TagOrder { get; private set; }

    /// <summary>True for objects made as templates: they are never updated or drawn, only cloned.</summary>
    public bool IsTemplate
    {
        get => _isTemplate;
        internal set
        {
            _isTemplate = value;
            World.Objects.Touch();
        }
    }

    private bool _isTemplate;

    /// <summary>True once destroyed; a destroyed object's components never run again.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True when the object survives scene reloads (only root objects can).</summary>
    public bool KeptAlive { get; private set; }

    /// <summary>The scene generation this object belongs to (−1 when kept alive).</summary>
    internal int SceneGeneration { get; set; }

    public GameObject? Parent { get; private set; }

    public IReadOnlyList<GameObject> Children => _children;

    public int ChildCount => _children.Count;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active and every parent active: only such objects update, draw and take input.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            // Every change it depends on (an active flag, a parent, a template flag, a destroy)
            // moves the registry's version, so the answer is kept until then.
            long version = World.Objects.Version;
            if (_activeVersion != version)
            {
                _activeInHierarchy = !IsDestroyed && !IsTemplate && _activeSelf && (Parent?.ActiveInHierarchy ?? true);
                _activeVersion = version;
            }
            return _activeInHierarchy;
        }
    }

    private bool _activeInHierarchy;
    private long _activeVersion = -1;

    /// <summary>Shows (true) or hides (false) the object and its subtree.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        World.Objects.Touch();
    }

    public GameObject GetChild(int index) => _children[index];

    /// <summary>Index of this object among its parent's children (or among the roots' order, 0, when it has none).</summary>
    public int SiblingIndex => Parent is null ? 0 : Parent._children.IndexOf(this);

    // ---- local pose -------------------------------------------------------------------------
    // The local pose and its stale flags live in the world's pose store at _pose; the cached world
    // values below stay here, read only once they are clean.

    private PoseStore _poses;
    private int _pose;

    /// <summary>The store holding this object's local pose and motion slots (its own one once destroyed).</summary>
    internal PoseStore Poses => _poses;

    /// <summary>This object's index in <see cref="Poses"/>.</summary>
    internal int PoseIndex => _pose;

    /// <summary>The object's slot for motions of that kind, kept by its world's motion service, so
    /// the service finds its motion without a lookup.</summary>
    internal ref Motion.MotionSlot MotionSlot(int kind) => ref _poses.Slots[kind][_pose];

    /// <summary>Moves on with every write of the local pose (what the UI layout reads of an object).</summary>
    internal long LocalPoseVersion => _poses.States[_pose].LocalVersion;

    public Vector3 LocalPosition
    {
        get => _poses.Positions[_pose];
        set
        {
            _poses.Positions[_pose] = value;
            LocalPoseWritten();
        }
    }

    public Quaternion LocalRotation
    {
        get => _poses.Rotations[_pose];
        set
        {
            _poses.Rotations[_pose] = value;
            LocalPoseWritten();
        }
    }

    public Vector3 LocalScale
    {
        get => _poses.Scales[_pose];
        set
        {
            _poses.Scales[_pose] = value;
            LocalPoseWritten();
        }
    }

    /// <summary>Local Euler angles in degrees.</summary>
    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(LocalRotation);
        set => LocalRotation = Rotations.FromEuler(value);
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private void LocalPoseWritten()
    {
        if (PoseStore.Written(_poses.States, _pose)) InvalidateSubtree();
    }

    // ---- world pose -------------------------------------------------------------------------
    // World values are cached and recomputed only after this object's or a parent's local pose
    // changed. A stale cache implies stale caches in the whole subtree (a child is only ever
    // refreshed through its parent), so marking stops at the first subtree already marked.

    private Vector3 _worldPosition;
    private Quaternion _worldRotation;
    private Vector3 _lossyScale;
    private Matrix4x4 _localToWorld;

    /// <summary>Moves on whenever the world pose may have changed (this object's or a parent's local
    /// pose, or its parent): what is derived from the world pose can be kept while it stands.</summary>
    /// <remarks>Moved on when the world values are recomputed rather than when they are marked
    /// stale, so marking a leaf stale needs nothing of the object itself.</remarks>
    internal long PoseVersion
    {
        get
        {
            if (PoseStale) RefreshPose();
            return _poseVersion;
        }
    }

    private long _poseVersion;

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private void InvalidateWorld()
    {
        if (_poses.States[_pose].Stale == PoseState.AllStale) return;
        InvalidateSubtree();
    }

    /// <summary>Marks the world values of this object and its subtree stale; a pose write calls it
    /// only when they were not already and there are children (it marks a leaf itself).</summary>
    internal void InvalidateSubtree()
    {
        _poses.States[_pose].Stale = PoseState.AllStale;
        for (int i = 0; i < _children.Count; i++) _children[i].InvalidateWorld();
    }

    /// <summary>Keeps the store's note of whether this object has children in step with the list.</summary>
    private void ChildrenChanged() => _poses.States[_pose].Branch = _children.Count > 0 ? (byte)1 : (byte)0;

    private bool PoseStale => (_poses.States[_pose].Stale & PoseState.PoseStale) != 0;

    private void RefreshPose()
    {
        var poses = _poses;
        int i = _pose;
        if (Parent is null)
        {
            _worldPosition = poses.Positions[i];
            _worldRotation = poses.Rotations[i];
            _lossyScale = poses.Scales[i];
        }
        else
        {
            var parent = Parent;
            _worldPosition = parent.TransformPoint(poses.Positions[i]);
            _worldRotation = Rotations.Normalize(Rotations.Multiply(parent.Rotation, poses.Rotations[i]));
            _lossyScale = parent.LossyScale * poses.Scales[i];
        }
        poses.States[i].Stale &= unchecked((byte)~PoseState.PoseStale);
        _poseVersion++;
    }

    /// <summary>The world rotation: parents' rotations applied after this one's.</summary>
    public Quaternion Rotation
    {
        get
        {
            if (PoseStale) RefreshPose();
            return _worldRotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    /// <summary>World Euler angles in degrees, each in [0, 360).</summary>
    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>The product of the parents' and this object's local scales (skew is ignored).</summary>
    public Vector3 LossyScale
    {
        get
        {
            if (PoseStale) RefreshPose();
            return _lossyScale;
        }
    }

    /// <summary>The world position.</summary>
    public Vector3 Position
    {
        get
        {
            if (PoseStale) RefreshPose();
            return _worldPosition;
        }
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>A point in this object's local space brought into world space.</summary>
    public Vector3 TransformPoint(Vector3 local) => Position + Rotations.Rotate(local * LossyScale, Rotation);

    /// <summary>A world point brought into this object's local space. A zero scale axis maps to 0.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var v = Rotations.Rotate(world - Position, Rotations.Inverse(Rotation));
        var s = LossyScale;
        return new Vector3(SafeDivide(v.X, s.X), SafeDivide(v.Y, s.Y), SafeDivide(v.Z, s.Z));
    }

    /// <summary>The local-to-world matrix (row-vector convention of System.Numerics: v · M).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if ((_poses.States[_pose].Stale & PoseState.MatrixStale) != 0)
            {
                var local = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation) * Matrix4x4.CreateTranslation(LocalPosition);
                _localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
                _poses.States[_pose].Stale &= unchecked((byte)~PoseState.MatrixStale);
            }
            return _localToWorld;
        }
    }

    private static float SafeDivide(float a, float b) => b == 0f ? 0f : a / b;

    // ---- hierarchy --------------------------------------------------------------------------

    /// <summary>Makes this object a child of <paramref name="parent"/> (null: a root), as its last child,
    /// keeping the world pose when <paramref name="keepWorldPose"/> is true.</summary>
    public void SetParent(GameObject? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'.");
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        if (Parent is null) World.Objects.RemoveRoot(this);
        else Parent.RemoveChild(this);
        Parent = parent;
        World.Objects.Touch();
        if (parent is null) World.Objects.AddRoot(this);
        else
        {
            parent._children.Add(this);
            parent.ChildrenChanged();
        }
        InvalidateWorld();
        if (keepWorldPose)
        {
            Position = worldPos;
            Rotation = worldRot;
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(SafeDivide(worldScale.X, ps.X), SafeDivide(worldScale.Y, ps.Y), SafeDivide(worldScale.Z, ps.Z));
        }
    }

    private void RemoveChild(GameObject child)
    {
        _children.Remove(child);
        ChildrenChanged();
    }

    /// <summary>Moves this object to position <paramref name="index"/> among its siblings.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is null) return;
        Parent._children.Remove(this);
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
        World.Objects.Touch();
    }

    /// <summary>Follows a path of child indices; null when an index is out of range.</summary>
    public GameObject? ChildAtPath(params int[] path)
    {
        GameObject? node = this;
        foreach (var i in path)
        {
            if (node is null || i < 0 || i >= node.ChildCount) return null;
            node = node.GetChild(i);
        }
        return node;
    }

    /// <summary>The first descendant (depth first, this object included) with the given name.</summary>
    public GameObject? FindDescendant(string name)
    {
        if (Name == name) return this;
        foreach (var c in _children)
            if (c.FindDescendant(name) is { } hit) return hit;
        return null;
    }

    /// <summary>Marks a root object to survive scene reloads.</summary>
    public void KeepAlive()
    {
        if (Parent is not null) throw new InvalidOperationException($"Only a root object can be kept alive; '{Name}' has a parent.");
        KeptAlive = true;
        SceneGeneration = -1;
    }

    // ---- components -------------------------------------------------------------------------

    /// <summary>Attaches a new component. Its creation step runs at once unless the object is a
    /// template or the scene is still being built (then it runs when the build ends).</summary>
    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    internal Component Attach(Component component, bool runLifecycle = true)
    {
        component.GameObject = this;
        _components.Add(component);
        World.Objects.Touch();
        if (runLifecycle) World.Lifecycle.OnComponentAdded(component);
        return component;
    }

    /// <summary>True for a template and everything under it.</summary>
    public bool InTemplate => IsTemplate || (Parent?.InTemplate ?? false);

    public T? GetComponent<T>() where T : class
    {
        // Over the list's array: compiled ahead of time, a list's enumerator is two calls into the
        // framework per component, and game code asks for components every frame.
        foreach (var c in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_components))
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public T GetRequiredComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    public IEnumerable<T> GetComponents<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) yield return t;
    }

    /// <summary>Components of this object and its subtree, depth first.</summary>
    public IEnumerable<T> GetComponentsInChildren<T>() where T : class
    {
        foreach (var c in GetComponents<T>()) yield return c;
        foreach (var child in _children)
            foreach (var c in child.GetComponentsInChildren<T>()) yield return c;
    }

    // ---- destruction ------------------------------------------------------------------------

    /// <summary>Destroys this object and its subtree: their components never run again and
    /// their motions, delayed calls and routines end.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        foreach (var child in _children.ToArray()) child.Destroy();
        foreach (var c in _components) c.MarkDestroyed();
        IsDestroyed = true;
        World.Objects.Touch();
        if (Parent is null) World.Objects.RemoveRoot(this);
        else Parent.RemoveChild(this);
        Parent = null;
        InvalidateWorld();
        // The index goes back to the world for the next object; this one keeps its last pose (and
        // its motions' slots, which the motion service clears when it drops them) in a store of its own.
        _poses = _poses.Detach(_pose);
        _pose = 0;
    }

    public override string ToString() => Name;
}
