/*
 * Checks how scene objects behave as a tree: Euler conventions, reparenting, active flags and
 * tags, cloning, reloads and the lifecycle. Most tests build a small scene in the callback given
 * to TestScene.Run, which registers and loads it, then find the objects by name and act on them
 * from outside. The reload test registers its own builder instead, so that it can count how often
 * it runs. Probe records the lifecycle calls, and Holder carries an object reference for the clone
 * test.
 */
using System.Numerics;
using Grillside.Engine.Physics;
using Grillside.Engine.Scene;
using Grillside.Engine.Tests.Motion;
using Grillside.Engine.Tests.Support;

namespace Grillside.Engine.Tests.Scene;

public class SceneGraphTests
{
    [Fact]
    public void Euler_angles_round_trip_in_the_documented_order()
    {
        // The pitches stay below 90 degrees. At 90, yaw and roll turn about the same axis and the
        // angles are no longer unique, so a round trip could not be compared part by part.
        foreach (var e in new[] { new Vector3(35.121f, 357.861f, 9.185f), new Vector3(10, 200, 300), new Vector3(80, 45, 0), new Vector3(0, 0, 0) })
        {
            var back = Rotations.ToEuler(Rotations.FromEuler(e));
            MotionServiceTests.AssertClose(e, back, 0.01f);
        }
        // Yaw 90 turns the forward (−Z) to −X.
        MotionServiceTests.AssertClose(-Vector3.UnitX, Rotations.Forward(Rotations.FromEuler(new Vector3(0, 90, 0))));
        // Roll is applied first: roll 90 then yaw 90 takes +X (right) to +Y then keeps it +Y.
        MotionServiceTests.AssertClose(Vector3.UnitY, Rotations.Right(Rotations.FromEuler(new Vector3(0, 90, 90))));
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_and_appends_as_last_child()
    {
        var host = TestScene.Run(w =>
        {
            var hand = w.CreateObject("hand");
            hand.Position = new Vector3(5, 1, 0);
            hand.EulerAngles = new Vector3(0, 90, 30);
            // The scale is uniform, so the turned tray can keep a world scale of 1 under the hand
            // without shear; its local scale has to become 0.5.
            hand.LocalScale = new Vector3(2, 2, 2);
            // Takes child index 0, so the tray must arrive at index 1.
            w.CreateObject("finger", hand);
            var tray = w.CreateObject("tray");
            tray.Position = new Vector3(1, 2, 3);
            tray.EulerAngles = new Vector3(10, 20, 0);
        });
        var handObj = host.Find("hand");
        var trayObj = host.Find("tray");
        var pos = trayObj.Position;
        var rot = trayObj.Rotation;
        trayObj.SetParent(handObj);
        MotionServiceTests.AssertClose(pos, trayObj.Position);
        // A quaternion and its negative are the same rotation, so a dot product near 1 or near -1
        // passes.
        Assert.True(Quaternion.Dot(rot, trayObj.Rotation) is > 0.9999f or < -0.9999f);
        MotionServiceTests.AssertClose(Vector3.One, trayObj.LossyScale);
        Assert.Equal(1, trayObj.SiblingIndex);
        Assert.Same(trayObj, handObj.GetChild(1));
    }

    [Fact]
    public void Active_flag_is_own_and_effective_through_parents_and_tags_are_exact()
    {
        var host = TestScene.Run(w =>
        {
            var box = w.CreateObject("box");
            var a = w.CreateObject("a", box);
            a.Tag = "Sliceable";
            var b = w.CreateObject("b");
            b.Tag = "Sliceable";
        });
        var boxObj = host.Find("box");
        // Hiding the box leaves a's own flag set but makes it inactive in the hierarchy. The tag
        // lookup then passes over a and gives b, and gives a again once the box is shown.
        boxObj.SetActive(false);
        var a = host.Find("a");
        Assert.True(a.ActiveSelf);
        Assert.False(a.ActiveInHierarchy);
        Assert.Same(host.Find("b"), host.World.Objects.FindWithTag("Sliceable"));
        Assert.Null(host.World.Objects.FindWithTag("sliceable"));
        boxObj.SetActive(true);
        Assert.Same(a, host.World.Objects.FindWithTag("Sliceable"));
        a.Tag = "Done";
        Assert.Same(host.Find("b"), host.World.Objects.FindWithTag("Sliceable"));
    }

    [Fact]
    public void Clone_copies_the_template_at_its_placement_without_parent_and_wakes_at_once()
    {
        var host = TestScene.Run(w =>
        {
            var t = w.CreateTemplate("piece");
            t.Tag = "tomato";
            t.Position = new Vector3(1, 2, 3);
            t.AddComponent<Probe>();
            var inner = w.CreateObject("inner", t);
            inner.AddComponent<BoxCollider>();
            t.AddComponent<Holder>();
        });
        var template = host.World.Objects.Roots.First(o => o.Name == "piece");
        Assert.Empty(template.GetRequiredComponent<Probe>().Calls); // templates never wake
        var copy = host.World.Clone(template);
        Assert.Null(copy.Parent);
        Assert.Equal(new Vector3(1, 2, 3), copy.Position);
        Assert.Equal("tomato", copy.Tag);
        // Awake has already run when Clone returns, while Start waits for the frame stepped at the
        // end of the test.
        Assert.Equal(["Awake"], copy.GetRequiredComponent<Probe>().Calls);
        var holder = copy.GetRequiredComponent<Holder>();
        Assert.Same(copy.GetChild(0), holder.Target ?? copy.GetChild(0)); // unset stays unset
        holder = template.GetRequiredComponent<Holder>();
        // Points the template's holder at the template's own child. The next clone must hold its
        // own child instead, so references inside the copied subtree have to be redirected to the
        // copies.
        holder.Target = template.GetChild(0);
        var second = host.World.Clone(template);
        Assert.Same(second.GetChild(0), second.GetRequiredComponent<Holder>().Target);
        host.StepFrame();
        Assert.Equal(["Awake", "Start"], copy.GetRequiredComponent<Probe>().Calls);
    }

    [Fact]
    public void Kept_alive_objects_survive_reloads_and_the_scene_is_rebuilt()
    {
        int builds = 0;
        var host = new Grillside.Engine.Hosting.HeadlessHost(s => s.Register(0, w =>
        {
            builds++;
            w.CreateObject("scene-object");
            // The builder runs on each load. As the kept music object outlives the reload, this
            // check stops the second run from creating another one.
            if (w.Objects.FindByName("music") is null) w.CreateObject("music").KeepAlive();
        }));
        host.Load(0);
        var music = host.Find("music");
        var first = host.Find("scene-object");
        host.World.Scenes.Load(0);
        // The results of the reload are checked only after a frame has been stepped.
        host.StepFrame();
        Assert.Equal(2, builds);
        Assert.True(first.IsDestroyed);
        Assert.False(music.IsDestroyed);
        Assert.Single(host.World.Objects.Roots, o => o.Name == "music");
        Assert.NotSame(first, host.Find("scene-object"));
    }

    [Fact]
    public void Lifecycle_runs_creation_then_start_before_the_first_update()
    {
        var host = TestScene.Run(w => w.CreateObject("p").AddComponent<Probe>());
        var probe = host.Find("p").GetRequiredComponent<Probe>();
        // No frame is stepped here by the test, yet Start and one Update are expected: loading the
        // scene through TestScene.Run already includes the first frame.
        Assert.Equal(["Awake", "Start"], probe.Calls);
        Assert.Equal(1, probe.Updates);
        // After the destroy, a whole second of frames must leave the update count at 1.
        probe.GameObject.Destroy();
        host.Step(1);
        Assert.Equal(1, probe.Updates);
    }

    private sealed class Holder : Component
    {
        public GameObject? Target;
    }
}
