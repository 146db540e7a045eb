using System.Reflection;
using Grillside.Engine.Scene;

namespace Grillside.Engine.Messaging;

/// <summary>
/// Calls a component operation by its name: how delayed calls and motion completions reach the
/// game's operations. Public and private instance methods are found; a parameterless operation
/// ignores the argument, a one-parameter operation receives it. Lookups are cached per type.
/// </summary>
public static class OperationInvoker
{
    private static readonly Dictionary<(Type, string), MethodInfo?> Cache = new();

    /// <summary>Runs <paramref name="operation"/> on <paramref name="component"/>; false when it has no such operation.</summary>
    public static bool Invoke(Component component, string operation, object? argument = null)
    {
        var method = Find(component.GetType(), operation);
        if (method is null) return false;
        // A parameterless operation that returns nothing is called through a delegate bound to the
        // component: reflection's own invoke builds and compiles a stub for each method it calls
        // (in a fresh process every delayed call and completion of a level paid for one), a delegate
        // calls the method's code as it is. Exceptions leave the operation as they are thrown.
        var parameters = method.GetParameters();
        if (parameters.Length == 0 && method.ReturnType == typeof(void))
        {
            method.CreateDelegate<Action>(component)();
            return true;
        }
        object?[]? args = parameters.Length == 0 ? null : [argument];
        try
        {
            method.Invoke(component, args);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
        return true;
    }

    /// <summary>Runs the operation on the first live component of <paramref name="target"/> that has it;
    /// false when none has it.</summary>
    public static bool Send(GameObject target, string operation, object? argument = null)
    {
        foreach (var c in target.Components)
        {
            if (c.IsDestroyed) continue;
            if (Find(c.GetType(), operation) is null) continue;
            return Invoke(c, operation, argument);
        }
        return false;
    }

    /// <summary>Refuses, with the name, an operation <paramref name="component"/> does not have: how a
    /// delayed call fails when it is scheduled.</summary>
    public static void Require(Component component, string operation)
    {
        if (!Has(component.GetType(), operation))
            throw new ArgumentException($"{component.GetType().Name} has no operation '{operation}'.", nameof(operation));
    }

    /// <summary>Refuses, with the name, an operation no live component of <paramref name="target"/> has:
    /// how a motion completion fails when its motion is requested.</summary>
    public static void Require(GameObject target, string operation)
    {
        foreach (var c in target.Components)
            if (!c.IsDestroyed && Has(c.GetType(), operation)) return;
        throw new ArgumentException($"'{target.Name}' has no component with an operation '{operation}'.", nameof(operation));
    }

    /// <summary>True when the type has an operation of that name taking zero or one argument.</summary>
    public static bool Has(Type type, string operation) => Find(type, operation) is not null;

    private static MethodInfo? Find(Type type, string name)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue((type, name), out var m)) return m;
            MethodInfo? found = null;
            for (var t = type; t is not null && found is null; t = t.BaseType)
            {
                foreach (var candidate in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (candidate.Name != name || candidate.IsGenericMethod) continue;
                    int n = candidate.GetParameters().Length;
                    if (n > 1) continue;
                    // Prefer the parameterless overload when both exist.
                    if (found is null || n == 0) found = candidate;
                }
            }
            return Cache[(type, name)] = found;
        }
    }
}
