using System.Reflection;

namespace Grillside.Engine.Scene;

/// <summary>
/// Which per-frame hooks a component type fills in. Most components leave Update and FixedUpdate
/// empty; the frame calls only those that do, in the same order, instead of every component twice.
/// </summary>
internal static class ComponentHooks
{
    private static readonly Dictionary<Type, (bool Update, bool FixedUpdate)> Known = new();

    private const byte KnownBit = 1, UpdateBit = 2, FixedUpdateBit = 4;

    public static bool HasUpdate(Component c) => (Mask(c) & UpdateBit) != 0;

    public static bool HasFixedUpdate(Component c) => (Mask(c) & FixedUpdateBit) != 0;

    // Kept on the component: the lists of updaters are gathered again after every hierarchy change.
    private static byte Mask(Component c)
    {
        if (c.HookMask == 0)
        {
            var hooks = Of(c.GetType());
            c.HookMask = (byte)(KnownBit | (hooks.Update ? UpdateBit : 0) | (hooks.FixedUpdate ? FixedUpdateBit : 0));
        }
        return c.HookMask;
    }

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
