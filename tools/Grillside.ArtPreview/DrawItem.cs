using System.Numerics;
using Grillside.Engine.Render;

namespace Grillside.ArtPreview;

/// <summary>One mesh to draw at a world matrix (row-vector), tinted like a material's main colour, with an optional glow.</summary>
internal readonly record struct DrawItem(Mesh Mesh, Matrix4x4 World, Color4 Tint, Color4 Emission);
