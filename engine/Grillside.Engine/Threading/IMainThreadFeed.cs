namespace Grillside.Engine.Threading;

/// <summary>Work a replayed session hands back to the main-thread queue at the places it had when recorded.</summary>
public interface IMainThreadFeed
{
    /// <summary>The work that ran at place <paramref name="index"/> of this frame's run, if any; asked again
    /// for the next place after each item, so several fed items can follow one another.</summary>
    bool TryTake(int index, out Action work);
}
