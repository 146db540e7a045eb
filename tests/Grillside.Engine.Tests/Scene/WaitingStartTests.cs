using Grillside.Engine.Scene;
using Grillside.Engine.Tests.Support;

namespace Grillside.Engine.Tests.Scene;

/// <summary>A start step waits while its component is off or its object hidden, and runs in the
/// first frame after whatever lets it, however that comes about.</summary>
public class WaitingStartTests
{
    [Theory]
    [InlineData("parent shown")]
    [InlineData("component switched on")]
    [InlineData("moved out from under the hidden parent")]
    [InlineData("parent shown by another component's start")]
    public void A_waiting_start_runs_the_frame_after_it_may(string how)
    {
        var host = TestScene.Run(w =>
        {
            var hidden = w.CreateObject("hidden");
            hidden.SetActive(false);
            var probe = w.CreateObject("waiting", hidden).AddComponent<Probe>();
            if (how == "component switched on")
            {
                hidden.SetActive(true);
                probe.Enabled = false;
            }
        });
        var waiting = host.Find("waiting").GetRequiredComponent<Probe>();
        var hidden = host.Find("hidden");
        host.Step(0.5);
        Assert.Equal(["Awake"], waiting.Calls);

        switch (how)
        {
            case "parent shown": hidden.SetActive(true); break;
            case "component switched on": waiting.Enabled = true; break;
            case "moved out from under the hidden parent": waiting.GameObject.SetParent(null); break;
            default:
                // Started in a frame in which the waiting one was looked at before it.
                host.World.CreateObject("shower").AddComponent<ShowOnStart>().Target = hidden;
                break;
        }
        host.StepFrame();
        host.StepFrame();
        Assert.Equal(["Awake", "Start"], waiting.Calls);
        Assert.True(waiting.Updates > 0);
    }

    private sealed class ShowOnStart : Component
    {
        public GameObject? Target;

        protected internal override void Start() => Target!.SetActive(true);
    }
}
