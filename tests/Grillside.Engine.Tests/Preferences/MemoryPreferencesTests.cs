/*
 * Checks that the in-memory store counts a save only when a SetInt since the last one altered a
 * value, so setting "music" to 1 twice gives one counted save, not two.
 */
using Grillside.Engine.Preferences;

namespace Grillside.Engine.Tests.Preferences;

public sealed class MemoryPreferencesTests
{
    [Fact]
    public void SaveCount_CountsOnlySavesThatHadChanges()
    {
        var preferences = new MemoryPreferences();

        preferences.Save();
        Assert.Equal(0, preferences.SaveCount);

        preferences.SetInt("music", 1);
        preferences.Save();
        preferences.Save();
        Assert.Equal(1, preferences.SaveCount);

        preferences.SetInt("music", 1);
        preferences.Save();
        Assert.Equal(1, preferences.SaveCount);

        preferences.SetInt("music", 0);
        preferences.Save();
        Assert.Equal(2, preferences.SaveCount);
    }
}
