/*
 * Sends presses through the headless host and counts which objects' Probe components receive a
 * tap. Scene lays the objects out in depth: a container around an item, a large box behind them,
 * and a UI button off to the left. The tests then switch colliders or objects on and off, or add a
 * Relay, and compare the counts. Counts add up within a test, so a later assertion includes the
 * earlier taps.
 */
using System.Numerics;
using Grillside.Engine.Physics;
using Grillside.Engine.Scene;
using Grillside.Engine.Tests.Support;
using Grillside.Engine.Ui;

namespace Grillside.Engine.Tests.Physics;

public class TapTests
{
    /// <summary>A container box enclosing an item box, both 10 units in front of the camera; a UI button over the centre of the screen's left half.</summary>
    private static Grillside.Engine.Hosting.HeadlessHost Scene() => TestScene.Run(w =>
    {
        var container = w.CreateObject("container");
        container.Position = new Vector3(0, 0, -10);
        var containerCollider = container.AddComponent<BoxCollider>();
        containerCollider.Size = new Vector3(4, 4, 4);
        // The container starts switched off. Its near face at z = -8 lies in front of the item
        // inside it, so while on it would be hit first.
        containerCollider.Enabled = false;
        container.AddComponent<Probe>();
        var item = w.CreateObject("item", container);
        item.AddComponent<BoxCollider>();
        item.AddComponent<Probe>();
        var behind = w.CreateObject("behind");
        behind.Position = new Vector3(0, 0, -20);
        behind.AddComponent<BoxCollider>().Size = new Vector3(50, 50, 1);
        behind.AddComponent<Probe>();

        var canvas = w.CreateObject("canvas");
        canvas.AddComponent<Canvas>();
        var button = w.CreateObject("button", canvas);
        var rect = button.AddComponent<UiRect>();
        rect.Anchor(0.25f, 0.5f);
        rect.Size = new Vector2(200, 100);
        button.AddComponent<UiImage>();
        button.AddComponent<UiButton>();
    });

    private static int Taps(Grillside.Engine.Hosting.HeadlessHost h, string name) => h.Find(name).GetRequiredComponent<Probe>().Taps;

    [Fact]
    public void Tap_reaches_only_the_nearest_collider()
    {
        var h = Scene();
        h.Tap(h.Find("item"));
        Assert.Equal(1, Taps(h, "item"));
        Assert.Equal(0, Taps(h, "behind"));
        // The container is the item's parent, so its zero also shows that a tap does not climb to
        // the parent object.
        Assert.Equal(0, Taps(h, "container"));
    }

    [Fact]
    public void An_enclosing_container_collider_swallows_taps_while_on()
    {
        var h = Scene();
        var container = h.Find("container").GetRequiredComponent<BoxCollider>();
        container.Enabled = true;
        h.Tap(h.Find("item"));
        Assert.Equal(0, Taps(h, "item"));
        container.Enabled = false;
        h.Tap(h.Find("item"));
        // The total is 1 and not 2: the tap swallowed earlier is not delivered late.
        Assert.Equal(1, Taps(h, "item"));
    }

    [Fact]
    public void A_disabled_collider_or_a_hidden_object_takes_no_tap()
    {
        var h = Scene();
        var item = h.Find("item");
        // The screen point is taken while the item can still be hit, and the same spot is then
        // pressed by hand in both cases.
        var p = h.ScreenPointOf(item);
        item.GetRequiredComponent<BoxCollider>().Enabled = false;
        h.Press(p); h.StepFrame(); h.Release(p); h.StepFrame();
        Assert.Equal(0, Taps(h, "item"));
        Assert.Equal(1, Taps(h, "behind"));
        // The collider goes back on before the object is hidden, so hiding alone must account for
        // the second miss.
        item.GetRequiredComponent<BoxCollider>().Enabled = true;
        item.SetActive(false);
        h.Press(p); h.StepFrame(); h.Release(p); h.StepFrame();
        Assert.Equal(0, Taps(h, "item"));
        Assert.Equal(2, Taps(h, "behind"));
    }

    [Fact]
    public void A_press_on_a_ui_element_reaches_no_collider_behind_it()
    {
        var h = Scene();
        var clicks = 0;
        var button = h.Find("button");
        button.GetRequiredComponent<UiButton>().Bind("test", () => clicks++);
        h.Click(button);
        // Both sides are checked: the press must arrive at the button once and must not also pass
        // through to the world.
        Assert.Equal(1, clicks);
        Assert.Equal(0, Taps(h, "behind"));
    }

    /// <summary>Hands each tap on to <see cref="To"/> (as a big target standing in for a small one does).</summary>
    private sealed class Relay : Component
    {
        /// <summary>
        /// Must be set before the first tap, as OnTap passes it straight on.
        /// </summary>
        public GameObject To = null!;

        protected internal override void OnTap() => World.Tap(To);
    }

    [Fact]
    public void A_tap_handed_on_reaches_the_other_object_once_and_the_tapped_objects_other_handlers_still_run()
    {
        var h = Scene();
        // "front" hands its taps to "item" before its own probe counts them; "item", whose collider is
        // off, hands them on again to "container", one level deeper.
        var front = h.World.CreateObject("front");
        front.Position = new Vector3(0, 0, -5);
        front.AddComponent<BoxCollider>();
        // Relay is added ahead of the Probe, so the count on "front" also shows that a nested
        // World.Tap does not cut short the handlers that come after it.
        front.AddComponent<Relay>().To = h.Find("item");
        front.AddComponent<Probe>();
        h.Find("item").AddComponent<Relay>().To = h.Find("container");
        // With its collider off the item cannot be hit by a press, so its one tap must have come
        // from the relay; World.Tap goes to the object whatever its collider's state.
        h.Find("item").GetRequiredComponent<BoxCollider>().Enabled = false;
        h.StepFrame();
        h.Tap(front);
        Assert.Equal(1, Taps(h, "front"));
        Assert.Equal(1, Taps(h, "item"));
        Assert.Equal(0, Taps(h, "behind"));
        Assert.Equal(1, Taps(h, "container"));
    }
}
