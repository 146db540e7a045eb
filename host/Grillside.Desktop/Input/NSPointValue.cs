using System.Runtime.InteropServices;

namespace Grillside.Desktop.Input;

/// <summary>Cocoa's NSPoint as a method returns it: two doubles (returned in registers on both Mac processors).</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly struct NSPointValue
{
    public readonly double X, Y;
}
