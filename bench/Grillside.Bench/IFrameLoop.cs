namespace Grillside.Bench;

/// <summary>One way of drawing the bench scene, a frame at a time.</summary>
internal interface IFrameLoop
{
    string Name { get; }

    /// <summary>Draws and presents one frame; returns its cost in milliseconds.</summary>
    double DrawFrame();
}
