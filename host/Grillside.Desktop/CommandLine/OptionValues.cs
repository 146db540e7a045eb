/*
 * Turns the text given for an option into a checked value, or throws a FormatException whose
 * message names the option. Whole numbers go through Integer and fractional ones through
 * TryNumber, mostly by way of Number; the public converters then add their own range check.
 * OptionRule.Checked uses LooksLikeOption and NotAnOptionMessage before a rule's Apply sees the
 * value. Parsing uses the invariant culture, so the same command line reads alike under every
 * system locale.
 */
using System.Globalization;
using System.Numerics;

namespace Grillside.Desktop.CommandLine;

/// <summary>Converts option values, throwing <see cref="FormatException"/> with a message fit for the user.</summary>
internal static class OptionValues
{
    /// <summary>Smallest and largest window side accepted, in pixels.</summary>
    public const int MinWindowSide = 160, MaxWindowSide = 16384;

    /// <summary>True for "--name", "-x" and "--"; false for numbers such as "-7" or "-.5" and for "-" alone.</summary>
    public static bool LooksLikeOption(string value) =>
        value.Length > 1 && value[0] == '-' && !char.IsAsciiDigit(value[1]) && value[1] != '.';

    public static string NotAnOptionMessage(string option, string value) =>
        $"option '--{option}' needs a value, not the option '{value}'";

    public static string EmptyValueMessage(string option) => $"option '--{option}' needs a value after '='";

    /// <summary>
    /// Both limits are accepted: 160 and 16384 pass, 159 and 16385 throw.
    /// </summary>
    public static int WindowSide(string option, string value)
    {
        int n = Integer(option, value);
        if (n < MinWindowSide || n > MaxWindowSide)
            throw new FormatException($"option '--{option}' must be between {MinWindowSide} and {MaxWindowSide} pixels, not {n}");
        return n;
    }

    /// <summary>
    /// Only digits with an optional leading sign pass, so "1,280", "12.0" and " 5" are refused. A
    /// number too big for an int gets the same message as text that is no number.
    /// </summary>
    public static int Integer(string option, string value)
    {
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
            throw new FormatException($"option '--{option}' needs a whole number, not '{value}'");
        return n;
    }

    public static int PositiveCount(string option, string value)
    {
        int n = Integer(option, value);
        if (n < 1) throw new FormatException($"option '--{option}' needs a count of at least 1, not {n}");
        return n;
    }

    /// <summary>Lowest and highest frame-rate cap accepted, in frames per second.</summary>
    public const int MinFps = 1, MaxFps = 1000;

    public static int FrameRate(string option, string value)
    {
        int n = Integer(option, value);
        if (n < MinFps || n > MaxFps) throw new FormatException($"option '--{option}' must be between {MinFps} and {MaxFps} frames per second, not {n}");
        return n;
    }

    /// <summary>
    /// The comparison is exact, case included: with "merged" allowed, "Merged" throws. The message
    /// lists the choices in the order the caller gave them.
    /// </summary>
    public static string OneOf(string option, string value, params string[] allowed)
    {
        if (Array.IndexOf(allowed, value) < 0)
            throw new FormatException($"option '--{option}' must be one of {string.Join(", ", allowed)}, not '{value}'");
        return value;
    }

    public static double PositiveSeconds(string option, string value)
    {
        double s = Number(option, value);
        // NaN would slip through this comparison, but Number has already refused it.
        if (s <= 0) throw new FormatException($"option '--{option}' needs a number of seconds above 0, not '{value}'");
        return s;
    }

    /// <summary>A share from 0 to 1, both included.</summary>
    public static double Fraction(string option, string value)
    {
        double f = Number(option, value);
        if (f < 0 || f > 1) throw new FormatException($"option '--{option}' needs a number from 0 to 1, not '{value}'");
        return f;
    }

    /// <summary>Longest typical answer time the house ads take, in seconds: a real network's loads time out well before.</summary>
    public const double MaxAdLatencySeconds = 120;

    /// <summary>
    /// Zero is allowed here, unlike in PositiveSeconds, and means an answer without delay.
    /// </summary>
    public static double AdLatency(string option, string value)
    {
        double s = Number(option, value);
        if (s < 0 || s > MaxAdLatencySeconds)
            throw new FormatException($"option '--{option}' needs a number of seconds from 0 to {MaxAdLatencySeconds:0}, not '{value}'");
        return s;
    }

    public static double TimeScale(string option, string value)
    {
        double s = Number(option, value);
        if (s < 0.1 || s > 64) throw new FormatException($"option '--{option}' needs a factor from 0.1 to 64, not '{value}'");
        return s;
    }

    /// <summary>
    /// Blank covers empty and all-whitespace text; other values come back untrimmed.
    /// </summary>
    public static string NonBlank(string option, string value)
    {
        if (string.IsNullOrWhiteSpace(value)) throw new FormatException($"option '--{option}' needs a non-empty value");
        return value;
    }

    public static string PngPath(string option, string value)
    {
        // Called only for its exception, so a blank path gets the clearer message before the
        // ending is looked at.
        NonBlank(option, value);
        // ".png" alone names no file raylib will write.
        if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase) || Path.GetFileNameWithoutExtension(value).Length == 0)
            throw new FormatException($"option '--{option}' needs a file name ending in .png, not '{value}'");
        return value;
    }

    /// <summary>"X,Y@SECONDS": window pixels and game seconds, all non-negative.</summary>
    public static ScriptedClick Click(string option, string value)
    {
        // One message serves each way the format can be wrong, so it is built up front.
        var error = $"option '--{option}' needs X,Y@SECONDS (for example 640,360@1.5), not '{value}'";
        var at = value.Split('@');
        if (at.Length != 2) throw new FormatException(error);
        var xy = at[0].Split(',');
        if (xy.Length != 2) throw new FormatException(error);
        if (!TryNumber(xy[0], out var x) || !TryNumber(xy[1], out var y) || !TryNumber(at[1], out var t) || x < 0 || y < 0 || t < 0)
            throw new FormatException(error);
        return new ScriptedClick(new Vector2((float)x, (float)y), t);
    }

    private static double Number(string option, string value) =>
        TryNumber(value, out var d) ? d : throw new FormatException($"option '--{option}' needs a number, not '{value}'");

    /// <summary>
    /// Exponents, spaces and thousands separators are refused, so "1e3" fails. The finite check is
    /// still needed: TryParse accepts "NaN" and "Infinity" whatever the styles, and turns overlong
    /// numbers into infinity.
    /// </summary>
    private static bool TryNumber(string text, out double value) =>
        double.TryParse(text, NumberStyles.AllowDecimalPoint | NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value)
        && double.IsFinite(value);
}
