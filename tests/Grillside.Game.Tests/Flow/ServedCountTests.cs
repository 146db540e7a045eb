/*
 * Checks the count of served skewers from the preference store to the captions that show it. Each
 * test starts a Kitchen on a MemoryPreferences it keeps hold of, so it can read both the stored
 * number and the text on the menu or the end screen. Starting a second Kitchen on the same store
 * plays the part of a new launch.
 */
using Grillside.Engine.Preferences;
using Grillside.Engine.Ui;
using Grillside.Game.Tests.Support;

namespace Grillside.Game.Tests.Flow;

public class ServedCountTests
{
    private static string MenuCaption(Kitchen k) => k.Find("Title").FindDescendant("Served")!.GetRequiredComponent<UiText>().Text;

    private static string EndCaption(Kitchen k) => k.Director.completaionText.FindDescendant("Served")!.GetRequiredComponent<UiText>().Text;

    [Fact]
    public void Each_served_skewer_is_counted_saved_at_once_and_shown_on_the_next_menu_and_in_the_next_launch()
    {
        var store = new MemoryPreferences();
        // Starting from 11 shows that the level adds to the stored count instead of starting over
        // at 1.
        store.SetInt(PreferenceKeys.SkewersServed, 11);
        var k = Kitchen.Start(preferences: store);
        Assert.Equal("Skewers served: 11", MenuCaption(k));

        // Taken before the level, because a rise in SaveCount is what tells a saved value from one
        // that was only set.
        int savesBefore = store.SaveCount;
        k.PlayLevel();
        k.Step(0.05);
        Assert.Equal("Skewers served: 12", EndCaption(k));
        Assert.Equal(12, store.GetInt(PreferenceKeys.SkewersServed));
        Assert.True(store.SaveCount > savesBefore, "the new count waits for the next save instead of being saved at once");
        k.Step(5);
        Assert.Equal(12, store.GetInt(PreferenceKeys.SkewersServed)); // counted once per level, not per frame

        k.Reload();
        Assert.Equal("Skewers served: 12", MenuCaption(k));

        // A new launch reads the stored count.
        var next = Kitchen.Start(preferences: store);
        Assert.Equal("Skewers served: 12", MenuCaption(next));
    }

    [Theory]
    [InlineData(0, "Skewers served: 0")]
    [InlineData(-5, "Skewers served: 0")] // a damaged value reads as none served
    public void A_missing_or_damaged_count_reads_as_zero(int stored, string caption)
    {
        var store = new MemoryPreferences();
        // For 0 the key is not written at all, so that row covers the missing count and -5 the
        // damaged one.
        if (stored != 0) store.SetInt(PreferenceKeys.SkewersServed, stored);
        var k = Kitchen.Start(preferences: store);
        Assert.Equal(caption, MenuCaption(k));
    }

    [Fact]
    public void A_level_left_before_serving_counts_nothing()
    {
        var store = new MemoryPreferences();
        var k = Kitchen.Start(preferences: store);
        // The level gets as far as the glass, but the glass is never tapped, so no skewer is
        // served.
        k.ToGlass();
        k.Reload();
        Assert.Equal(0, store.GetInt(PreferenceKeys.SkewersServed));
        Assert.Equal("Skewers served: 0", MenuCaption(k));
    }
}
