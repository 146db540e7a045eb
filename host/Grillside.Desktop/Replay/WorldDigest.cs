using Grillside.Desktop.App;
using Grillside.Engine;
using Grillside.Engine.Preferences;
using Grillside.Engine.Scene;
using Grillside.Game;

namespace Grillside.Desktop.Replay;

/// <summary>Digests a world's state (see <see cref="DigestPart"/>) without allocating, so a recording
/// can take one every <see cref="SessionFormat.DigestInterval"/> frames of live play.</summary>
internal static class WorldDigest
{
    public static StateDigest Of(World world)
    {
        var poses = new Fnv64();
        var active = new Fnv64();
        var roots = world.Objects.Roots;
        active.Add((ulong)roots.Count);
        for (int i = 0; i < roots.Count; i++) Walk(roots[i], ref poses, ref active);

        // The values are summed, not chained: the store's order depends on how each store was filled.
        ulong preferences = 0;
        if (world.Preferences is StoredPreferences stored) stored.ForEachValue(ref preferences, AddPreference);

        var counters = new Fnv64();
        counters.Add((ulong)GlobalValues.selectedObjects);
        counters.Add((ulong)GlobalValues.sliceableObjects);
        counters.Add((ulong)GlobalValues.slicedObject);
        counters.Add((ulong)GlobalValues.CompPlaced);

        var log = new Fnv64();
        log.Add((ulong)world.Log.GameLineCount);
        return new StateDigest(poses.Value, active.Value, preferences, counters.Value, log.Value);
    }

    private static void Walk(GameObject o, ref Fnv64 poses, ref Fnv64 active)
    {
        poses.Add(o.LocalPosition);
        poses.Add(o.LocalRotation);
        poses.Add(o.LocalScale);
        active.Add(o.ActiveSelf ? 1UL : 0UL);
        var children = o.Children;
        active.Add((ulong)children.Count);
        for (int i = 0; i < children.Count; i++) Walk(children[i], ref poses, ref active);
    }

    /// <summary>The prefix of the preferences the host keeps about its window (<see cref="WindowPlacement"/>).</summary>
    public const string HostKeyPrefix = "window";

    private static readonly PreferenceVisitor<ulong> AddPreference = static (ref ulong sum, string key, int value) =>
    {
        // The window's place and state are the host's, kept between frames: a replay has no window to keep.
        if (key.StartsWith(HostKeyPrefix, StringComparison.Ordinal)) return;
        var h = new Fnv64();
        h.Add(key);
        h.Add((ulong)(uint)value);
        sum += h.Value;
    };
}
