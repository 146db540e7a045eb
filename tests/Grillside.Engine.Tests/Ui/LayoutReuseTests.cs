/*
 * Checks that the layout kept by the UI system stays equal to a fresh UiLayout.Compute while
 * rects, groups, canvases, visibility and screen size change one after another. Two canvases are
 * built, the changes are applied in turn without being undone, and Describe turns both node lists
 * into text for comparison.
 */
using System.Numerics;
using Grillside.Engine.Scene;
using Grillside.Engine.Tests.Support;
using Grillside.Engine.Ui;

namespace Grillside.Engine.Tests.Ui;

/// <summary>The UI system keeps its layout while nothing it reads changes: after every kind of change
/// its layout must match one made from scratch.</summary>
public class LayoutReuseTests
{
    [Fact]
    public void The_kept_layout_follows_every_change_the_layout_reads()
    {
        var h = TestScene.Run(w =>
        {
            var canvas = w.CreateObject("canvas");
            canvas.AddComponent<Canvas>();
            var panel = w.CreateObject("panel", canvas);
            panel.AddComponent<UiRect>().Size = new Vector2(300, 200);
            panel.AddComponent<CanvasGroup>();
            var button = w.CreateObject("button", panel);
            button.AddComponent<UiRect>().Anchor(0.25f, 0.5f);
            button.AddComponent<UiButton>();
            var other = w.CreateObject("other canvas");
            // Starts with a sort order of 1; the later change to -1 lets the test see whether a
            // new canvas order reaches the kept layout.
            other.AddComponent<Canvas>().SortOrder = 1;
            w.CreateObject("badge", other).AddComponent<UiRect>();
        });
        var (canvas, panel, button, other) = (h.Find("canvas"), h.Find("panel"), h.Find("button"), h.Find("other canvas"));
        var rect = button.GetRequiredComponent<UiRect>();
        var group = panel.GetRequiredComponent<CanvasGroup>();

        // The changes add up. The group is switched off while its alpha is 0.25 and it is not
        // interactable, and the button is shown again only after being hidden, so moving entries
        // changes what they test.
        var changes = new (string What, Action Change)[]
        {
            ("rect position", () => rect.Position = new Vector2(10, -5)),
            ("rect size", () => rect.Size = new Vector2(40, 40)),
            ("anchors", () => rect.Stretch()),
            ("pivot", () => rect.Pivot = new Vector2(0, 1)),
            ("scale", () => panel.LocalScale = new Vector3(0.5f, 0.5f, 1)),
            ("turn", () => button.LocalEulerAngles = new Vector3(0, 0, 30)),
            ("group alpha", () => group.Alpha = 0.25f),
            ("group not interactable", () => group.Interactable = false),
            ("group switched off", () => group.Enabled = false),
            ("sort order", () => other.GetRequiredComponent<Canvas>().SortOrder = -1),
            ("reference size", () => canvas.GetRequiredComponent<Canvas>().ReferenceSize = new Vector2(640, 360)),
            ("hidden", () => button.SetActive(false)),
            ("shown", () => button.SetActive(true)),
            ("screen", () => h.World.Screen.Resize(800, 600)),
            ("canvas switched off", () => canvas.GetRequiredComponent<Canvas>().Enabled = false),
        };
        foreach (var (what, change) in changes)
        {
            // Makes sure a layout is already kept before the change. Without one, the next call
            // would have to compute it anew and could not reveal a stale result.
            _ = h.World.Ui.Layout();
            change();
            var kept = h.World.Ui.Layout();
            var fresh = UiLayout.Compute(h.World, h.World.Screen.Size);
            Assert.Equal(Describe(fresh), Describe(kept));
            // Two empty lists would also compare equal, so the layout must have nodes. After the
            // last change switches the first canvas off, the badge on the other canvas still
            // provides them.
            Assert.True(kept.Count > 0, what);
        }
    }

    /// <summary>
    /// List order is kept, so nodes in a different order fail the comparison even if their values
    /// match. A node property missing from this text is not checked.
    /// </summary>
    private static List<string> Describe(List<UiNode> nodes) =>
        nodes.Select(n => $"{n.Object.Name} {n.Rect} {n.PivotPoint} {n.RotationDegrees} {n.Alpha} {n.Interactable} {n.Scale}").ToList();
}
