/*
 * Checks what happens on the grill over simulated time: the countdown, the change of materials on
 * the pieces, and the seasoning props with the lock on their buttons. ToGrill leaves the game in
 * the frame where cooking begins, and the timed tests count on from there in seconds or in frames
 * of 1/60 s, in places asserting just before an event and again on it. The helpers read the scene
 * through child positions: the pieces are children 2 to 7 of seekh, the four buttons children 0 to
 * 3 of saltBtn.
 */
using System.Numerics;
using Grillside.Engine.Motion;
using Grillside.Engine.Render;
using Grillside.Engine.Ui;
using Grillside.Game.Tests.Support;

namespace Grillside.Game.Tests.Flow;

public class GrillingTests
{
    /// <summary>
    /// The text can be read while the bar is hidden, which the countdown test relies on before the
    /// bar appears at 1.5 s.
    /// </summary>
    private static string Display(Kitchen k) => k.Director.progressbar.GetChild(0).GetRequiredComponent<UiText>().Text;

    private static Material MaterialOf(Kitchen k, int child) => k.Director.seekh.GetChild(child).GetRequiredComponent<MeshRenderer>().Material!;

    private static bool Interactable(Kitchen k, int i) => k.Director.saltBtn.GetChild(i).GetRequiredComponent<UiButton>().Interactable;

    [Fact]
    public void Without_presses_the_countdown_runs_fifteen_to_zero_and_offers_Finish()
    {
        var k = Kitchen.Start();
        k.ToGrill(); // the frame in which Cooking ran: the first step is done
        var d = k.Director;
        Assert.Equal("15", Display(k));
        Assert.False(d.progressbar.ActiveSelf);
        var raw = Enumerable.Range(2, 6).Select(i => MaterialOf(k, i)).ToArray();
        var seen = new List<string> { Display(k) };
        int materialChanges = 0;
        var previous = raw;
        for (int frame = 0; frame < 16 * 60; frame++)
        {
            k.Host.StepFrame();
            // Seconds since cooking began, after this frame: frame 89 gives 1.5 and frame 179
            // gives 3. Frames lie about 0.0167 s apart, so the 1e-6 tolerance lets a check match a
            // single frame and still absorbs rounding.
            double t = (frame + 1) / 60.0;
            if (seen[^1] != Display(k)) seen.Add(Display(k));
            var now = Enumerable.Range(2, 6).Select(i => MaterialOf(k, i)).ToArray();
            if (!now.SequenceEqual(previous)) { materialChanges++; previous = now; }
            if (Math.Abs(t - 1.5) < 1e-6) Assert.True(d.progressbar.ActiveSelf && d.saltBtn.ActiveSelf);
            if (Math.Abs(t - (3 - 1 / 60.0)) < 1e-6) Assert.Equal(raw, now);
            // A piece finds its material by tag: the tag's index in IngredientTags is the index
            // into initialMateial, and from 10 s into cookingMateial.
            if (Math.Abs(t - 3) < 1e-6) Assert.Equal(Enumerable.Range(2, 6).Select(i => d.initialMateial[Array.IndexOf(GameManager.IngredientTags, d.seekh.GetChild(i).Tag)]), now);
            if (Math.Abs(t - 10) < 1e-6) Assert.Equal(Enumerable.Range(2, 6).Select(i => d.cookingMateial[Array.IndexOf(GameManager.IngredientTags, d.seekh.GetChild(i).Tag)]), now);
            if (Math.Abs(t - (15 - 1 / 60.0)) < 1e-6) Assert.False(d.finishBtn.ActiveSelf);
            if (Math.Abs(t - 15) < 1e-6)
            {
                Assert.True(d.finishBtn.ActiveSelf);
                Assert.False(d.saltBtn.ActiveSelf);
                Assert.False(d.progressbar.ActiveSelf);
                Assert.Null(k.World.Motions.Find(d.seekh, MotionKind.RotateBy));
            }
        }
        // An entry is added when the text changes, so this demands all sixteen values from 15 down
        // to 0, none skipped or repeated.
        Assert.Equal(Enumerable.Range(0, 16).Reverse().Select(i => i.ToString()), seen);
        Assert.Equal(2, materialChanges);
        Assert.DoesNotContain(k.World.Routines.Running, r => r.Name == "timer");
        var angle = d.seekh.Rotation;
        k.Step(2);
        Assert.Equal(angle, d.seekh.Rotation); // it stays at the angle it reached
    }

