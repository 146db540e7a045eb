using System.Reflection;
using System.Runtime.CompilerServices;
using Grillside.Engine;
using Grillside.Game.Platform;
using Grillside.Scene;

namespace Grillside.Game.Tests.Flow;

/// <summary>
/// Several games run in one test process, one after another, and each must start as a new process
/// would. These tests keep <see cref="ProcessState"/> the one reset that does it: a static field that
/// changes at run time and is not reset there fails them.
/// </summary>
public class ProcessStateTests
{
    /// <summary>Statics that change at run time and are rightly left alone by a reset, each with why.</summary>
    private static readonly Dictionary<string, string> NotGameState = new()
    {
        ["Grillside.Engine.Render.Mesh._nextId"] = "a process-unique id, only ever compared for equality",
        ["Grillside.Engine.Physics.Collider._nextId"] = "a process-unique id, only ever compared for equality",
        ["Grillside.Game.Platform.Application.<Version>k__BackingField"] = "set by the host once, before the first scene",
    };

    private static readonly Assembly[] GameAssemblies =
        [typeof(World).Assembly, typeof(GlobalValues).Assembly, typeof(KitchenScene).Assembly];

    [Fact]
    public void Every_static_that_changes_at_run_time_is_reset_or_named_as_not_game_state()
    {
        var owners = ProcessState.Owners.Select(o => o.Owner).ToHashSet();
        var uncovered = MutableStatics(GameAssemblies)
            .Where(f => !owners.Contains(f.DeclaringType!) && !NotGameState.ContainsKey(Name(f)))
            .Select(Name)
            .ToList();
        Assert.True(uncovered.Count == 0,
            "Static fields that a new process would start afresh but ProcessState does not reset (add their type " +
            "with its reset to ProcessState.Owners): " + string.Join(", ", uncovered));
        Assert.All(NotGameState.Keys, name => Assert.Contains(name, MutableStatics(GameAssemblies).Select(Name)));
    }

    [Fact]
    public void The_reset_puts_back_every_field_of_every_owner()
    {
        ProcessState.ResetForNewProcess();
        var fields = MutableStatics(ProcessState.Owners.Select(o => o.Owner.Assembly).Distinct())
            .Where(f => ProcessState.Owners.Any(o => o.Owner == f.DeclaringType))
            .ToList();
        var fresh = fields.ToDictionary(f => f, f => f.GetValue(null));
        foreach (var field in fields) field.SetValue(null, Dirty(field.FieldType, fresh[field]));

        ProcessState.ResetForNewProcess();

        var kept = fields.Where(f => !SameValue(fresh[f], f.GetValue(null))).Select(Name).ToList();
        Assert.True(kept.Count == 0, "Fields that kept a changed value through the reset: " + string.Join(", ", kept));
    }

    /// <summary>Every static field that can be assigned after the type is set up: not const, not readonly, and not
    /// the compiler's own (lambda caches); an auto-property with a setter counts through its backing field.</summary>
    private static IEnumerable<FieldInfo> MutableStatics(IEnumerable<Assembly> assemblies) =>
        assemblies.SelectMany(a => a.GetTypes())
            .Where(t => !IsCompilerMade(t))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && !f.IsInitOnly)
            .Where(f => !f.IsDefined(typeof(CompilerGeneratedAttribute)) || f.Name.EndsWith(">k__BackingField", StringComparison.Ordinal));

    private static bool IsCompilerMade(Type type)
    {
        for (var t = type; t is not null; t = t.DeclaringType)
            if (t.IsDefined(typeof(CompilerGeneratedAttribute))) return true;
        return false;
    }

    private static string Name(FieldInfo field) => $"{field.DeclaringType!.FullName}.{field.Name}";

    /// <summary>A value unlike <paramref name="value"/>, of the field's type.</summary>
    private static object? Dirty(Type type, object? value) => value switch
    {
        int i => i + 7,
        bool b => !b,
        string s => s + "-changed",
        Array a => Array.CreateInstance(type.GetElementType()!, a.Length + 1),
        null when type == typeof(string) => "changed",
        null when type.IsArray => Array.CreateInstance(type.GetElementType()!, 1),
        // A component or another plain class: an instance made without running its constructor stands in.
        null when type is { IsClass: true, IsAbstract: false } && !typeof(Delegate).IsAssignableFrom(type) =>
            RuntimeHelpers.GetUninitializedObject(type),
        // What the test cannot make (an interface, a delegate) stays as it is.
        _ => value,
    };

    private static bool SameValue(object? fresh, object? now) => (fresh, now) switch
    {
        (Array a, Array b) => a.Length == b.Length && a.Cast<object?>().SequenceEqual(b.Cast<object?>()),
        _ => Equals(fresh, now),
    };
}
