/*
 * Plays the kitchen with keys, pointer presses and window focus, and checks which of the things
 * that could take an input does take it. Each test starts its own Kitchen, brings it to a stage,
 * often with helpers such as ToGrill, PlayToBox or ToKnife, then steps simulated time and compares
 * the state before and after. Pausing stops the world's clock while the panels' own motions run
 * on, so time can be stepped during a pause with the game expected to stand still. A
 * MemoryPreferences handed to Kitchen.Start carries stored choices, even from one launch to the
 * next.
 */
using System.Numerics;
using Grillside.Engine.Input;
using Grillside.Engine.Motion;
using Grillside.Engine.Preferences;
using Grillside.Engine.Ui;
using Grillside.Game.Tests.Support;
using Grillside.Scene.Controls;

namespace Grillside.Game.Tests.Flow;

/// <summary>The desktop controls on the kitchen: the pause, the keys and the tap-to-cut choice.</summary>
public class DesktopControlsTests
{
    /// <summary>
    /// Takes two frames, one with the key down and one after its release, so time-sensitive checks
    /// have to count them. Inside this class the bare name Key followed by a dot means this method,
    /// which is why callers write Engine.Input.Key for the enum.
    /// </summary>
    private static void Key(Kitchen k, Key key)
    {
        k.World.Keys.Press(key);
        k.Host.StepFrame();
        k.World.Keys.Release(key);
        k.Host.StepFrame();
    }

    private static Vector3 KnifeAdvance(Kitchen k) => k.Knife.LocalPosition;

    [Fact]
    public void Escape_pauses_the_grill_the_street_and_the_clock_the_panel_takes_every_press_and_Escape_or_Resume_goes_on()
    {
        var k = Kitchen.Start();
        k.ToGrill();
        k.Step(2);
        var d = k.Director;
        Key(k, Engine.Input.Key.Escape);
        Assert.True(k.World.Paused);
        Assert.True(k.Find("pausePanel").ActiveSelf);
        k.Step(0.3); // the panel pops in
        // Read after the pop-in has ended, because that motion would otherwise be in the count of
        // running motions and drop out of it later, making the two tuples differ.
        var frozen = (k.World.Time.Now, d.Countdown, d.car0.Position, k.World.Motions.Running.Count);

        var salt = k.Host.UiPointOf(d.saltBtn.GetChild(0))!.Value;
        k.Host.Press(salt); // on the shade, not the seasoning under it
        k.Host.StepFrame();
        k.Host.Release(salt);
        Key(k, Engine.Input.Key.Digit2);
        k.Step(5);
        Assert.Equal(frozen, (k.World.Time.Now, d.Countdown, d.car0.Position, k.World.Motions.Running.Count));
        Assert.False(d.salt.ActiveSelf);

        Key(k, Engine.Input.Key.P); // Resume's shortcut
        Assert.False(k.World.Paused);
        k.Step(1);
        Assert.True(d.Countdown < frozen.Countdown);
        Assert.NotEqual(frozen.Item3, d.car0.Position);

        Key(k, Engine.Input.Key.P);
        Assert.True(k.World.Paused);
        k.Click(k.Find("resumeBtn"));
        Assert.False(k.World.Paused);
        Assert.False(k.Find("pausePanel").ActiveSelf);

        k.Step(15); // the Finish button, Enter's other taker, is shown under the pause panel
        Assert.True(d.finishBtn.ActiveSelf);
        Key(k, Engine.Input.Key.Escape);
        // Enter could either resume or press Finish here; the button still showing afterwards
        // proves that Enter was spent on resuming.
        Key(k, Engine.Input.Key.Enter);
        Assert.False(k.World.Paused);
        Assert.True(d.finishBtn.ActiveSelf);
    }