    [Fact]
    public void A_piece_with_a_tag_outside_the_table_keeps_its_look()
    {
        var k = Kitchen.Start();
        k.ToTray();
        k.PlacePieces(0, 1, 2, 3, 4, 5);
        var odd = k.Director.seekh.GetChild(4);
        odd.Tag = "pineapple";
        var before = MaterialOf(k, 4);
        var neighbour = MaterialOf(k, 2);
        k.Step(12);
        Assert.Same(before, MaterialOf(k, 4));
        // Piece 2 must have changed, otherwise the unchanged piece 4 would prove nothing about its
        // tag.
        Assert.NotSame(neighbour, MaterialOf(k, 2));
    }

    [Theory]
    [InlineData("Salt", new[] { 4, 0 })]
    [InlineData("Salt1", new[] { 1, 4 })]
    [InlineData("Salt2", new[] { 2, 4 })]
    [InlineData("Lemon", new[] { 3 })]
    public void A_seasoning_press_shows_its_props_swinging_and_locks_all_four_buttons_for_four_seconds(string button, int[] shown)
    {
        var k = Kitchen.Start();
        k.ToGrill();
        k.Step(1.5);
        var d = k.Director;
        int index = Array.IndexOf(new[] { "Salt", "Salt1", "Salt2", "Lemon" }, button);
        var rest = d.salt.Position;
        k.Click(d.saltBtn.GetChild(index));
        Assert.True(d.salt.ActiveSelf);
        // The active props are listed in ascending child order, so the expected ones are sorted
        // first: 4, 0 becomes 0, 4.
        Assert.Equal(shown.Order(), Enumerable.Range(0, 5).Where(i => d.salt.GetChild(i).ActiveSelf));
        Assert.All(Enumerable.Range(0, 4), i => Assert.False(Interactable(k, i)));
        // The props swing to the seasoning point in 1 s and back in the next (the locked click takes two frames).
        k.Step(1);
        Approx.Equal(GameManager.SeasoningPoint, d.salt.Position, 0.05f);
        k.Click(d.saltBtn.GetChild((index + 1) % 4)); // locked: no effect
        Assert.Equal(shown.Order(), Enumerable.Range(0, 5).Where(i => d.salt.GetChild(i).ActiveSelf));
        k.Step(1 - 2 / 60.0);
        Approx.Equal(rest, d.salt.Position, 0.05f);
        // Stops two frames short of 4 s after the first press, with the props still out; the next
        // two frames reach the end of the lock.
        k.Step(2 - 2 / 60.0);
        Assert.True(d.salt.ActiveSelf);
        k.Step(2 / 60.0);
        Assert.False(d.salt.ActiveSelf);
        Assert.All(Enumerable.Range(0, 5), i => Assert.False(d.salt.GetChild(i).ActiveSelf));
        Assert.All(Enumerable.Range(0, 4), i => Assert.True(Interactable(k, i)));
    }

    [Fact]
    public void A_press_a_second_before_the_end_outlasts_the_buttons()
    {
        var k = Kitchen.Start();
        k.ToGrill();
        var d = k.Director;
        // Click itself uses up the two frames left out here. The props then stay until 14 + 4 = 18
        // s, three seconds past the countdown's end.
        k.Step(14 - 2 / 60.0);
        k.Click(d.saltBtn.GetChild(0)); // lands 14 s after Cooking
        k.Step(1);
        Assert.True(d.finishBtn.ActiveSelf);
        Assert.False(d.saltBtn.ActiveSelf);
        Assert.True(d.salt.ActiveSelf);
        Assert.False(Interactable(k, 2));
        k.Step(3);
        Assert.False(d.salt.ActiveSelf);
        Assert.True(Interactable(k, 2)); // unlocked, on the already hidden holder
    }
}
