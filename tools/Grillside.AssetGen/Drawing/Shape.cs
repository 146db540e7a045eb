using Raylib_cs;

namespace Grillside.AssetGen.Drawing;

/// <summary>
/// A filled region that can also be drawn grown outward, which is how outlines are made:
/// the grown silhouette goes down in the outline colour and the plain shape on top.
/// </summary>
internal abstract class Shape
{
    /// <summary>Fills the shape, expanded on every side by <paramref name="grow"/> logical pixels.</summary>
    public abstract void Fill(Canvas canvas, Color color, float grow);
}