    [Fact]
    public void While_paused_the_tile_holds_still_and_the_hint_steps_aside_until_the_game_goes_on()
    {
        var k = Kitchen.Start();
        var tile = k.Director.ourAds;
        k.Step(0.7);
        Key(k, Engine.Input.Key.Escape);
        var held = tile.LocalRotation;
        k.Step(1); // the UI's own motions (the pause panel's pop-in) run on; the tile's rocking does not
        Assert.Equal(held, tile.LocalRotation);
        Key(k, Engine.Input.Key.Escape);
        k.Step(0.3);
        Assert.NotEqual(held, tile.LocalRotation);

        k.PlayToBox();
        var hint = k.Find("Hint");
        Assert.True(hint.ActiveSelf);
        Key(k, Engine.Input.Key.Escape);
        Assert.False(hint.ActiveSelf); // the pause and settings panels would cover half of it
        Key(k, Engine.Input.Key.Enter);
        Assert.True(hint.ActiveSelf);
    }

    [Fact]
    public void Losing_focus_pauses_Settings_opens_and_closes_over_the_pause_and_Quit_saves_and_asks_to_close()
    {
        var prefs = new MemoryPreferences();
        var k = Kitchen.Start(preferences: prefs);
        k.PlayToBox();
        // Setting the flag pauses nothing by itself in this test; the step gives the game a frame
        // in which to notice it.
        k.World.Screen.HasFocus = false;
        k.Host.StepFrame();
        Assert.True(k.World.Paused);
        k.Step(1);
        Assert.True(k.World.Paused); // focus still away: stays paused, pausing again does nothing

        k.Click(k.Find("pauseSettingsBtn"));
        k.Step(0.35);
        var settings = k.Director.settingPanel;
        Assert.True(settings.ActiveSelf);
        Assert.Equal(Vector3.One, settings.GetChild(0).LocalScale);
        k.Click(k.Director.MusicBtn); // a choice made during the pause
        Key(k, Engine.Input.Key.Escape); // closes the settings panel on top, not the pause
        k.Step(0.35);
        Assert.False(settings.ActiveSelf);
        Assert.True(k.World.Paused);

        // Read after the music choice and the closing of settings, so that a save made by either
        // does not count towards the one expected from Quit.
        int saves = prefs.SaveCount;
        k.Click(k.Find("quitBtn"));
        Assert.True(k.World.QuitRequested);
        Assert.Equal(saves + 1, prefs.SaveCount);
        Assert.True(k.World.Log.Contains(PauseMenu.QuitLogLine));
    }

    [Fact]
    public void A_whole_level_plays_with_Enter_for_the_main_buttons_Space_for_the_knife_and_a_digit_for_a_seasoning()
    {
        var k = Kitchen.Start();
        var d = k.Director;
        Key(k, Engine.Input.Key.Enter);
        Assert.False(d.playBtn.ActiveSelf);
        k.Step(1.1);
        k.Pick(0, 2, 5);
        k.Step(1.3);

        // Space is held across frames, since the knife advances while it is down; the Key helper
        // would let go after one frame.
        k.World.Keys.Press(Engine.Input.Key.Space);
        Assert.True(k.Host.StepUntil(() => k.Cutter.SliceDone, 10), "Space did not drive the knife through the tomato");
        k.World.Keys.Release(Engine.Input.Key.Space);
        Assert.True(k.Host.StepUntil(() => k.Find("nextBtn").ActiveSelf, 3));
        Key(k, Engine.Input.Key.Enter);
        Assert.False(k.Find("nextBtn").ActiveSelf);
        k.Step(1);

        k.PlacePieces(0, 1, 2, 3, 4, 5);
        Assert.True(k.Host.StepUntil(() => k.Host.IsShown(d.saltBtn.GetChild(3)), 5), "the seasonings are not shown");
        // Digits count from 1 and children from 0, so Digit4 takes the button at child 3 and shows
        // the prop at child 3.
        Key(k, Engine.Input.Key.Digit4); // the lemon
        Assert.True(d.salt.ActiveSelf);
        Assert.True(d.salt.GetChild(3).ActiveSelf);
        // The limit of 17 leaves room for the whole fifteen-second countdown that ends in the
        // Finish button.
        Assert.True(k.Host.StepUntil(() => d.finishBtn.ActiveSelf, 17));
        Key(k, Engine.Input.Key.Enter);
        k.Step(2.1);
        k.Tap(k.Glass);
        Assert.True(k.Host.StepUntil(() => d.menuBtn.ActiveSelf, 16));
        int loads = k.World.Scenes.LoadCount;
        // By now Enter belongs to the menu button, which loads the scene again; the count was read
        // just before, so earlier loads do not matter.
        Key(k, Engine.Input.Key.Enter);
        Assert.Equal(loads + 1, k.World.Scenes.LoadCount);
    }

