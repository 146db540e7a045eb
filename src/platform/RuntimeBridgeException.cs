namespace Grillside.Game.Platform;

/// <summary>A call into the device runtime failed: no such method or field, bad arguments, or no answer.</summary>
public sealed class RuntimeBridgeException(string message, Exception? inner = null) : Exception(message, inner);
