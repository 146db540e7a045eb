namespace Grillside.Engine.Hosting;

/// <summary>Listens to a world's frames from the outside (a session recorder): it sees each frame's
/// delta and the input waiting for it before the frame takes it, and the world after the frame.</summary>
public interface IFrameTap
{
    void FrameStarting(World world, double delta);

    void FrameEnded(World world);
}
