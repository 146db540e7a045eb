using Grillside.Game.Tests.Support;

namespace Grillside.Game.Tests.Scene;

public class ReloadSoakTests
{
    [Fact]
    public void Reloading_many_times_keeps_objects_sources_motions_and_meshes_flat()
    {
        var k = Kitchen.Start();
        k.Step(1);
        (int Objects, int Sources, int Motions, int Calls, int Meshes) Count() => (
            k.World.Objects.All().Count(),
            k.World.Audio.Sources.Count,
            k.World.Motions.Running.Count,
            k.World.Calls.Pending.Count,
            k.World.Objects.All().Select(o => o.GetComponent<Engine.Render.MeshRenderer>()?.Mesh).Where(m => m is not null).Distinct().Count());
        k.Reload();
        k.Step(1);
        var first = Count();
        var meshIds = k.World.Objects.All().Select(o => o.GetComponent<Engine.Render.MeshRenderer>()?.Mesh?.Id).Where(i => i is not null).ToHashSet();
        for (int i = 0; i < 40; i++)
        {
            k.Reload();
            k.Step(0.2);
        }
        k.Step(0.8);
        Assert.Equal(first, Count());
        // The same meshes are drawn again: a reload builds no new ones.
        var fresh = k.World.Objects.All().Select(o => o.GetComponent<Engine.Render.MeshRenderer>()?.Mesh).Where(m => m is not null && !meshIds.Contains(m.Id)).Select(m => m!.Name).Distinct();
        Assert.Empty(fresh);
        // The audio manager's seven, kept across reloads, and the one chime of the kitchen's rating card.
        Assert.Equal(8, k.World.Audio.Sources.Count);
    }
}
