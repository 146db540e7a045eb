namespace Grillside.Desktop.App;

/// <summary>
/// Work started on a worker thread while the main thread does something else (the world and its first
/// scene are built while the window opens), then handed over whole. Nothing it builds may be touched
/// before <see cref="Take"/> returns: the task's end is what makes its writes visible to the main thread.
/// Disposing waits for the work to end, so it never outlives the log and devices it was given, and hands
/// what was built but never taken (the window could not open) to <c>release</c>, when one is given.
/// </summary>
internal sealed class BackgroundBuild<T> : IDisposable
{
    private readonly Task<T> _task;
    private readonly Action<T>? _release;
    private bool _taken;

    public BackgroundBuild(Func<T> build, Action<T>? release = null)
    {
        _release = release;
        _task = Task.Run(build);
    }

    /// <summary>Waits for the work and returns what it built; an exception it threw is thrown here, as it was.</summary>
    public T Take()
    {
        _taken = true;
        return _task.GetAwaiter().GetResult();
    }

    /// <summary>Waits for the work and returns what it built without taking it over (another worker waiting for it).</summary>
    public T Result => _task.GetAwaiter().GetResult();

    public void Dispose()
    {
        // Ending on another error (the window could not open): the build's own outcome no longer matters.
        try { _task.Wait(); }
        catch (AggregateException) { return; }
        if (!_taken && _release is not null) _release(_task.Result);
        _taken = true;
    }
}
