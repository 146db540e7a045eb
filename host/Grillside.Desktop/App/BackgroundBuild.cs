namespace Grillside.Desktop.App;

/// <summary>
/// Work started on a worker thread while the main thread does something else (the world and its first
/// scene are built while the window opens), then handed over whole. Nothing it builds may be touched
/// before <see cref="Take"/> returns: the task's end is what makes its writes visible to the main thread.
/// Disposing waits for the work to end, so it never outlives the log and devices it was given.
/// </summary>
internal sealed class BackgroundBuild<T> : IDisposable
{
    private readonly Task<T> _task;

    public BackgroundBuild(Func<T> build) => _task = Task.Run(build);

    /// <summary>Waits for the work and returns what it built; an exception it threw is thrown here, as it was.</summary>
    public T Take() => _task.GetAwaiter().GetResult();

    public void Dispose()
    {
        // Ending on another error (the window could not open): the build's own outcome no longer matters.
        try { _task.Wait(); }
        catch (AggregateException) { }
    }
}
