using Grillside.Engine;

namespace Grillside.Desktop.Rendering;

/// <summary>
/// What is drawn over the 3D view and hides it wholly in places (the UI's opaque panels and buttons):
/// before the 3D view is drawn it writes those places into the depth buffer, nearest of all, so the
/// 3D under them is turned away by the depth test instead of being shaded and then painted over.
/// </summary>
internal interface IOpaqueCover
{
    /// <summary>Writes the depth of this frame's opaque cover (between the clear and the 3D view).</summary>
    void WriteDepth(World world);
}
