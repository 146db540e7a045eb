/*
 * Checks which objects MotionReach reports as able to move after it has read a world. The test
 * builds one small scene with a case for each way of being reached, plus a stall and counter that
 * nothing reaches. Read runs once, after all references, components and the motion request are in
 * place, and MayMove is then asked about each object.
 */
using System.Numerics;
using Grillside.Desktop.Rendering;
using Grillside.Engine;
using Grillside.Engine.Hosting;
using Grillside.Engine.Motion;
using Grillside.Engine.Physics;
using Grillside.Engine.Render;
using Grillside.Engine.Scene;

namespace Grillside.Desktop.Tests.Rendering;

/// <summary>What the scene can move is read from the scene: scripts, what they hold, animators, bodies, motions; and every child of those.</summary>
public sealed class MotionReachTests
{
    /// <summary>A game script holding objects the way the game's stations do.</summary>
    private sealed class Holder : Component
    {
        /// <summary>
        /// Private, unlike the other fields, so the held box is found only if reading a script
        /// covers its non-public fields too.
        /// </summary>
        private GameObject? _single;
        public MeshRenderer? Renderer;
        public GameObject[] Array = [];
        public List<GameObject> List = new();

        public void Hold(GameObject single) => _single = single;
    }

    [Fact]
    public void Only_what_no_script_animator_body_or_motion_reaches_stands_still()
    {
        var world = new World(new WorldOptions { Seed = 1 });
        GameObject Make(string name, GameObject? parent = null) => world.CreateObject(name, parent);
        var stall = Make("Stall");
        var counter = Make("Counter", stall);
        var scriptRoot = Make("Manager");
        var holder = scriptRoot.AddComponent<Holder>();
        var held = Make("Box");
        var heldChild = Make("Lid", held);
        var byRenderer = Make("Knife");
        var inArray = Make("Car");
        var inList = Make("Hand");
        var animated = Make("Character");
        animated.AddComponent<Animator>();
        // Two levels below the animator, so reach has to pass down through the whole subtree and
        // not just to direct children.
        var bone = Make("Arm", Make("Spine", animated));
        var body = Make("Slice");
        body.AddComponent<Rigidbody>();
        var moved = Make("HintRing");
        // Held by no field: it counts as movable only because its parent carries a script.
        var underScript = Make("Glass", scriptRoot);
        holder.Hold(held);
        holder.Renderer = byRenderer.AddComponent<MeshRenderer>();
        holder.Array = [inArray];
        holder.List.Add(inList);
        // The ring has no component that could move it, so the pending motion is the one thing
        // that marks it.
        world.Motions.Request(MotionRequest.MoveTo(moved, Vector3.One, 1f));

        var reach = new MotionReach();
        reach.Read(world);

        var cases = new (GameObject Object, bool Moves)[]
        {
            (stall, false), (counter, false),
            (scriptRoot, true), (underScript, true),
            (held, true), (heldChild, true), (byRenderer, true), (inArray, true), (inList, true),
            (animated, true), (bone, true), (body, true), (moved, true),
        };
        // The message names the object, since one loop covers all the cases.
        foreach (var (o, moves) in cases) Assert.True(reach.MayMove(o) == moves, $"{o.Name}: expected {(moves ? "may move" : "still")}");
    }
}
