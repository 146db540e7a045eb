using Grillside.Engine.Physics;
using Grillside.Engine.Render;
using Grillside.Game.Platform;
using Grillside.Game.Tests.Support;

namespace Grillside.Game.Tests.Scene;

/// <summary>In the drink view the jug and the set-up around the glass take the glass's tap: it pours once, whichever is tapped.</summary>
public class GlassTapRelayTests
{
    [Theory]
    [InlineData("drink", "drink")]
    [InlineData("drink", "Glass")]
    [InlineData("finalDrink", "drink")]
    public void A_tap_on_the_stand_in_pours_the_glass_once_and_a_second_tap_anywhere_does_nothing(string first, string second)
    {
        var k = Kitchen.Start();
        k.ToGlass();
        var glass = k.Glass;
        k.Speakers.Clear();
        k.Tap(k.Find(first));
        Assert.Equal(1, k.Speakers.PlayCount("DrinkSource"));
        Assert.False(glass.GetRequiredComponent<BoxCollider>().Enabled);
        Assert.True(glass.GetChild(GlassChildren.PourStream).GetRequiredComponent<ParticleSystem>().IsPlaying);

        k.Tap(k.Find(second));
        Assert.Equal(1, k.Speakers.PlayCount("DrinkSource"));
        // One serving chain: the camera leaves for the serving view on time, and the level ends once.
        k.Step(5.0);
        Assert.True(k.Host.StepUntil(() => k.Director.menuBtn.ActiveSelf, 11));
        Assert.Equal(1, k.Speakers.PlayCount("completion"));
    }

    [Fact]
    public void Before_the_drink_view_the_jug_catches_no_tap()
    {
        var k = Kitchen.Start();
        k.ToTray();
        Assert.False(k.Find("drink").GetRequiredComponent<BoxCollider>().Enabled);
        k = Kitchen.Start();
        k.ToFinish();
        Assert.False(k.Find("drink").GetRequiredComponent<BoxCollider>().Enabled);
        k.Click(k.Director.finishBtn);
        k.Host.StepFrame();
        Assert.True(k.Find("drink").GetRequiredComponent<BoxCollider>().Enabled);
    }
}
