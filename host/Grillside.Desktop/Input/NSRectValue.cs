using System.Runtime.InteropServices;

namespace Grillside.Desktop.Input;

/// <summary>Cocoa's NSRect as a method returns it: origin and size, four doubles (in registers on Apple silicon,
/// through memory on Intel, hence <c>objc_msgSend_stret</c> there).</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly struct NSRectValue
{
    public readonly double X, Y, Width, Height;
}
