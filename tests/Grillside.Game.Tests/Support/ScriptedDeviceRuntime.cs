/*
 * Imitates a chain of runtime calls that leads from the activity to the package manager, the
 * installed list, one entry and its name. Each call returns a new Node whose kind says which calls
 * it accepts next, and a call out of place throws RuntimeBridgeException. All nodes share the
 * outer runtime, which holds the names, the step to fail at and the list of entries read.
 */
using Grillside.Game.Platform;

namespace Grillside.Game.Tests.Support;

/// <summary>
/// A device runtime answering the package walk from a list of names, recording which entries were
/// read, and failing at one named step when asked to.
/// </summary>
public sealed class ScriptedDeviceRuntime(IReadOnlyList<string> packages, string? failAt = null) : IDeviceRuntime
{
    private readonly IReadOnlyList<string> _packages = packages;
    private readonly string? _failAt = failAt;

    public List<int> EntriesRead { get; } = [];

    public IRuntimeObject CurrentActivity() => _failAt == "activity" ? throw Failure("activity") : new Node(this, "activity");

    private RuntimeBridgeException Failure(string step) => new($"scripted failure at {step}");

    private sealed class Node(ScriptedDeviceRuntime runtime, string kind, int entry = -1) : IRuntimeObject
    {
        public IRuntimeObject Call(string method, params ReadOnlySpan<int> arguments)
        {
            // Checked before the match, so failing at "get" leaves EntriesRead empty.
            if (runtime._failAt == method) throw runtime.Failure(method);
            switch (kind, method, arguments.Length)
            {
                case ("activity", "getPackageManager", 0): return new Node(runtime, "manager");
                // Only the argument 0 is accepted; another value falls through to the
                // unexpected-call exception.
                case ("manager", "getInstalledPackages", 1) when arguments[0] == 0: return new Node(runtime, "list");
                case ("list", "get", 1):
                    // Recorded without a range check: with two packages, index 2 is still noted
                    // and fails only when its packageName is read.
                    runtime.EntriesRead.Add(arguments[0]);
                    return new Node(runtime, "info", arguments[0]);
                default: throw new RuntimeBridgeException($"unexpected call {kind}.{method}");
            }
        }

        public int CallInt(string method, params ReadOnlySpan<int> arguments)
        {
            if (runtime._failAt == method) throw runtime.Failure(method);
            return kind == "list" && method == "size" && arguments.Length == 0
                ? runtime._packages.Count
                : throw new RuntimeBridgeException($"unexpected call {kind}.{method}");
        }

        public string GetString(string field)
        {
            if (runtime._failAt == field) throw runtime.Failure(field);
            return kind == "info" && field == "packageName"
                ? runtime._packages[entry]
                : throw new RuntimeBridgeException($"unexpected field {kind}.{field}");
        }
    }
}
