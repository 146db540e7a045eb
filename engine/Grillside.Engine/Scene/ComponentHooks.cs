using System.Reflection;

namespace Grillside.Engine.Scene;

/// <summary>
/// Which per-frame hooks a component type fills in. Most components leave Update and FixedUpdate
/// empty; the frame calls only those that do, in the same order, instead of every component twice.
/// </summary>
internal static class ComponentHooks
{
    private static readonly Dictionary<Type, (bool Update, bool FixedUpdate)> Known = new();

    public static bool HasUpdate(Component c) => Of(c.GetType()).Update;

    public static bool HasFixedUpdate(Component c) => Of(c.GetType()).FixedUpdate;

    private static (bool Update, bool FixedUpdate) Of(Type type)
    {
        lock (Known)
        {
            if (!Known.TryGetValue(type, out var hooks))
                Known[type] = hooks = (Overrides(type, nameof(Component.Update)), Overrides(type, nameof(Component.FixedUpdate)));
            return hooks;
        }
    }

    private static bool Overrides(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, Type.EmptyTypes, null)
            is not { } method || method.DeclaringType != typeof(Component);
}
