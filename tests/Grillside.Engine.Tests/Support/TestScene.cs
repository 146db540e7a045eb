using Grillside.Engine;
using Grillside.Engine.Hosting;
using Grillside.Engine.Render;
using Grillside.Engine.Scene;

namespace Grillside.Engine.Tests.Support;

/// <summary>A headless host running a scene built by the test, with a main camera at the origin looking down −Z.</summary>
public static class TestScene
{
    public static HeadlessHost Run(Action<World> build, bool withCamera = true, HeadlessOptions? options = null)
    {
        var host = new HeadlessHost(scenes => scenes.Register(0, w =>
        {
            if (withCamera)
            {
                var cam = w.CreateObject("Main Camera");
                cam.AddComponent<Camera>().FieldOfView = 60;
            }
            build(w);
        }), options);
        host.Load(0);
        return host;
    }

    public static GameObject Find(this HeadlessHost host, string name) =>
        host.World.Objects.FindByName(name) ?? throw new InvalidOperationException($"No object '{name}'.");
}
