using Grillside.Engine.Scene;

namespace Grillside.Engine.Render;

/// <summary>Draws a mesh with a material at its object's world pose. The material can be swapped at any time.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }

    public Material? Material { get; set; }
}
