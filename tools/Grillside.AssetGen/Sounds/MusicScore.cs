namespace Grillside.AssetGen.Sounds;

/// <summary>
/// The background tune on paper: eight bars of 4/4 at 120 bpm (exactly 16 s), written in eighth notes.
/// Tokens are "Note[:eighths]" or "r[:eighths]" for a rest.
/// </summary>
internal static class MusicScore
{
    /// <summary>Beats per minute.</summary>
    public const int Tempo = 120;

    /// <summary>Eighth notes in a bar.</summary>
    public const int EighthsPerBar = 8;

    /// <summary>One chord per bar (root name, then triad tones from low to high).</summary>
    public static readonly string[][] Chords =
    [
        ["C3", "C4", "E4", "G4"],
        ["G2", "B3", "D4", "G4"],
        ["A2", "C4", "E4", "A4"],
        ["F2", "C4", "F4", "A4"],
        ["C3", "C4", "E4", "G4"],
        ["G2", "B3", "D4", "G4"],
        ["F2", "C4", "F4", "A4"],
        ["G2", "B3", "D4", "G4"],
    ];

    /// <summary>The melody, one string per bar.</summary>
    public static readonly string[] Melody =
    [
        "C5 E5 G5:2 E5 G5 C6:2",
        "B5:2 G5 D5 G5:4",
        "A5 G5 E5 C5 E5:2 A4:2",
        "C5:2 F5 A5 G5:4",
        "E5 G5 C6:2 B5 A5 G5:2",
        "D5:2 G5:2 B5 A5 G5:2",
        "A5:2 F5 A5 C6:2 A5:2",
        "G5:2 F5 D5 B4:2 r:2",
    ];

    /// <summary>Bass line per bar as (eighth, length in eighths, semitones above the chord root).</summary>
    public static readonly (int At, int Length, int Semitones)[] BassPattern =
    [
        (0, 2, 0), (3, 1, 12), (4, 2, 0), (6, 2, 7),
    ];

    /// <summary>Eighths within a bar where the chord is plucked (the off-beats, for bounce).</summary>
    public static readonly int[] StabEighths = [1, 3, 5, 7];
}
