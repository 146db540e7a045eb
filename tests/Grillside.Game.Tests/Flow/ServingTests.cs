/*
 * Checks the last part of a level, from the Finish button through the drink to the cheer and the
 * menu button, and then whole levels in a row. The Kitchen helpers bring the game to the stage a
 * test needs; from there the test steps simulated frames of 1/60 s and reads the scene, the
 * speakers and the static GlobalValues. Timing is counted in those frames, so an event can be
 * pinned to an exact moment. Drink and character arrangement depend on the seed, and tests that
 * need a certain one try seeds until it comes up.
 */
using System.Numerics;
using Grillside.Engine.Physics;
using Grillside.Engine.Render;
using Grillside.Game.Tests.Support;

namespace Grillside.Game.Tests.Flow;

public class ServingTests
{
    [Fact]
    public void Finish_pauses_the_burner_fades_picks_a_drink_and_shows_the_hint_on_arrival()
    {
        var k = Kitchen.Start();
        k.ToFinish();
        var d = k.Director;
        k.Click(d.finishBtn);
        Assert.False(d.finishBtn.ActiveSelf);
        Assert.True(k.Audio.FireSource.IsPaused);
        Assert.True(d.loadingPanel.ActiveSelf);
        Assert.True(d.finalDrink.ActiveSelf);
        var bottles = d.drink.GetChild(0);
        // Single throws unless exactly one bottle is showing, so this line also checks that just
        // one drink is on offer.
        int chosen = Enumerable.Range(0, 3).Single(i => bottles.GetChild(i).ActiveSelf);
        // Comparing the whole list of active indices also proves that the other two served drinks
        // are hidden.
        Assert.Equal([chosen], Enumerable.Range(0, 3).Where(i => d.finalDrink.GetChild(i).ActiveSelf));
        k.Step(2);
        Assert.Equal(d.cameraPosition.GetChild(2).Position, k.CameraPosition);
        Assert.True(d.Hint.ActiveSelf);
        Assert.Equal("Tap to add Drink", d.hint.Text);
        k.Step(0.3);
        Assert.False(d.loadingPanel.ActiveSelf); // the level's second fade run: 2.3 s
        // This brings the time since the click to 2 + 0.3 + 2.7 = 5 s, by which the hint that was
        // showing at 2 s has to be gone.
        k.Step(2.7);
        Assert.False(d.Hint.ActiveSelf);
    }

