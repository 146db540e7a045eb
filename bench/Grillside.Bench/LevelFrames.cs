using System.Globalization;
using Grillside.Desktop.Overlay;

namespace Grillside.Bench;

/// <summary>
/// The frames one loop drew through the level, and where the slow ones were: the spread per phase, the
/// spread left once each frame is taken against its own phase's median, and the slowest single frames.
/// </summary>
internal sealed class LevelFrames(string name)
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;
    private readonly List<LevelFrame> _frames = new();

    public string Name { get; } = name;

    public IReadOnlyList<LevelFrame> Frames => _frames;

    public void Add(LevelFrame frame) => _frames.Add(frame);

    /// <summary>The phases in the order the level reached them.</summary>
    public IEnumerable<string> Phases => _frames.Select(f => f.Phase).Distinct();

    public FrameTimes Times(string? phase = null)
    {
        var t = new FrameTimes(Name);
        foreach (var f in _frames)
            if (phase is null || f.Phase == phase) t.Add(f.Ms);
        return t;
    }

    /// <summary>Each frame's time over its phase's median: the spread the content's own cost per phase leaves out.</summary>
    public FrameTimes WithinPhase()
    {
        var medians = Phases.ToDictionary(p => p, p => Times(p).Median);
        var t = new FrameTimes(Name);
        foreach (var f in _frames) t.Add(f.Ms / medians[f.Phase]);
        return t;
    }

    public IEnumerable<LevelFrame> Slowest(int count) => _frames.OrderByDescending(f => f.Ms).Take(count);

    public string SlowestLine(int count) =>
        string.Join(", ", Slowest(count).Select(f => string.Format(Inv, "{0:0.0} ms at {1:0.00} s ({2}{3})", f.Ms, f.At, f.Phase,
            f.Uploads > 0 ? string.Format(Inv, ", {0} uploads", f.Uploads) : "")));

    /// <summary>The frames that uploaded meshes or textures, as a line.</summary>
    public string UploadLine() =>
        string.Join(", ", _frames.Where(f => f.Uploads > 0).Select(f => string.Format(Inv, "{0} at {1:0.00} s ({2}, {3:0.0} ms)", f.Uploads, f.At, f.Phase, f.Ms)));

    /// <summary>The first and last game time of a phase.</summary>
    public (double From, double To) Span(string phase)
    {
        var of = _frames.Where(f => f.Phase == phase).ToList();
        return (of[0].At, of[^1].At);
    }

    /// <summary>Median frame time per span of game time, for a timeline of the level.</summary>
    public IEnumerable<(double From, double Median, string Phase, double Draws, double Triangles)> Timeline(double span) =>
        _frames.GroupBy(f => Math.Floor(f.At / span) * span)
            .Select(g => (g.Key, FrameTimeWindow.Percentile(g.Select(f => f.Ms), 0.5), g.GroupBy(f => f.Phase).MaxBy(p => p.Count())!.Key,
                g.Average(f => f.Draws), g.Average(f => f.Triangles)));
}
