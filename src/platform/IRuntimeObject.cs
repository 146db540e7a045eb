namespace Grillside.Game.Platform;

/// <summary>
/// An object of the device runtime, reached by name. Every member throws
/// <see cref="RuntimeBridgeException"/> when the object has no such method or field, when the
/// arguments do not fit, or when the runtime fails to answer.
/// </summary>
public interface IRuntimeObject
{
    /// <summary>Calls a method whose result is an object.</summary>
    IRuntimeObject Call(string method, params ReadOnlySpan<int> arguments);

    /// <summary>Calls a method whose result is an integer.</summary>
    int CallInt(string method, params ReadOnlySpan<int> arguments);

    /// <summary>Reads a text field.</summary>
    string GetString(string field);
}
