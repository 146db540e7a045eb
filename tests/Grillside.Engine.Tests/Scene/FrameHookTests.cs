using Grillside.Engine.Scene;
using Grillside.Engine.Tests.Support;

namespace Grillside.Engine.Tests.Scene;

/// <summary>The frame calls only components that fill in a hook; an override anywhere down the
/// class line counts, and the calls keep the order of the objects and their components.</summary>
public class FrameHookTests
{
    private static readonly List<string> Calls = new();

    private class Updater : Component
    {
        protected internal override void Update() => Calls.Add($"{GameObject.Name}.{GetType().Name}.Update");
    }

    private sealed class InheritsUpdate : Updater;

    private sealed class Stepper : Component
    {
        protected internal override void FixedUpdate() => Calls.Add($"{GameObject.Name}.Stepper.FixedUpdate");
    }

    private sealed class Quiet : Component;

    [Fact]
    public void Updates_and_fixed_steps_reach_every_component_that_fills_them_in_order()
    {
        var h = TestScene.Run(w =>
        {
            var a = w.CreateObject("a");
            a.AddComponent<Quiet>();
            a.AddComponent<InheritsUpdate>();
            a.AddComponent<Stepper>();
            var b = w.CreateObject("b");
            b.AddComponent<Updater>();
            w.CreateObject("c", b).AddComponent<InheritsUpdate>();
        });
        Calls.Clear();
        h.Step(0.02);
        Assert.Equal(["a.Stepper.FixedUpdate", "a.InheritsUpdate.Update", "b.Updater.Update", "c.InheritsUpdate.Update"], Calls);

        // Switched off, a component is left out; switched on again, it is back in its place.
        var b = h.Find("b").GetComponent<Updater>()!;
        b.Enabled = false;
        Calls.Clear();
        h.Step(0.02);
        Assert.Equal(["a.Stepper.FixedUpdate", "a.InheritsUpdate.Update", "c.InheritsUpdate.Update"], Calls);
        b.Enabled = true;
        Calls.Clear();
        h.Step(0.02);
        Assert.Equal(["a.Stepper.FixedUpdate", "a.InheritsUpdate.Update", "b.Updater.Update", "c.InheritsUpdate.Update"], Calls);
    }
}
