using System.Numerics;
using Grillside.Desktop.Share;
using Grillside.Engine.Input;
using Grillside.Game.Platform;

namespace Grillside.Desktop.Tests.Share;

public sealed class DesktopShareSheetTests
{
    /// <summary>
    /// Saving and copying finish inside the program and count as shared. Opening the image or an
    /// email hands over to another program, so the result stays undetermined.
    /// </summary>
    [Theory]
    [InlineData(SaveCopyTarget.TargetId, ShareResult.Shared)]
    [InlineData(CopyTextTarget.TargetId, ShareResult.Shared)]
    [InlineData(OpenImageTarget.TargetId, ShareResult.Undetermined)]
    [InlineData(EmailTarget.TargetId, ShareResult.Undetermined)]
    public void Each_target_does_its_job_and_reports_once(string target, ShareResult expected)
    {
        using var rig = new ShareSheetRig();
        var request = rig.Request();
        request.Share();
        Assert.Equal(["save-copy", "copy-text", "open-image", "email"], rig.Sheet.Offered.Select(t => t.Id));

        rig.Sheet.Choose(rig.IndexOf(target));

        // The whole list is compared, so a second report from the same choice would fail here.
        Assert.Equal([(expected, target)], rig.Results);
        Assert.False(rig.Sheet.IsOpen);
        switch (target)
        {
            case SaveCopyTarget.TargetId:
                Assert.Equal(File.ReadAllBytes(rig.Image), File.ReadAllBytes(Path.Combine(rig.Pictures, "Grillside_screenshot.png")));
                break;
            case CopyTextTarget.TargetId:
                Assert.Equal(request.Text, rig.Clipboard.Text);
                break;
            case OpenImageTarget.TargetId:
                Assert.Equal([rig.Image], rig.Files.Opened);
                break;
            default:
                var link = Assert.Single(rig.Links.Opened);
                Assert.StartsWith("mailto:?subject=Grillside&body=", link);
                // The body is percent-encoded in the link; the 6 is the length of "&body=", and
                // the rest of the link is the body.
                var body = Uri.UnescapeDataString(link[(link.IndexOf("&body=", StringComparison.Ordinal) + 6)..]);
                // The file's name only: its full path would tell the recipient the player's user name.
                Assert.Equal(request.Text + "Picture to attach: screenshot.png", body);
                break;
        }
    }

    [Fact]
    public void Saving_again_never_overwrites_an_earlier_copy()
    {
        using var rig = new ShareSheetRig();
        Directory.CreateDirectory(rig.Pictures);
        // The plain name is already taken by a file the sheet didn't write, so the two saves must
        // move on to (2) and then (3).
        File.WriteAllText(Path.Combine(rig.Pictures, "Grillside_screenshot.png"), "the player's own file");
        for (int i = 0; i < 2; i++)
        {
            rig.Request().Share();
            rig.Sheet.Choose(rig.IndexOf(SaveCopyTarget.TargetId));
        }
        Assert.Equal("the player's own file", File.ReadAllText(Path.Combine(rig.Pictures, "Grillside_screenshot.png")));
        Assert.True(File.Exists(Path.Combine(rig.Pictures, "Grillside_screenshot (2).png")));
        Assert.True(File.Exists(Path.Combine(rig.Pictures, "Grillside_screenshot (3).png")));
        Assert.Equal([ShareResult.Shared, ShareResult.Shared], rig.Results.Select(r => r.Result));
        // The player hears where each copy went: the folder and the file, as the file manager shows them.
        Assert.Equal(["Saved to Pictures/Grillside_screenshot (2).png", "Saved to Pictures/Grillside_screenshot (3).png"], rig.Toasts.Shown);
    }

    [Theory]
    [InlineData(0)] // no room even to create the file
    [InlineData(3)] // the disk fills part-way through the copy
    public void A_copy_onto_a_full_disk_leaves_nothing_behind_and_says_the_disk_is_full(int room)
    {
        // Takes the place of creating the file. With room 0 it throws before a file exists; with
        // room 3 a real file gets three bytes before the error, so a partial copy is there to be
        // removed.
        using var rig = new ShareSheetRig(createNew: path => room == 0
            ? throw FullDiskStream.Error()
            : new FullDiskStream(new FileStream(path, FileMode.CreateNew, FileAccess.Write), room));
        Directory.CreateDirectory(rig.Pictures);
        File.WriteAllText(Path.Combine(rig.Pictures, "Grillside_screenshot.png"), "the player's own file");

        rig.Request().Share();
        rig.Sheet.Choose(rig.IndexOf(SaveCopyTarget.TargetId));

        Assert.Equal(SaveCopyTarget.DiskFullProblem, rig.Sheet.Problem);
        Assert.True(rig.Sheet.IsOpen);
        // The listing must hold the earlier file alone: a leftover partial copy would appear here
        // under its numbered name.
        Assert.Equal([Path.Combine(rig.Pictures, "Grillside_screenshot.png")], Directory.GetFileSystemEntries(rig.Pictures));
        Assert.Equal("the player's own file", File.ReadAllText(Path.Combine(rig.Pictures, "Grillside_screenshot.png")));
        // The player sees the sheet's own wording, while the system's message goes to the log,
        // once.
        Assert.Single(rig.Log.Lines, l => l.Contains("No space left on device", StringComparison.Ordinal));
    }

    [Fact]
    public void Closing_or_replacing_an_open_sheet_reports_not_shared()
    {
        using var rig = new ShareSheetRig();
        rig.Request().Share();
        rig.Request().Share(); // the first is closed by the second
        rig.Sheet.Cancel();
        rig.Sheet.Cancel(); // already closed: nothing more
        // Three closings but two results, one for each request; the target is empty because none
        // was chosen.
        Assert.Equal([(ShareResult.NotShared, ""), (ShareResult.NotShared, "")], rig.Results);
    }

