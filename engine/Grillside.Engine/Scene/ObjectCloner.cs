/*
 * Cloning runs in three passes over the same two maps from source to copy. CopyTree walks the
 * source depth first, building new objects and shallow component copies while filling the maps;
 * Remap then uses the finished maps to redirect fields by reflection; last, OnCloned is called on
 * each component copy. The maps live for one Clone call, while the reflected field lists are kept
 * in a static cache shared by all calls.
 */
using System.Collections;
using System.Reflection;

namespace Grillside.Engine.Scene;

/// <summary>
/// Deep-copies an object tree with its components. Fields of the copied components that refer to
/// objects or components inside the source tree are pointed at their copies; references to
/// anything outside (shared materials, meshes, other scene objects) stay as they are.
/// </summary>
internal static class ObjectCloner
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();

    public static GameObject Clone(World world, GameObject source)
    {
        var objectMap = new Dictionary<GameObject, GameObject>();
        var componentMap = new Dictionary<Component, Component>();
        var root = CopyTree(world, source, null, objectMap, componentMap);
        // Remapping waits for the whole tree because a field may point to an object copied later,
        // such as a parent's field holding its child. The separate loop below lets OnCloned see
        // every copy already remapped.
        foreach (var copy in componentMap.Values) Remap(copy, objectMap, componentMap);
        foreach (var copy in componentMap.Values) copy.OnCloned();
        return root;
    }

    private static GameObject CopyTree(World world, GameObject src, GameObject? parent,
        Dictionary<GameObject, GameObject> objects, Dictionary<Component, Component> components)
    {
        var copy = world.CreateObjectInternal(src.Name, parent, isTemplate: false);
        copy.Tag = src.Tag;
        copy.SetActive(src.ActiveSelf);
        copy.LocalPosition = src.LocalPosition;
        copy.LocalRotation = src.LocalRotation;
        copy.LocalScale = src.LocalScale;
        objects[src] = copy;
        foreach (var c in src.Components)
        {
            // A destroyed component gets no copy and no map entry, so a field that refers to it
            // keeps its old reference.
            if (c.IsDestroyed) continue;
            var cc = c.ShallowCopy();
            copy.Attach(cc, runLifecycle: false);
            components[c] = cc;
        }
        foreach (var child in src.Children) CopyTree(world, child, copy, objects, components);
        return copy;
    }

    private static void Remap(Component copy, Dictionary<GameObject, GameObject> objects, Dictionary<Component, Component> components)
    {
        foreach (var field in FieldsOf(copy.GetType()))
        {
            var value = field.GetValue(copy);
            switch (value)
            {
                case GameObject o when objects.TryGetValue(o, out var mapped):
                    field.SetValue(copy, mapped);
                    break;
                case Component c when components.TryGetValue(c, out var mappedC):
                    field.SetValue(copy, mappedC);
                    break;
                case Array arr when IsReferenceArray(arr):
                    // The array is cloned before its elements are replaced, since writing into the
                    // array the field holds could change the source's too.
                    var newArr = (Array)arr.Clone();
                    for (int i = 0; i < newArr.Length; i++) newArr.SetValue(MapOne(newArr.GetValue(i), objects, components), i);
                    field.SetValue(copy, newArr);
                    break;
                // Lists are per instance: a copy gets its own, with references into the tree remapped.
                case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                    var newList = (IList)Activator.CreateInstance(value.GetType())!;
                    foreach (var item in list) newList.Add(MapOne(item, objects, components));
                    field.SetValue(copy, newList);
                    break;
            }
        }
    }

    /// <summary>
    /// Null, objects outside the tree and plain values, such as the numbers in a List of int, come
    /// back unchanged.
    /// </summary>
    private static object? MapOne(object? item, Dictionary<GameObject, GameObject> objects, Dictionary<Component, Component> components) =>
        item switch
        {
            GameObject o when objects.TryGetValue(o, out var m) => m,
            Component c when components.TryGetValue(c, out var mc) => mc,
            _ => item,
        };

    private static bool IsReferenceArray(Array arr)
    {
        var t = arr.GetType().GetElementType()!;
        return t == typeof(GameObject) || typeof(Component).IsAssignableFrom(t);
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(type, out var cached)) return cached;
            var fields = new List<FieldInfo>();
            // Reflection on a derived type leaves out private fields of its bases, so each level
            // is read by itself, and DeclaredOnly keeps inherited fields from appearing twice. The
            // walk stops before Component, whose own fields Remap therefore leaves alone.
            for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
                fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
            return FieldCache[type] = fields.ToArray();
        }
    }
}
