/*
 * Checks sharing from the button or call down to what reaches the fake folder, capture and share
 * sheet. An image that can be read is copied to the share file and the sheet opens; without one, a
 * capture is taken and a routine waits for its file before opening the sheet. Further tests cover
 * the completion hook, stamped screenshots, clearing, and refused file operations. Each test
 * builds its own SharingRig, and frames or seconds must be stepped where the work is spread over
 * time.
 */
using System.Globalization;
using Grillside.Engine.Render;
using Grillside.Game.Platform;
using Grillside.Game.Share;
using Grillside.Game.Tests.Support;

namespace Grillside.Game.Tests.Share;

public sealed class SharingTests
{
    private const string ShareName = "screenshot.png";

    [Fact]
    public void The_share_button_replaces_the_share_image_with_the_icon_and_opens_the_sheet_in_the_same_frame()
    {
        var folder = new FakeDataFolder();
        // An old share image with other bytes, so the comparison below can only pass if the file
        // was replaced.
        folder.Files[ShareName] = [1, 2, 3];
        var rig = new SharingRig(folder);
        var d = rig.K.Director;
        rig.K.Click(d.extrasBtn);
        // Forgets the click that opened the extras, so the single play counted at the end belongs
        // to the share button.
        rig.K.Speakers.Clear();

        rig.K.Click(d.extrasBtn.GetChild(0));

        Assert.Equal(File.ReadAllBytes(Path.Combine(Kitchen.RepoAssets(), d.icon!.AssetPath)), folder.Files[ShareName]);
        // The icon could be read, so no capture is needed and nothing has to be waited for.
        Assert.Empty(rig.Capture.Captures);
        var request = Assert.Single(rig.Sheet.Opened);
        Assert.Equal(rig.SharePath, request.FilePath);
        Assert.Equal("Grillside", request.Subject);
        Assert.Equal("Explore and release your Inner artist as did I\n" + GlobalValues.rateUs + "\n", request.Text);
        Assert.Equal(GlobalValues.rateUs, rig.Sharing.url);
        Assert.Null(request.Target);
        Assert.NotNull(request.Handler);
        Assert.Equal(1, rig.K.Speakers.PlayCount("clickSource"));
    }

    /// <summary>
    /// Labels for the two ways of having no image: the first passes null, the other a sprite whose
    /// asset path leads to no file. Both must end in the capture path.
    /// </summary>
    public static TheoryData<string> AbsentImages => new() { "none given", "its file is gone" };

    [Theory]
    [MemberData(nameof(AbsentImages))]
    public void Without_an_image_the_old_file_goes_first_and_the_sheet_waits_for_the_capture(string image)
    {
        var folder = new FakeDataFolder();
        folder.Files[ShareName] = [1, 2, 3];
        var rig = new SharingRig(folder);
        Sprite? texture = image == "none given" ? null : new Sprite("gone", "sprites/no-such-image.png", 8, 8);

        rig.Sharing.ShareScreenshotWithText(texture, false);
        // The old file has to be gone before the wait begins, because the routine takes a file of
        // this name as the sign that the capture has landed.
        Assert.False(folder.Exists(ShareName));
        Assert.Empty(rig.Capture.Captures); // taken only once the frame has been drawn

        rig.K.Host.StepFrame();
        Assert.Equal([rig.SharePath], rig.Capture.Captures);
        Assert.Empty(rig.Sheet.Opened);

        // Two look intervals give the waiting routine time to notice the file that the frame above
        // wrote.
        rig.K.Step(2 * Sharing.FileLookInterval);
        var request = Assert.Single(rig.Sheet.Opened);
        Assert.Equal(rig.SharePath, request.FilePath);
        // The marker in front proves that the bytes come from the fake capture and not from the
        // old image, which also held 1, 2, 3.
        Assert.Equal([.. FakeScreenCapture.Marker, 1, 2, 3], folder.Files[ShareName]);
    }

