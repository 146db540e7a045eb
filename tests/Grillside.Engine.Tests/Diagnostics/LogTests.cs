/*
 * Checks how Log treats a message before handing it on: line breaks become spaces, a limited
 * number of recent lines is kept, and sinks receive the same text. RecordingSink shows what was
 * delivered, while ThrowingSink stands for a sink that fails.
 */
using Grillside.Engine.Diagnostics;

namespace Grillside.Engine.Tests.Diagnostics;

public sealed class LogTests
{
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("two\nlines", "two lines")]
    [InlineData("windows\r\nbreak", "windows break")]
    [InlineData("old mac\rbreak", "old mac break")]
    [InlineData("unicode\u2028separator", "unicode separator")]
    [InlineData("trailing\n", "trailing ")]
    [InlineData("", "")]
    public void Write_TurnsEachMessageIntoExactlyOneLine(string message, string line)
    {
        var log = new Log();
        var sink = new RecordingSink();
        log.AddSink(sink);

        log.Write(message);

        Assert.Equal([line], sink.Lines);
        Assert.Equal([line], log.Lines);
        // The raw message must be found as well as the stored line: "two\nlines" is kept as "two
        // lines", yet both forms match.
        Assert.True(log.Contains(message));
        Assert.True(log.Contains(line));
    }

    [Fact]
    public void Lines_KeepsTheMostRecentThousand_OldestFirst()
    {
        var log = new Log();

        // Writing five more than the limit pushes out m0 to m4, so m5 becomes the oldest line
        // kept.
        for (var i = 0; i < Log.KeptLineCount + 5; i++)
        {
            log.Write($"m{i}");
        }

        var lines = log.Lines;
        Assert.Equal(Log.KeptLineCount, lines.Count);
        Assert.Equal("m5", lines[0]);
        Assert.Equal($"m{Log.KeptLineCount + 4}", lines[^1]);
        Assert.False(log.Contains("m4"));
    }

    [Fact]
    public void ThrowingSink_IsSkipped_AndTheOtherSinksStillGetTheLine()
    {
        var log = new Log();
        var sink = new RecordingSink();
        // The failing sink is added first, so an exception that escaped it would keep the line
        // from the second sink.
        log.AddSink(new ThrowingSink());
        log.AddSink(sink);

        log.Write("still here");

        Assert.Equal(["still here"], sink.Lines);
        Assert.True(log.Contains("still here"));
    }
}
