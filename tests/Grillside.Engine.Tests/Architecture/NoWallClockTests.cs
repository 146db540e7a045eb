/*
 * Scans the source text of three folders for calls that read real time or sleep, and fails with a
 * list of the places found. RepositoryRoot anchors the relative folder names, so the result does
 * not depend on the working directory.
 */
using System.Text.RegularExpressions;

namespace Grillside.Engine.Tests.Architecture;

/// <summary>Only the desktop host's frame loop may read real time: the engine, the game and the scene run on the injected clock.</summary>
public class NoWallClockTests
{
    /// <summary>
    /// This matches text, not symbols: a mention in a string or a trailing comment counts too,
    /// while the word boundaries let a longer name such as StopwatchPanel pass.
    /// </summary>
    private static readonly Regex WallClock = new(
        @"\b(DateTime(Offset)?\.(Now|UtcNow|Today)|Stopwatch|Environment\.TickCount|Thread\.Sleep|Task\.Delay|TimeProvider\.System)\b",
        RegexOptions.Compiled);

    [Theory]
    [InlineData("engine/Grillside.Engine")]
    [InlineData("src")]
    [InlineData("scene/Grillside.Scene")]
    public void The_layer_reads_no_wall_clock_and_never_sleeps(string folder)
    {
        var root = RepositoryRoot();
        // Build output under obj and bin is skipped, as are lines that start with a comment. The
        // index counts from zero, hence the added 1 in the reported position.
        var offenders = Directory.EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"))
            .SelectMany(f => File.ReadLines(f).Select((line, i) => (f, i, line)))
            .Where(x => !x.line.TrimStart().StartsWith("//") && WallClock.IsMatch(x.line))
            .Select(x => $"{Path.GetRelativePath(root, x.f)}:{x.i + 1}: {x.line.Trim()}")
            .ToList();
        Assert.True(offenders.Count == 0, string.Join("\n", offenders));
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test binaries towards the drive's root, where Parent is null and the
        // loop ends.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Grillside.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("The repository root (Grillside.slnx) was not found above the test folder.");
    }
}
