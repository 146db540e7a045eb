/*
 * Runs Animator and ParticleSystem inside small headless scenes. Each test builds its objects in
 * the callback given to TestScene.Run, finds them again by name, then advances the world with Step
 * (seconds) or StepFrame (one frame) before it checks poses, states or particles. The tests share
 * nothing, since each makes its own host.
 */
using System.Numerics;
using Grillside.Engine.Render;
using Grillside.Engine.Scene;
using Grillside.Engine.Tests.Support;

namespace Grillside.Engine.Tests.Render;

public class AnimatorAndParticleTests
{
    [Fact]
    public void A_trigger_plays_its_clip_then_returns_to_idle()
    {
        var idle = new AnimationClip("Idle", 1, true, [new AnimationTrack([0], [new Keyframe(0, Vector3.Zero, Vector3.Zero)])]);
        // The path [0] leads to the character's first child, the arm. The two keys raise it from Y
        // 0 to Y 2 over one second.
        var pick = new AnimationClip("Pick", 1, false, [new AnimationTrack([0], [new Keyframe(0, Vector3.Zero, Vector3.Zero), new Keyframe(1, new Vector3(0, 2, 0), new Vector3(0, 0, 90))])]);
        var h = TestScene.Run(w =>
        {
            var c = w.CreateObject("character");
            w.CreateObject("arm", c);
            var a = c.AddComponent<Animator>();
            a.Idle = idle;
            a.AddState("Pick", pick);
        });
        var animator = h.Find("character").GetRequiredComponent<Animator>();
        Assert.Equal("Idle", animator.ActiveState);
        animator.SetTrigger("Pick");
        h.Step(0.5);
        Assert.Equal("Pick", animator.ActiveState);
        // Half way through the clip Y is 2 × 0.5 = 1, compared to one decimal place so that frame
        // rounding does not matter.
        Assert.Equal(1f, h.Find("arm").LocalPosition.Y, 1);
        // 0.5 + 0.6 = 1.1 seconds, just past the end of the one-second clip.
        h.Step(0.6);
        Assert.Equal("Idle", animator.ActiveState);
        animator.SetTrigger("Nope");
        Assert.Contains(h.Log.Lines, l => l.Contains("no state for trigger 'Nope'"));
    }

    [Fact]
    public void Bones_are_posed_again_after_other_code_moves_them_and_found_again_after_the_hierarchy_changes()
    {
        // Holds one pose: the animator writes the same values every frame.
        var hold = new AnimationClip("Hold", 1, true, [new AnimationTrack([0], [new Keyframe(0, new Vector3(0, 1, 0), new Vector3(0, 90, 0))])]);
        var h = TestScene.Run(w =>
        {
            var c = w.CreateObject("character");
            w.CreateObject("arm", c);
            w.CreateObject("leg", c);
            c.AddComponent<Animator>().Idle = hold;
        });
        var arm = h.Find("arm");
        var leg = h.Find("leg");
        // Compared exactly below, so the expected rotation goes through the same Euler conversion
        // instead of a hand-written quaternion.
        var posed = (Position: new Vector3(0, 1, 0), Rotation: Rotations.FromEuler(new Vector3(0, 90, 0)));
        h.StepFrame();
        Assert.Equal(posed, (arm.LocalPosition, arm.LocalRotation));

        // The clip's values have not changed since the last frame, so an animator that compared
        // only with its own last write would leave the arm here.
        arm.LocalPosition = new Vector3(5, 5, 5);
        arm.LocalRotation = Quaternion.Identity;
        h.StepFrame();
        Assert.Equal(posed, (arm.LocalPosition, arm.LocalRotation));

        // The track's path now leads to the leg.
        leg.SetSiblingIndex(0);
        leg.LocalPosition = Vector3.Zero;
        h.StepFrame();
        Assert.Equal(posed, (leg.LocalPosition, leg.LocalRotation));
        // The arm is now the second child and no track leads to it; a bone kept from the old order
        // would pull it back to Y 1.
        arm.LocalPosition = Vector3.Zero;
        h.StepFrame();
        Assert.Equal(Vector3.Zero, arm.LocalPosition);
    }

    [Fact]
    public void A_playing_system_emits_with_its_start_colour_and_stopping_lets_particles_die()
    {
        var h = TestScene.Run(w => w.CreateObject("fx").AddComponent<ParticleSystem>());
        var ps = h.Find("fx").GetRequiredComponent<ParticleSystem>();
        h.Step(0.5);
        Assert.Empty(ps.Particles);
        ps.StartColor = new Color4(1, 0, 0);
        ps.Play();
        h.Step(0.5);
        Assert.NotEmpty(ps.Particles);
        Assert.All(ps.Particles, p => Assert.Equal(new Color4(1, 0, 0), p.Color));
        ps.Stop();
        // The particle lifetime is left at its default, so two seconds must outlast every particle
        // alive at the stop.
        h.Step(2);
        Assert.Empty(ps.Particles);
    }

    [Fact]
    public void Emitters_follow_the_worlds_seed_and_two_emitters_do_not_repeat_each_other()
    {
        // Builds a new world from the seed and reads the velocities straight after Play, without a
        // step, so the burst must exist by the time Play returns.
        static (List<Vector3> A, List<Vector3> B) Emit(int seed)
        {
            var h = TestScene.Run(w =>
            {
                w.CreateObject("a").AddComponent<ParticleSystem>().Burst = 12;
                w.CreateObject("b").AddComponent<ParticleSystem>().Burst = 12;
            }, options: new Grillside.Engine.Hosting.HeadlessOptions { Seed = seed });
            var a = h.Find("a").GetRequiredComponent<ParticleSystem>();
            var b = h.Find("b").GetRequiredComponent<ParticleSystem>();
            a.Play();
            b.Play();
            return (a.Particles.Select(p => p.Velocity).ToList(), b.Particles.Select(p => p.Velocity).ToList());
        }

        var first = Emit(5);
        Assert.Equal(12, first.A.Count);
        // The same seed must repeat the velocities in order, while the other emitter and seed 6
        // must each give a different list.
        Assert.Equal(first.A, Emit(5).A);
        Assert.NotEqual(first.A, first.B);
        Assert.NotEqual(first.A, Emit(6).A);
    }
}
