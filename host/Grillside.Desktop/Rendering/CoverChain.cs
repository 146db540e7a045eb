using Grillside.Engine;

namespace Grillside.Desktop.Rendering;

/// <summary>The frame's opaque cover in parts: the game's UI first, then what the host draws over it (the ads).</summary>
internal sealed class CoverChain(IOpaqueCover first) : IOpaqueCover
{
    /// <summary>What is drawn over the first part, if anything.</summary>
    public IOpaqueCover? Next { get; set; }

    public void WriteDepth(World world)
    {
        first.WriteDepth(world);
        Next?.WriteDepth(world);
    }
}
