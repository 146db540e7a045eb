using System.Numerics;
using Grillside.Engine.Physics;
using Grillside.Engine.Render;
using Grillside.Game.Tests.Support;

namespace Grillside.Game.Tests.Scene;

/// <summary>The scene's pointers for the player: the ring around what the hint is about, and seasoning that lands on the skewer.</summary>
public class GuidanceEffectsTests
{
    [Fact]
    public void While_a_hint_shows_a_pulsing_ring_marks_its_object_and_goes_when_the_hint_goes()
    {
        var k = Kitchen.Start();
        var ring = k.Find("HintRing");
        Assert.False(ring.ActiveInHierarchy);
        Assert.Null(ring.GetComponent<Collider>()); // a tap passes through it to whatever it marks

        k.ToFinish();
        k.Click(k.Director.finishBtn);
        k.Step(2.1); // "Tap to add Drink" shows
        Assert.True(ring.ActiveInHierarchy, "no ring while the drink hint shows");
        var glass = k.Glass.Position;
        Assert.True(Vector2.Distance(new(ring.Position.X, ring.Position.Z), new(glass.X, glass.Z)) < 0.01f, $"the ring at {ring.Position} is not around the glass at {glass}");
        float first = ring.LocalScale.X;
        k.Step(0.3);
        Assert.NotEqual(first, ring.LocalScale.X); // it pulses
        Assert.InRange(ring.LocalScale.X, 1.5f, 2.5f);

        k.Step(3.0); // the hint hides 3 s after it showed
        Assert.False(k.Director.Hint.ActiveSelf);
        Assert.False(ring.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("Salt", 0)]
    [InlineData("Lemon", 3)]
    public void A_seasoning_press_lets_grains_fall_onto_the_skewer_while_its_prop_shows(string button, int prop)
    {
        var k = Kitchen.Start();
        k.ToGrill();
        k.Step(1.6); // the seasoning buttons show
        k.Click(k.Director.saltBtn.GetChild(button == "Lemon" ? 3 : 0));
        var grains = k.Director.salt.GetChild(prop).GetComponentsInChildren<ParticleSystem>().Single();
        var skewer = RenderedBounds.Of(k.Find("seekh"));
        bool landed = false;
        for (int f = 0; f < 90 && !landed; f++)
        {
            k.Host.StepFrame();
            foreach (var p in grains.Particles)
                landed |= p.Position.X > skewer.Min.X && p.Position.X < skewer.Max.X && MathF.Abs(p.Position.Y - skewer.Max.Y) < 1f && MathF.Abs(p.Position.Z - skewer.Center.Z) < 2f;
        }
        Assert.True(landed, $"no grain reached the skewer {skewer} within 1.5 s of the press");

        k.Step(4.0); // SaltOFF hides the props: the fall stops with them
        Assert.False(grains.GameObject.ActiveInHierarchy);
    }
}
