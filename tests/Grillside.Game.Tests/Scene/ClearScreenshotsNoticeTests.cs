/*
 * Checks the wording of the toast shown after clearing screenshots, from the counts before and
 * after.
 */
using Grillside.Scene.Ui;

namespace Grillside.Game.Tests.Scene;

public sealed class ClearScreenshotsNoticeTests
{
    /// <summary>
    /// The number deleted is before minus after, so 3 and 1 give 2 of 3. An after count of -1
    /// reports the unreadable folder, even if 2 were counted before.
    /// </summary>
    [Theory]
    [InlineData(3, 0, "3 screenshots deleted")]
    [InlineData(1, 0, "1 screenshot deleted")]
    [InlineData(0, 0, "There are no screenshots to delete.")]
    [InlineData(3, 1, "2 of 3 screenshots deleted; 1 could not be deleted")]
    [InlineData(2, 2, "0 of 2 screenshots deleted; 2 could not be deleted")]
    [InlineData(-1, -1, "The screenshots could not be cleared: the data folder cannot be read.")]
    [InlineData(2, -1, "The screenshots could not be cleared: the data folder cannot be read.")]
    public void The_toast_counts_what_went_and_what_stayed(int before, int after, string expected) =>
        Assert.Equal(expected, ClearScreenshotsNotice.Message(before, after));
}
