using System.Numerics;

namespace Grillside.ArtPreview;

/// <summary>A caption drawn at the screen projection of a world point.</summary>
internal readonly record struct Label(string Text, Vector3 World);