    [Fact]
    public void Each_drink_on_offer_is_matched_by_the_served_drink_of_the_same_index()
    {
        var seen = new HashSet<int>();
        for (int seed = 1; seed < 30 && seen.Count < 3; seed++)
        {
            var k = Kitchen.Start(seed);
            var d = k.Director;
            // The drink is drawn by a direct call, so no level has to be played for each seed.
            d.DrinkTurn();
            int offered = Enumerable.Range(0, 3).Single(i => d.drink.GetChild(0).GetChild(i).ActiveSelf);
            Assert.Equal([offered], Enumerable.Range(0, 3).Where(i => d.finalDrink.GetChild(i).ActiveSelf));
            seen.Add(offered);
        }
        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void The_glass_takes_one_tap_and_pours_for_four_seconds()
    {
        var k = Kitchen.Start();
        k.ToGlass();
        var glass = k.Glass;
        // Sounds from the way to the glass are dropped, so the play counts below start at the
        // first tap.
        k.Speakers.Clear();
        k.Tap(glass);
        Assert.False(glass.GetRequiredComponent<BoxCollider>().Enabled);
        Assert.True(glass.GetChild(1).ActiveSelf);
        Assert.True(glass.GetChild(2).GetRequiredComponent<ParticleSystem>().IsPlaying);
        Assert.Equal(1, k.Speakers.PlayCount("DrinkSource"));
        // The first tap disabled the collider, so this one must not start the pour sound again.
        k.Tap(glass);
        Assert.Equal(1, k.Speakers.PlayCount("DrinkSource"));
        // Three frames have passed since the first tap landed; 235 more make 238, two short of the
        // 240 frames in 4 s, so the stream must still be running here and stop after the next
        // step.
        k.Step(4 - 5 / 60.0); // two taps took four frames; the pour began in the first
        Assert.True(glass.GetChild(2).GetRequiredComponent<ParticleSystem>().IsPlaying);
        k.Step(2 / 60.0);
        Assert.Equal(Game.Drink.FullScale, glass.GetChild(1).LocalScale);
        Assert.False(glass.GetChild(2).GetRequiredComponent<ParticleSystem>().IsPlaying);
        Assert.True(k.Audio.DrinkSource.IsPaused);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void After_the_glass_tap_the_serving_chain_runs_to_the_cheer_on_time(int arrangement)
    {
        var k = StartWithArrangement(arrangement);
        k.ToGlass();
        var d = k.Director;
        // The customer is the character standing on spot 0: character 0 in arrangement 1 and
        // character 2 in arrangement 0.
        var customer = arrangement == 1 ? d.character[0] : d.character[2];
        var animator = customer.GetRequiredComponent<Animator>();
        var tray = d.tray;
        var p = k.Host.ScreenPointOf(k.Glass);
        // Press and release are done by hand instead of through Tap, so that g is the time of the
        // very frame in which the tap lands; all event times are measured from it.
        k.Host.Press(p);
        k.Host.StepFrame(); // G: the tap lands in this frame
        k.Host.Release(p);
        double g = k.Host.Now;
        var events = new List<(double T, string What)>();
        var hand = customer.ChildAtPath(arrangement == 1 ? GameManager.HandPathOfCharacter0 : GameManager.HandPathOfCharacter2)!;
        Vector3? worldAtAttach = null;
        bool wasOnCamera7 = false, wasParented = false, particle = false;
        int triggers = 0;
        // The limit of 16 s lies just past the menu button at 15 s; the loop normally ends when
        // that button appears.
        for (int f = 0; f < 16 * 60; f++)
        {
            // Read before the step, because in the frame that hands the tray over the step already
            // changes its parent.
            var beforePos = tray.Position;
            k.Host.StepFrame();
            double t = Math.Round(k.Host.Now - g, 4);
            // The glide is noted when a camera motion towards position 7 first exists, not when
            // the camera arrives.
            if (!wasOnCamera7 && k.World.Motions.Find(k.World.MainCamera!.GameObject, Engine.Motion.MotionKind.MoveTo) is { } m
                && m.Request.Value == d.cameraPosition.GetChild(7).Position) { events.Add((t, "glide7")); wasOnCamera7 = true; }
            if (animator.TriggerHistory.Count > triggers) { events.Add((t, animator.TriggerHistory[^1])); triggers = animator.TriggerHistory.Count; }
            if (!wasParented && tray.Parent == hand)
            {
                events.Add((t, "taken"));
                wasParented = true;
                Approx.Equal(beforePos, tray.Position, 1e-3f); // attached keeping its world placement
                worldAtAttach = beforePos;
            }
            if (!particle && d.particleEffect.ActiveSelf) { events.Add((t, "particle")); particle = true; }
            if (d.menuBtn.ActiveSelf) { events.Add((t, "menu")); break; }
        }
        string[] order = ["glide7", "Pick", "taken", "Hit", "particle", "menu"];
        // The cheer is left out of the order because its trigger name varies; the last trigger is
        // checked separately below.
        Assert.Equal(order, events.Where(e => !e.What.StartsWith("Happy")).Select(e => e.What));
        double At(string what) => events.First(e => e.What == what).T;
        // Both values are rounded to two decimals, so even one frame too late fails: 5.0167 s
        // becomes 5.02.
        Assert.Equal(5.0, At("glide7"), 2);
        Assert.Equal(8.0, At("Pick"), 2);
        Assert.Equal(9.0, At("taken"), 2);
        Assert.Equal(11.0, At("Hit"), 2);
        Assert.Equal(13.6, At("particle"), 2);
        Assert.Equal(15.0, At("menu"), 2);
        Assert.Contains(animator.TriggerHistory[^1], new[] { "Happy", "Happy1" });
        Assert.False(tray.ActiveSelf);
        Assert.True(d.completaionText.ActiveSelf);
        Assert.Same(hand, d.playerHand);
        Assert.NotNull(worldAtAttach);
        var target = d.trayPos.GetChild(0);
        Approx.Equal(target.Position, tray.LocalPosition, 1e-3f);
    }

    private static Kitchen StartWithArrangement(int arrangement)
    {
        // Each start draws the arrangement into a static, so the search stops at the first match;
        // starting another Kitchen afterwards could change the value the caller relies on.
        for (int seed = 1; seed < 50; seed++)
        {
            var k = Kitchen.Start(seed);
            if (GlobalValues.characterSequence == arrangement) return k;
        }
        throw new InvalidOperationException("No seed gave that arrangement.");
    }

    [Fact]
    public void Ten_levels_in_a_row_with_reloads_end_in_a_clean_state()
    {
        var k = Kitchen.Start(7);
        var audio = k.Audio;
        for (int level = 0; level < 10; level++)
        {
            // Even and odd levels pick different halves of the box, so all six ingredients are
            // used in turn.
            k.PlayLevel(level % 2 == 0 ? [0, 2, 5] : [1, 3, 4]);
            k.Click(k.Director.menuBtn);
            // The reload started by the menu click needs a frame to take effect before the new
            // scene can be checked.
            k.Host.StepFrame();
            Assert.Equal((0, 0, 0, 0), (GlobalValues.selectedObjects, GlobalValues.sliceableObjects, GlobalValues.slicedObject, GlobalValues.CompPlaced));
            Assert.False(GlobalValues.selection);
            Assert.True(GlobalValues.musicCreated);
            Assert.Same(audio, k.Audio);
            Assert.Equal(1, k.AudioManagers);
            Assert.True(k.Director.playBtn.ActiveSelf);
        }
        // One load at the start and one for each of the ten menu clicks.
        Assert.Equal(11, k.World.Scenes.LoadCount);
    }
}
