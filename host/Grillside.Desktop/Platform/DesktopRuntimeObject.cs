using Grillside.Game.Platform;

namespace Grillside.Desktop.Platform;

/// <summary>A desktop stand-in for one of the device runtime's objects: it answers the names it knows and refuses the rest.</summary>
public abstract class DesktopRuntimeObject(string typeName) : IRuntimeObject
{
    public virtual IRuntimeObject Call(string method, params ReadOnlySpan<int> arguments) => throw NoSuch("method", method);

    public virtual int CallInt(string method, params ReadOnlySpan<int> arguments) => throw NoSuch("integer method", method);

    public virtual string GetString(string field) => throw NoSuch("text field", field);

    protected RuntimeBridgeException NoSuch(string kind, string name) => new($"{typeName} has no {kind} '{name}'");

    protected RuntimeBridgeException WrongArguments(string method, int expected, int given) =>
        new($"{typeName}.{method} takes {expected} argument(s), not {given}");
}
