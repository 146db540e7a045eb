/*
 * Checks the title screen's buttons and panels, the way from Play to the opened box, and the
 * loading fade. The tests act by clicks or by calling the Director's methods, and the timed ones
 * then step to just before and just after the moment a motion or timer should end. Times add up
 * across the steps, so changing one step moves the checks that follow it.
 */
using System.Numerics;
using Grillside.Game.Tests.Support;

namespace Grillside.Game.Tests.Flow;

public class MenuTests
{
    [Fact]
    public void Extras_button_shows_then_hides_the_three_icons_with_a_click_each_time()
    {
        var k = Kitchen.Start();
        var extras = k.Director.extrasBtn;
        k.Click(extras);
        Assert.All(Enumerable.Range(0, 3), i => Assert.True(extras.GetChild(i).ActiveSelf));
        k.Click(extras);
        Assert.All(Enumerable.Range(0, 3), i => Assert.False(extras.GetChild(i).ActiveSelf));
        Assert.Equal(2, k.Speakers.PlayCount("clickSource"));
    }

    [Fact]
    public void Settings_panel_opens_growing_its_body_and_closes_shrinking_it_then_hides()
    {
        var k = Kitchen.Start();
        var panel = k.Director.settingPanel;
        var body = panel.GetChild(0);
        k.Click(k.Director.settingBtn);
        Assert.True(panel.ActiveSelf);
        k.Step(0.3);
        Assert.Equal(Vector3.One, body.LocalScale);
        k.Click(k.Find("Close"));
        // The panel has to outlive the shrinking of its body: still there after 0.25 s, gone by
        // 0.35 s with the body at 0.7.
        k.Step(0.25);
        Assert.True(panel.ActiveSelf);
        k.Step(0.1);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(new Vector3(0.7f), body.LocalScale);
        // Opening again grows the body from 0.7 back to 1 in 0.3 s.
        k.Click(k.Director.settingBtn);
        Assert.InRange(body.LocalScale.X, 0.7f, 0.9f);
        k.Step(0.3);
        Assert.Equal(Vector3.One, body.LocalScale);
    }

    [Fact]
    public void Closepanel_given_another_panel_shrinks_that_one_and_hides_the_settings_panel()
    {
        var k = Kitchen.Start();
        var d = k.Director;
        // Settings is opened first so that its hiding can be seen: closepanel shrinks child 0 of
        // its argument, yet the panel it hides here is settingPanel.
        d.openSettingPanel();
        var other = d.Title; // any shown object with a child 0
        d.closepanel(other);
        k.Step(0.4);
        Assert.Equal(new Vector3(0.7f), other.GetChild(0).LocalScale);
        Assert.False(d.settingPanel.ActiveSelf);
    }

    [Fact]
    public void Play_glides_to_the_box_opens_it_and_shows_the_hint_for_five_seconds()
    {
        var k = Kitchen.Start();
        var d = k.Director;
        var waypoint = d.cameraPosition.GetChild(0);
        k.Click(d.playBtn); // the click lands in the second frame: the glide starts there
        Assert.False(d.playBtn.ActiveSelf);
        Assert.False(d.Title.ActiveSelf);
        Assert.False(d.settingBtn.ActiveSelf);
        Assert.False(d.extrasBtn.ActiveSelf);
        Assert.False(d.ourAds.ActiveSelf);
        Assert.False(GlobalValues.selection);
        k.Step(1);
        Assert.Equal(waypoint.Position, k.CameraPosition);
        Assert.True(GlobalValues.selection); // taps count from the moment the box starts to open
        Assert.True(d.Hint.ActiveSelf);
        var lidStart = d.Box.LocalPosition;
        k.Step(1.15);
        Assert.Equal(d.BoxPosition.GetChild(0).LocalPosition, d.Box.LocalPosition);
        Assert.NotEqual(lidStart, d.Box.LocalPosition);
        // With the 1.15 s already stepped, this ends one frame short of 5 s since the hint was
        // seen, so the next frame is the one that must hide it.
        k.Step(5 - 1.15 - 1 / 60.0);
        Assert.True(d.Hint.ActiveSelf);
        k.Step(1 / 60.0);
        Assert.False(d.Hint.ActiveSelf);
    }

    [Fact]
    public void Loading_fade_runs_two_and_a_quarter_seconds_from_zero_then_two_point_three()
    {
        var k = Kitchen.Start();
        var d = k.Director;
        var overlay = d.loadingPanel;
        d.Loading();
        Assert.True(overlay.ActiveSelf);
        Assert.Equal(0.1f, d.LoadingLevel);
        k.Step(2.25 - 1 / 60.0);
        Assert.True(overlay.ActiveSelf);
        k.Step(1 / 60.0);
        Assert.False(overlay.ActiveSelf);
        Assert.Equal(-0.1f, d.LoadingLevel, 4);
        // The first fade leaves the level at -0.1 and nothing puts it back, so the second starts
        // lower and needs 0.05 s more: 2.3 s instead of 2.25.
        d.Loading();
        k.Step(2.3 - 1 / 60.0);
        Assert.True(overlay.ActiveSelf);
        k.Step(1 / 60.0);
        Assert.False(overlay.ActiveSelf);
    }
}