    [Fact]
    public void A_failing_target_keeps_the_sheet_open_with_its_problem()
    {
        // Without a pictures folder the save target has nowhere to write and fails.
        using var rig = new ShareSheetRig(picturesFolder: false);
        rig.Request().Share();
        rig.Sheet.Choose(rig.IndexOf(SaveCopyTarget.TargetId));
        Assert.True(rig.Sheet.IsOpen);
        Assert.NotNull(rig.Sheet.Problem);
        Assert.Equal([rig.Sheet.Problem], rig.Toasts.Shown);
        // A failure isn't an outcome: the player can still pick another target, so the request
        // reports only when the sheet closes.
        Assert.Empty(rig.Results);
        rig.Sheet.Cancel();
        Assert.Equal([(ShareResult.NotShared, "")], rig.Results);
    }

    [Fact]
    public void A_restricted_request_shows_only_its_target_and_targets_exist_as_the_sheet_lists_them()
    {
        // Without an opener program both targets that need one, the image and the email, drop out
        // of the offered list.
        using var rig = new ShareSheetRig(openerAvailable: false);
        Assert.True(rig.Sheet.TargetExists(SaveCopyTarget.TargetId));
        Assert.False(rig.Sheet.TargetExists(OpenImageTarget.TargetId)); // no opener program here
        Assert.False(rig.Sheet.TargetExists("com.facebook.katana"));

        rig.Request().Share();
        Assert.Equal(["save-copy", "copy-text"], rig.Sheet.Offered.Select(t => t.Id));
        rig.Sheet.Cancel();

        rig.Request(CopyTextTarget.TargetId).Share();
        Assert.Equal(["copy-text"], rig.Sheet.Offered.Select(t => t.Id));
        rig.Sheet.Cancel();

        // A request for a target that doesn't exist never opens the sheet but still reports at
        // once, so its caller isn't left waiting. It gives the third result below, after the two
        // cancels.
        rig.Request("com.facebook.katana").Share();
        Assert.False(rig.Sheet.IsOpen);
        Assert.Equal([ShareResult.NotShared, ShareResult.NotShared, ShareResult.NotShared], rig.Results.Select(r => r.Result));
    }

    [Fact]
    public void While_open_the_sheet_takes_every_press_and_a_click_outside_closes_it()
    {
        using var rig = new ShareSheetRig();
        var layout = new ShareSheetLayout();
        var input = new ShareSheetInput(rig.Sheet, layout);
        var pointer = new PointerInput();
        var screen = new Vector2(1280, 720);
        var events = new List<PointerEvent>();

        // The game saw a press before the sheet opened: its release still reaches the game.
        pointer.Press(new Vector2(5, 5));
        // Hands the queued events over to the game's list, adding to what is there; the press
        // therefore counts as seen by the game.
        pointer.TakeReported(events);
        rig.Request().Share();
        pointer.Release(new Vector2(5, 5));
        // The sheet's turn at the queue, before the game's. It leaves this release in place, as
        // the game would otherwise believe the button was still held.
        input.TakePointer(pointer, screen);
        pointer.TakeReported(events);
        Assert.Equal([new PointerEvent(true, new(5, 5)), new PointerEvent(false, new(5, 5))], events);

        // A press on a target and a release off it does nothing; a press on the panel does nothing.
        layout.Update(screen, rig.Sheet.Offered.Count);
        // The targets' places depend on the screen size and the number offered, so the layout must
        // be updated before one is read.
        var copy = layout.Targets[rig.IndexOf(CopyTextTarget.TargetId)].Center;
        Click(pointer, copy, layout.Panel.Center);
        Click(pointer, layout.Panel.Center, layout.Panel.Center);
        input.TakePointer(pointer, screen);
        Assert.True(rig.Sheet.IsOpen);
        events.Clear();
        pointer.TakeReported(events);
        Assert.Empty(events); // none of them reached the game

        // Near the bottom left corner, outside the panel. The release is two pixels from the
        // press, and the click still counts since both ends lie outside.
        Click(pointer, new Vector2(10, 700), new Vector2(12, 700));
        input.TakePointer(pointer, screen);
        Assert.Equal([(ShareResult.NotShared, "")], rig.Results);
    }

    [Fact]
    public void A_click_on_a_target_runs_it_and_one_on_cancel_closes()
    {
        using var rig = new ShareSheetRig();
        var layout = new ShareSheetLayout();
        var input = new ShareSheetInput(rig.Sheet, layout);
        var pointer = new PointerInput();
        var screen = new Vector2(800, 600);
        // Four is the number of targets an unrestricted request offers, and the size is the one
        // given to TakePointer, so the points read here match what the input tests against.
        layout.Update(screen, 4);

        rig.Request().Share();
        var copy = layout.Targets[rig.IndexOf(CopyTextTarget.TargetId)].Center;
        Click(pointer, copy, copy);
        input.TakePointer(pointer, screen);
        rig.Request().Share();
        Click(pointer, layout.Cancel.Center, layout.Cancel.Center);
        input.TakePointer(pointer, screen);

        Assert.Equal([(ShareResult.Shared, CopyTextTarget.TargetId), (ShareResult.NotShared, "")], rig.Results);
        Assert.NotNull(rig.Clipboard.Text);
    }

    /// <summary>
    /// Only queues the two events; the sheet reacts when TakePointer next runs.
    /// </summary>
    private static void Click(PointerInput pointer, Vector2 down, Vector2 up)
    {
        pointer.Press(down);
        pointer.Release(up);
    }
}
