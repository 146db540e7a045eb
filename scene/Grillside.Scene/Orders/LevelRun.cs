using Grillside.Engine;
using Grillside.Engine.Scene;

namespace Grillside.Scene.Orders;

/// <summary>
/// This run of the game (one launch): which level is being played and how many have been served so far.
/// It lives on an object kept across scene reloads, found again by each new kitchen; a new launch starts
/// again at level 1, so a seed gives the same orders from the first level on.
/// </summary>
public sealed class LevelRun : Component
{
    public const string ObjectName = "LevelRun";

    /// <summary>The level being played: 1 in the launch's first kitchen, one more in each later one.</summary>
    public int Level { get; private set; }

    /// <summary>Levels of this run that reached "Level Complete!".</summary>
    public int Served { get; private set; }

    /// <summary>The run of <paramref name="world"/>, moved on to the level of the kitchen being built.</summary>
    public static LevelRun BeginLevel(World world)
    {
        var run = world.Objects.FindByName(ObjectName)?.GetComponent<LevelRun>();
        if (run is null)
        {
            var o = world.CreateObject(ObjectName);
            o.KeepAlive();
            run = o.AddComponent<LevelRun>();
        }
        run.Level++;
        return run;
    }

    public void CountServed() => Served++;
}
