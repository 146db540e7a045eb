using System.Globalization;
using Grillside.Engine.Render;

namespace Grillside.Game.Advertising;

/// <summary>
/// The ordering number of a cross-promotion icon: the part of its name before the first capital
/// "A" (the whole name when there is none), in decimal digits. "10Ad" is 10 and sorts after "9Ad".
/// </summary>
public static class AdIconOrder
{
    /// <summary>Reads the number; false for a name with no digits there, other characters, or a value too large.</summary>
    public static bool TryRead(string name, out int number)
    {
        int end = name.IndexOf('A');
        var digits = end < 0 ? name.AsSpan() : name.AsSpan(0, end);
        return int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out number);
    }

    /// <summary>Sorts by number, ascending. Every name must be readable (see <see cref="TryRead"/>);
    /// sprites with equal numbers end in either order.</summary>
    public static void Sort(List<Sprite> sprites) => sprites.Sort(static (a, b) => Number(a).CompareTo(Number(b)));

    private static int Number(Sprite s) =>
        TryRead(s.Name, out int n) ? n : throw new ArgumentException($"The icon name '{s.Name}' has no ordering number.", nameof(s));
}
