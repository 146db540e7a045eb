using System.Numerics;
using Grillside.Engine.Render;
using Grillside.Engine.Scene;
using Grillside.Engine.Ui;
using Grillside.Game.Platform;
using Grillside.Game.Tests.Support;

namespace Grillside.Game.Tests.Scene;

/// <summary>
/// The level-complete card and the menu button show together at the level's end, while the customer who
/// has just eaten cheers: neither may hide the other, the banner, or any of the customer above the counter.
/// </summary>
public class EndCardLayoutTests
{
    /// <summary>Seeds whose levels end in each of the two cheers.</summary>
    private static readonly (int Seed, string Cheer)[] Endings = [(1, "Happy"), (3, "Happy1")];

    /// <summary>What of the customer the player watches: the face and the arms that eat and cheer.</summary>
    private static readonly string[] Watched =
        ["Head", "Neck", "UpperChest", "Chest", "LeftUpperArm", "LeftLowerArm", "LeftHand", "RightUpperArm", "RightLowerArm", "RightHand"];

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(960, 720)]
    [InlineData(500, 700)]
    public void The_card_and_the_menu_button_leave_the_cheering_customer_and_the_banner_in_view(int width, int height)
    {
        var screen = new Vector2(width, height);
        var banner = BannerArea.For(AdSize.Banner, AdPosition.Bottom, screen);
        foreach (var (seed, cheer) in Endings)
        {
            var k = Kitchen.Start(seed);
            k.World.Screen.Resize(width, height);
            k.ToGlass();
            k.Tap(k.Glass);
            Assert.True(k.Host.StepUntil(() => k.Director.completaionText.ActiveSelf, 16), "the level never ended");
            var customer = Customer(k);
            Assert.Equal(cheer, customer.GetRequiredComponent<Animator>().TriggerHistory[^1]);
            var camera = k.World.MainCamera!;
            var counter = RenderedBounds.Of(k.Find("Counter"));

            var card = k.World.Ui.NodeOf(k.Director.completaionText)!.Rect;
            var menu = k.World.Ui.NodeOf(k.Director.menuBtn)!.Rect;
            Assert.False(Overlap(card, menu), $"the card {card} reaches over the menu button {menu} at {width}x{height}");
            foreach (var (what, rect) in new[] { ("card", card), ("menu button", menu) })
            {
                Assert.False(Overlap(rect, banner), $"the {what} {rect} is under the banner {banner} at {width}x{height}");
                Assert.True(rect.X >= 0 && rect.Y >= 0 && rect.X + rect.Width <= width && rect.Y + rect.Height <= height, $"the {what} {rect} leaves the window at {width}x{height}");
            }

            // One whole loop of either cheer, frame by frame.
            for (double t = 0; t < 2.5; t += 1 / 60.0)
            {
                foreach (var name in Watched)
                {
                    var part = customer.FindDescendant(name)!;
                    var box = RenderedBounds.Of(part);
                    // Behind the counter's top, seen from the camera, the counter hides the part.
                    var hiddenBelow = camera.WorldToScreenPoint(new Vector3(box.Center.X, counter.Max.Y, counter.Min.Z), screen)!.Value.Y;
                    if (ScreenBox(camera, screen, box) is not { } seen || seen.Min.Y >= hiddenBelow) continue;
                    var shown = seen with { Max = seen.Max with { Y = MathF.Min(seen.Max.Y, hiddenBelow) } };
                    foreach (var (what, rect) in new[] { ("card", card), ("menu button", menu) })
                        Assert.False(shown.Min.X < rect.X + rect.Width && rect.X < shown.Max.X && shown.Min.Y < rect.Y + rect.Height && rect.Y < shown.Max.Y,
                            $"the {what} {rect} hides the customer's {name} ({shown.Min:F0} .. {shown.Max:F0}) {t:F2} s into the {cheer} cheer at {width}x{height}");
                }
                k.Host.StepFrame();
            }
        }
    }

    private static (Vector2 Min, Vector2 Max)? ScreenBox(Camera camera, Vector2 screen, RenderedBounds box)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in box.Corners())
        {
            if (camera.WorldToScreenPoint(c, screen) is not { } p) return null;
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min, max);
    }

    /// <summary>The customer: the character whose hand took the tray.</summary>
    private static GameObject Customer(Kitchen k) => k.Director.Customer;

    private static bool Overlap(ScreenRect a, ScreenRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