    [Theory]
    [InlineData(0, "Hold to cut", "Tap to cut")]
    [InlineData(1, "Tap to cut", "Hold to cut")]
    public void The_knifes_hint_names_the_cutting_mode_and_follows_a_change_while_it_shows(int tapToCut, string shown, string afterToggle)
    {
        var prefs = new MemoryPreferences();
        // Stored before Start, because the kitchen takes its cutting mode from the preferences at
        // launch.
        prefs.SetInt(PreferenceKeys.TapToCut, tapToCut);
        var k = Kitchen.Start(preferences: prefs);
        k.PlayToBox();
        k.Pick(0, 2, 5);
        var hint = k.Find("HintText").GetRequiredComponent<UiText>();
        // From the first frame the knife is drawn in.
        Assert.True(k.Host.StepUntil(() => k.Knife.ActiveSelf, 3), "the knife never showed");
        Assert.True(k.Director.Hint.ActiveInHierarchy);
        Assert.Equal(shown, hint.Text);
        Assert.True(k.Find("HintRing").ActiveInHierarchy, "the ring does not mark the board");

        k.Find("Controls").GetRequiredComponent<CutModeSetting>().Toggle();
        k.Host.StepFrame();
        Assert.Equal(afterToggle, hint.Text);
    }

    [Fact]
    public void Tap_to_cut_starts_the_knife_on_one_click_and_stops_it_on_the_next_and_is_stored_under_its_own_key()
    {
        var prefs = new MemoryPreferences();
        var k = Kitchen.Start(preferences: prefs);
        k.OpenSettings();
        k.Click(k.Find("CutModeBtn"));
        Assert.Equal(1, prefs.GetInt(PreferenceKeys.TapToCut));
        Assert.Equal("switch_on", Path.GetFileNameWithoutExtension(k.SpriteOf(k.Find("CutModeBtn"))!.AssetPath));
        k.Director.closepanel(k.Director.settingPanel);
        k.Step(0.5);
        Assert.False(k.World.Pointer.HoldToggles); // only while the knife is ready

        k.ToKnife(0, 2, 5);
        var p = new Vector2(640, 400);
        // Press and release come with no frame between them, so the knife's later movement cannot
        // come from a button held down.
        k.Host.Press(p);
        k.Host.Release(p);
        k.Step(1);
        var moved = KnifeAdvance(k);
        k.Step(0.5);
        Assert.NotEqual(moved, KnifeAdvance(k)); // still cutting after the click ended

        k.Host.Press(p);
        k.Host.Release(p);
        // Lets the stop take effect before the position is read; a full second with no change then
        // shows the knife at rest.
        k.Step(0.2);
        var stopped = KnifeAdvance(k);
        k.Step(1);
        Assert.Equal(stopped, KnifeAdvance(k));

        k.Host.Press(p);
        k.Host.Release(p);
        Assert.True(k.Host.StepUntil(() => k.Cutter.SliceDone, 10), "the third click did not carry the knife to the final slice");
        Assert.True(k.Host.StepUntil(() => k.Find("nextBtn").ActiveSelf, 3));
        // No fourth click is made: the hold that the third one switched on must have been dropped
        // once the cut was over.
        Assert.False(k.World.Pointer.IsHolding);

        // A new launch reads the stored choice.
        var again = Kitchen.Start(preferences: prefs);
        Assert.Equal("switch_on", Path.GetFileNameWithoutExtension(again.SpriteOf(again.Find("CutModeBtn"))!.AssetPath));
    }
}
