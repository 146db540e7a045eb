using System.Collections;
using System.Reflection;
using Grillside.Engine;
using Grillside.Engine.Physics;
using Grillside.Engine.Render;
using Grillside.Engine.Scene;

namespace Grillside.Desktop.Rendering;

/// <summary>
/// Which objects the scene can move, read from the scene itself rather than from what moved so far:
/// an object moves with its parents, and it may move when one of them (or it) carries an animator, a
/// rigid body or a game script (scripts move their own object), or is held by a game script's field
/// (a script asks for motions on the objects it holds: the box, the cars, the skewer, the hands), or
/// has a motion running. What no such path reaches stands still for the whole scene: the stall, the
/// street, the houses. <see cref="StaticBatcher"/> merges only that, so a batch is never broken by
/// a prop that rests for a while and then moves.
/// </summary>
internal sealed class MotionReach
{
    private static readonly Assembly EngineAssembly = typeof(Component).Assembly;

    // The fields of a script type that may hold objects, found once per type.
    private readonly Dictionary<Type, FieldInfo[]> _fields = new();
    private readonly HashSet<GameObject> _held = new(ReferenceEqualityComparer.Instance);
    private World? _world;

    /// <summary>How many times the scene was read (diagnostics and tests).</summary>
    public int Reads { get; private set; }

    /// <summary>Reads the scene again: every object of the world, active or not, and every script's fields.</summary>
    public void Read(World world)
    {
        _world = world;
        _held.Clear();
        var roots = world.Objects.Roots;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i]);
        Reads++;
    }

    /// <summary>True when the object, or one of its parents, may move (as of the last <see cref="Read"/>, or by a motion now).</summary>
    public bool MayMove(GameObject o)
    {
        var motions = _world?.Motions;
        for (var at = o; at is not null; at = at.Parent)
            if (_held.Contains(at) || (motions is not null && motions.AnyOf(at))) return true;
        return false;
    }

    private void Visit(GameObject o)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is Animator or Rigidbody) _held.Add(o);
            else if (c.GetType().Assembly != EngineAssembly)
            {
                _held.Add(o);
                HoldFieldsOf(c);
            }
        }
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i]);
    }

    private void HoldFieldsOf(Component script)
    {
        foreach (var field in FieldsOf(script.GetType()))
        {
            switch (field.GetValue(script))
            {
                case GameObject o: _held.Add(o); break;
                case Component c: _held.Add(c.GameObject); break;
                // Arrays and lists, read by index so that nothing is allocated for an enumerator.
                case IList list:
                    for (int i = 0; i < list.Count; i++)
                    {
                        if (list[i] is GameObject e) _held.Add(e);
                        else if (list[i] is Component ec) _held.Add(ec.GameObject);
                    }
                    break;
            }
        }
    }

    private FieldInfo[] FieldsOf(Type type)
    {
        if (_fields.TryGetValue(type, out var known)) return known;
        var found = new List<FieldInfo>();
        // Private fields are declared per type: walk up to the engine's base class.
        for (var t = type; t is not null && t.Assembly != EngineAssembly; t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (MayHoldObjects(f.FieldType)) found.Add(f);
        return _fields[type] = [.. found];
    }

    private static bool MayHoldObjects(Type t)
    {
        if (IsObject(t)) return true;
        if (t.IsArray) return IsObject(t.GetElementType()!);
        return t.IsGenericType && typeof(IList).IsAssignableFrom(t) && t.GetGenericArguments() is [var e] && IsObject(e);
    }

    private static bool IsObject(Type t) => t == typeof(GameObject) || typeof(Component).IsAssignableFrom(t);
}
