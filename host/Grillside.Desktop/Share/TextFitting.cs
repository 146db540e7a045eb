using System.Text;

namespace Grillside.Desktop.Share;

/// <summary>Fits text into a width, given how wide a string draws: wrapping at spaces (and inside words
/// too long for a line, such as a link), and shortening with an ellipsis.</summary>
internal static class TextFitting
{
    public const string Ellipsis = "…";

    /// <summary>Wraps <paramref name="text"/> into at most <paramref name="maxLines"/> lines no wider than
    /// <paramref name="width"/>; line feeds start new lines, trailing empty lines are dropped, and text that
    /// does not fit ends the last line with an ellipsis.</summary>
    public static void Wrap(string text, float width, int maxLines, Func<string, float> measure, List<string> into)
    {
        into.Clear();
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r", "").Split('\n'))
        {
            var line = new StringBuilder();
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (measure(candidate) <= width)
                {
                    line.Clear().Append(candidate);
                    continue;
                }
                if (line.Length > 0) lines.Add(line.ToString());
                line.Clear();
                // A word wider than the line is cut where it no longer fits.
                foreach (var c in word)
                {
                    if (line.Length > 0 && measure(line.ToString() + c) > width)
                    {
                        lines.Add(line.ToString());
                        line.Clear();
                    }
                    line.Append(c);
                }
            }
            lines.Add(line.ToString());
        }
        while (lines.Count > 0 && lines[^1].Length == 0) lines.RemoveAt(lines.Count - 1);
        if (lines.Count > maxLines)
        {
            lines.RemoveRange(maxLines, lines.Count - maxLines);
            if (maxLines > 0) lines[^1] = Ellipsize(lines[^1] + Ellipsis, width, measure);
        }
        into.AddRange(lines);
    }

    /// <summary>The text as it is when it fits, else cut and ended with an ellipsis.</summary>
    public static string Ellipsize(string text, float width, Func<string, float> measure)
    {
        if (measure(text) <= width) return text;
        var cut = text.EndsWith(Ellipsis, StringComparison.Ordinal) ? text[..^Ellipsis.Length] : text;
        while (cut.Length > 0 && measure(cut + Ellipsis) > width) cut = cut[..^1];
        return cut + Ellipsis;
    }
}
