/*
 * Checks that a shortcut key clicks a button only where a pointer could reach it. Four elements
 * share one canvas, of which three are buttons with the same two keys, and each press is followed
 * by a stepped frame before the recorded clicks are read.
 */
using System.Numerics;
using Grillside.Engine.Input;
using Grillside.Engine.Tests.Support;
using Grillside.Engine.Ui;

namespace Grillside.Engine.Tests.Ui;

public class ShortcutTests
{
    [Fact]
    public void A_key_clicks_the_one_button_it_could_reach_at_its_centre_never_a_hidden_disabled_or_covered_one()
    {
        var clicks = new List<string>();
        var h = TestScene.Run(w =>
        {
            var canvas = w.CreateObject("canvas");
            canvas.AddComponent<Canvas>();
            // Cover comes last and shares the centre of under. At a width of 1280 it spans 440 to
            // 840, leaving disabled at 256 and hidden at 1024 uncovered.
            foreach (var (name, x) in new[] { ("under", 0.5f), ("disabled", 0.2f), ("hidden", 0.8f), ("cover", 0.5f) })
            {
                var o = w.CreateObject(name, canvas);
                var r = o.AddComponent<UiRect>();
                r.Anchor(x, 0.5f);
                r.Size = name == "cover" ? new Vector2(400, 400) : new Vector2(100, 50);
                o.AddComponent<UiImage>();
                // Cover gets an image but no button, so it blocks what lies beneath without taking
                // the click.
                if (name == "cover") continue;
                var b = o.AddComponent<UiButton>();
                b.Bind(name, () => clicks.Add(name));
                b.Shortcut = Key.Enter;
                b.SecondShortcut = Key.P;
            }
        });
        h.Find("disabled").GetRequiredComponent<UiButton>().Interactable = false;
        h.Find("hidden").SetActive(false);
        var keys = h.World.Keys;
        keys.Press(Key.Enter);
        h.StepFrame();
        Assert.Empty(clicks);

        h.Find("cover").SetActive(false);
        keys.Press(Key.P);
        keys.Press(Key.Digit1);
        keys.Press(Key.Enter);
        h.StepFrame();
        // Enter and P each click once, while Digit1 is bound to nothing, so two clicks are
        // expected.
        Assert.Equal(["under", "under"], clicks);
        Assert.Equal("under", h.World.Ui.Selected?.Name);
    }
}
