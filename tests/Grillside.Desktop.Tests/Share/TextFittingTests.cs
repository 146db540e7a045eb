/*
 * Checks wrapping and ellipsizing with every character ten units wide, so expected breaks can be
 * counted by hand.
 */
using Grillside.Desktop.Share;

namespace Grillside.Desktop.Tests.Share;

public sealed class TextFittingTests
{
    private static float TenPerChar(string s) => s.Length * 10f;

    [Fact]
    public void Text_wraps_at_spaces_and_a_long_link_is_cut_to_the_width()
    {
        var lines = new List<string>();
        // Ten characters fit: the 25-character link splits 10, 10 and 5, and the final newline
        // adds no empty line.
        TextFitting.Wrap("Share it now\nhttps://play.google.com/x\n", 100, 10, TenPerChar, lines);
        Assert.Equal(["Share it", "now", "https://pl", "ay.google.", "com/x"], lines);
        Assert.All(lines, l => Assert.True(TenPerChar(l) <= 100));
    }

    [Fact]
    public void Text_beyond_the_last_line_ends_in_an_ellipsis()
    {
        var lines = new List<string>();
        // Four characters fit; "bbbb" loses one to the ellipsis because text remains.
        TextFitting.Wrap("aaaa bbbb cccc dddd", 40, 2, TenPerChar, lines);
        Assert.Equal(["aaaa", "bbb…"], lines);
        Assert.Equal("abc", TextFitting.Ellipsize("abc", 30, TenPerChar));
        Assert.Equal("ab…", TextFitting.Ellipsize("abcdef", 30, TenPerChar));
    }
}