    [Fact]
    public void A_capture_that_never_lands_keeps_the_routine_waiting_until_a_reload_ends_it()
    {
        var rig = new SharingRig();
        // The capture is still asked for but no file follows, so the routine's condition never
        // comes true.
        rig.Capture.WritesFiles = false;
        rig.Sharing.ShareScreenshotWithText(null, false);
        rig.K.Step(30);
        Assert.Empty(rig.Sheet.Opened);
        Assert.True(rig.IsRunning("delayedShare"));

        rig.K.Reload();
        // Supplies the awaited file after the reload: a routine that had survived would now find
        // it and open the sheet.
        rig.Folder.Files[ShareName] = [9];
        rig.K.Step(1);
        Assert.False(rig.WasStarted("delayedShare"));
        Assert.Empty(rig.Sheet.Opened);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_social_app_variant_goes_straight_to_the_app_or_logs_that_it_is_missing(bool installed)
    {
        // The targets given to the rig are the apps its share sheet reports as installed; with
        // none, the app counts as missing.
        var rig = installed ? new SharingRig(null, Sharing.FacebookPackage) : new SharingRig();
        var icon = rig.K.Director.icon;

        rig.Sharing.ShareScreenshotWithText(icon, true);

        // Holds in both cases: the image is written whether or not the app is there.
        Assert.True(rig.Folder.Exists(ShareName));
        Assert.Equal(installed ? 0 : 1, rig.Log.Count(l => l == "Facebook Isn't installed at this device !"));
        if (!installed)
        {
            Assert.Empty(rig.Sheet.Opened);
            return;
        }
        var request = Assert.Single(rig.Sheet.Opened);
        Assert.Equal((rig.SharePath, Sharing.FacebookPackage), (request.FilePath, request.Target));
        Assert.Null(request.Subject);
        Assert.Null(request.Text);
        Assert.NotNull(request.Handler);
    }

    [Fact]
    public void The_shared_hook_runs_once_per_setting_and_only_for_a_completed_share()
    {
        var rig = new SharingRig();
        rig.Sharing.ShareScreenshotWithText(rig.K.Director.icon, false);
        // The test keeps the callback handed to the sheet and plays the part of the sheet itself,
        // reporting results one at a time.
        var handler = Assert.Single(rig.Sheet.Opened).Handler!;
        int runs = 0;

        handler(ShareResult.Shared, "save-copy"); // nothing set: nothing runs
        // The hook is static, so it belongs to no single rig; the third step below leaves it null
        // again.
        Sharing.AppShared = () => runs++;
        (ShareResult Result, int Runs, bool StillSet)[] steps =
        [
            (ShareResult.NotShared, 0, true),
            (ShareResult.Undetermined, 0, true),
            (ShareResult.Shared, 1, false),
            (ShareResult.Shared, 1, false),
        ];
        // One handler gets all four results. The two that are not Shared leave the count at 0 and
        // the hook set, the first Shared raises the count to 1 and clears the hook, and the second
        // Shared finds nothing to run, so the count stays 1.
        foreach (var (result, expectedRuns, stillSet) in steps)
        {
            handler(result, "");
            Assert.Equal((expectedRuns, stillSet), (runs, Sharing.AppShared is not null));
        }
    }

    [Fact]
    public void The_screenshot_button_saves_the_finished_frame_under_a_colon_stamp_whatever_the_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        // The invariant culture itself is read-only, so its separator can only be changed on a
        // clone.
        var dotted = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        // In a custom date format an unescaped colon stands for the culture's time separator, so a
        // stamp built with the current culture would read 09.05.07 here.
        dotted.DateTimeFormat.TimeSeparator = "."; // as Finnish writes times
        CultureInfo.CurrentCulture = dotted;
        try
        {
            var rig = new SharingRig();
            rig.OpenSettings();
            rig.ClickSettingsButton("ScreenshotBtn");

            // Moment written day first with two digits each: 23 December 2026, 9:05:07.
            const string name = "23-12-2026_09:05:07_screenshot.png";
            Assert.Equal([.. FakeScreenCapture.Marker, .. Enumerable.Repeat((byte)7, 32)], rig.Folder.Files[name]);
            var request = Assert.Single(rig.Sheet.Opened);
            Assert.Equal(Path.Combine(rig.Folder.FullPath, name), request.FilePath);
            Assert.Equal(("Subject goes here", "Hello world!"), (request.Subject, request.Text));
            Assert.Null(request.Handler);
            Assert.Null(request.Target);

            // A second shot in the same second lands on the same path and replaces the first.
            rig.Capture.NextPixels = 9;
            // 900 ms later is still 09:05:07, and the stamp has no part finer than a second, so
            // the name repeats.
            rig.Clock.Now = SharingRig.Moment.AddMilliseconds(900);
            rig.ClickSettingsButton("ScreenshotBtn");
            Assert.Equal(9, rig.Folder.Files[name][^1]);
            Assert.Single(rig.Folder.Files.Keys, k => k.EndsWith("_screenshot.png", StringComparison.Ordinal));
            // The sheet opens for both shots, although only one file is left.
            Assert.Equal([request.FilePath, request.FilePath], rig.Sheet.Opened.Select(r => r.FilePath));
        }
        finally
        {
            // Restored even when an assertion throws, so that the dotted culture does not reach
            // other tests on this thread.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Where_the_file_system_refuses_colons_the_stamp_uses_dashes()
    {
        var rig = new SharingRig(new FakeDataFolder { RefusesColon = true });
        rig.Sharing.Screenshot();
        // Called directly, Screenshot still needs a frame to be drawn before there is a picture to
        // save.
        rig.K.Host.StepFrame();
        Assert.True(rig.Folder.Exists("23-12-2026_09-05-07_screenshot.png"));
        Assert.Single(rig.Sheet.Opened);
    }

    [Fact]
    public void Clearing_deletes_only_the_png_files_in_listing_order()
    {
        var folder = new FakeDataFolder();
        // Added out of order to show that the deletions follow the listing. The name shot.png.tmp
        // contains .png without ending in it, so it must stay.
        foreach (var name in new[] { "b.png", "screenshot.png", "a.png", "notes.txt", "shot.png.tmp", "grillside.log" }) folder.Files[name] = [0];
        // A folder whose name ends in .png must not be taken for a screenshot.
        folder.Subfolders.Add("old.png");
        var rig = new SharingRig(folder);

        rig.OpenSettings();
        rig.ClickSettingsButton("ClearScreenshotsBtn");

        Assert.Equal(["a.png", "b.png", "screenshot.png"], folder.Deleted);
        Assert.Equal(["grillside.log", "notes.txt", "shot.png.tmp"], folder.Files.Keys.Order());
        Assert.Contains("old.png", folder.Subfolders);

        rig.Sharing.Clear_SavedScreenShots(); // nothing left to delete: nothing happens
        Assert.Equal(3, folder.Deleted.Count);
        Assert.DoesNotContain(rig.Log, l => l.StartsWith("Sharing:", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row pairs a label, which picks the case in the switch, with the verb expected in the
    /// log. The clearing row has no case of its own and runs through the default branch.
    /// </summary>
    public static TheoryData<string, string> Failures => new()
    {
        { "share image cannot be deleted", "deleted" },
        { "share image cannot be written", "written" },
        { "screenshot cannot be written", "written" },
        { "clearing meets a locked file", "deleted" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_file_that_cannot_be_deleted_or_written_ends_the_operation_there(string failure, string verb)
    {
        var folder = new FakeDataFolder();
        var rig = new SharingRig(folder);
        switch (failure)
        {
            case "share image cannot be deleted":
                folder.Files[ShareName] = [1];
                folder.Refused.Add(ShareName);
                rig.Sharing.ShareScreenshotWithText(rig.K.Director.icon, false);
                // The refused delete stops the share before anything is written, so the old byte
                // is still there.
                Assert.Equal([1], folder.Files[ShareName]);
                Assert.False(rig.WasStarted("delayedShare"));
                break;
            case "share image cannot be written":
                // There is no old image here, so the write is the first step that can be refused.
                folder.Refused.Add(ShareName);
                rig.Sharing.ShareScreenshotWithText(rig.K.Director.icon, false);
                Assert.False(rig.WasStarted("delayedShare"));
                break;
            case "screenshot cannot be written":
                folder.Refused.Add("23-12-2026_09:05:07_screenshot.png");
                rig.Sharing.Screenshot();
                rig.K.Host.StepFrame();
                Assert.False(rig.WasStarted("DelayedShare_Image"));
                break;
            default:
                foreach (var name in new[] { "a.png", "b.png", "c.png" }) folder.Files[name] = [0];
                folder.Refused.Add("b.png");
                rig.Sharing.Clear_SavedScreenShots();
                // Listing order is a, b, c: a.png goes, b.png is refused, and c.png is never
                // reached.
                Assert.Equal(["a.png"], folder.Deleted);
                Assert.True(folder.Exists("c.png"));
                break;
        }
        // A further second gives a routine started by mistake the chance to open the sheet before
        // it is checked.
        rig.K.Step(1);
        Assert.Empty(rig.Sheet.Opened);
        Assert.Single(rig.Log, l => l.StartsWith("Sharing: '", StringComparison.Ordinal) && l.Contains($"could not be {verb}", StringComparison.Ordinal));
    }
}
