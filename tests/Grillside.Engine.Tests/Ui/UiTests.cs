/*
 * Checks pointer clicks, group alpha, screen scaling and local scale on one shared scene. Scene
 * builds a stretched panel at half alpha with a left and a right button, each with its own child
 * group, and every click is written to the list the test passes in. Tests then change a property
 * and read either that list or the computed node of an object.
 */
using System.Numerics;
using Grillside.Engine.Render;
using Grillside.Engine.Tests.Support;
using Grillside.Engine.Ui;

namespace Grillside.Engine.Tests.Ui;

public class UiTests
{
    private static Grillside.Engine.Hosting.HeadlessHost Scene(List<string> clicks) => TestScene.Run(w =>
    {
        var canvas = w.CreateObject("canvas");
        canvas.AddComponent<Canvas>();
        var panel = w.CreateObject("panel", canvas);
        panel.AddComponent<UiRect>().Stretch();
        panel.AddComponent<CanvasGroup>().Alpha = 0.5f;
        foreach (var (name, x) in new[] { ("left", 0.25f), ("right", 0.75f) })
        {
            var b = w.CreateObject(name, panel);
            var r = b.AddComponent<UiRect>();
            r.Anchor(x, 0.5f);
            r.Size = new Vector2(200, 80);
            var group = w.CreateObject(name + "-group", b);
            // An alpha above 1 must count as 1: under the panel's 0.5 this gives 0.5, not 0.75.
            group.AddComponent<CanvasGroup>().Alpha = 1.5f;
            b.AddComponent<UiImage>();
            // Selected is read when the click happens, not when it is bound. The entry "left:left"
            // therefore shows that the button was selected before its operation ran.
            b.AddComponent<UiButton>().Bind(name, () => clicks.Add(name + ":" + w.Ui.Selected?.Name));
        }
    });

    [Fact]
    public void Clicks_select_the_button_before_its_operation_and_respect_interactable_and_hidden()
    {
        var clicks = new List<string>();
        var h = Scene(clicks);
        var left = h.Find("left");
        var right = h.Find("right");
        h.Click(left);
        Assert.Equal(["left:left"], clicks);
        // Taken while the button is still visible, because the later press needs a point where the
        // hidden button used to be.
        var p = h.UiPointOf(right)!.Value;
        right.GetRequiredComponent<UiButton>().Interactable = false;
        h.Click(right);
        Assert.Equal(UiButtonState.Disabled, right.GetRequiredComponent<UiButton>().State);
        right.GetRequiredComponent<UiButton>().Interactable = true;
        right.SetActive(false);
        // A frame runs after the press and another after the release, so that each is processed by
        // itself.
        h.Press(p); h.StepFrame(); h.Release(p); h.StepFrame();
        Assert.Equal(["left:left"], clicks);
        right.SetActive(true);
        // The button itself is interactable and shown again here, so only the group on its parent
        // can stop the click.
        h.Find("panel").GetRequiredComponent<CanvasGroup>().Interactable = false;
        h.Click(right);
        Assert.Equal(["left:left"], clicks);
    }

    [Fact]
    public void A_release_away_from_the_pressed_button_does_not_click()
    {
        var clicks = new List<string>();
        var h = Scene(clicks);
        h.Press(h.UiPointOf(h.Find("left"))!.Value);
        h.StepFrame();
        // The press lands on left and the release on right; neither button may count this as a
        // click.
        h.Release(h.UiPointOf(h.Find("right"))!.Value);
        h.StepFrame();
        Assert.Empty(clicks);
    }

    [Fact]
    public void Group_alpha_multiplies_down_the_subtree_and_clamps()
    {
        var h = Scene(new List<string>());
        Assert.Equal(0.5f, h.Node(h.Find("left"))!.Alpha);
        Assert.Equal(0.5f, h.Node(h.Find("left-group"))!.Alpha); // 1.5 counts as fully opaque
        h.Find("panel").GetRequiredComponent<CanvasGroup>().Alpha = -0.1f;
        Assert.Equal(0f, h.Node(h.Find("left"))!.Alpha);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    public void Layout_scales_from_the_reference_resolution_and_keeps_anchors(int width, int height)
    {
        var h = Scene(new List<string>());
        h.World.Screen.Resize(width, height);
        var node = h.Node(h.Find("left"))!;
        Assert.Equal(width * 0.25f, node.Rect.Center.X, 1);
        Assert.Equal(height * 0.5f, node.Rect.Center.Y, 1);
        // The scale is the geometric mean of the width and height ratios to 1280 by 720. For 800
        // by 600 these are 0.625 and 0.833, giving about 0.722, so a 200 wide button becomes about
        // 144.3.
        float scale = MathF.Sqrt(width / 1280f * (height / 720f));
        Assert.Equal(200 * scale, node.Rect.Width, 1);
    }

    [Fact]
    public void Local_scale_shrinks_a_rect_about_its_pivot()
    {
        var h = Scene(new List<string>());
        var left = h.Find("left");
        var before = h.Node(left)!.Rect;
        left.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var after = h.Node(left)!.Rect;
        // An unchanged centre shows that the pivot in this scene is the middle of the rect.
        Assert.Equal(before.Center, after.Center);
        Assert.Equal(before.Width / 2, after.Width, 3);
    }
}
