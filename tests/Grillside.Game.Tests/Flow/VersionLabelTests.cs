/*
 * Checks that the settings panel shows the version set before the scene started, with a v in
 * front.
 */
using Grillside.Engine.Ui;
using Grillside.Game.Platform;
using Grillside.Game.Tests.Support;

namespace Grillside.Game.Tests.Flow;

public class VersionLabelTests
{
    [Fact]
    public void Settings_panel_shows_the_version_the_host_set()
    {
        // The version is static and outlives the test, so it is kept here and put back in the
        // finally block even when an assertion fails.
        var built = Application.Version;
        try
        {
            Application.Version = "9.8.7";
            var k = Kitchen.Start();
            k.OpenSettings();
            var label = k.Find("Version");
            var text = label.GetRequiredComponent<UiText>();
            Assert.Equal("v9.8.7", text.Text);
            Assert.True(label.ActiveInHierarchy);
            Assert.Same(k.Director.settingPanel.GetChild(0), label.Parent);
        }
        finally
        {
            Application.Version = built;
        }
    }
}
