using Grillside.Engine.Diagnostics;
using Grillside.Game.Platform;

namespace Grillside.Desktop.Share;

/// <summary>
/// The desktop's share sheet as the game sees it: which of its targets a request is offered, the
/// choice of one, and closing. A target that completes reports shared, a hand-off to another program
/// undetermined, and closing without a choice not shared; a target that fails keeps the sheet open
/// with its problem shown. Results reach the request's handler on the main thread (the frame loop's),
/// one per request. What a target did (a copy saved, or what failed) is also said in the toast, when there is one.
/// Drawing and input are <see cref="ShareSheetView"/>'s.
/// </summary>
internal sealed class DesktopShareSheet(IReadOnlyList<ShareTarget> targets, Log log, IToast? toast = null) : IShareSheet
{
    private readonly List<ShareTarget> _offered = new(targets.Count);

    /// <summary>The request being shown, or null while the sheet is closed.</summary>
    public ShareRequest? Current { get; private set; }

    public bool IsOpen => Current is not null;

    /// <summary>The targets shown for the current request, in the sheet's order.</summary>
    public IReadOnlyList<ShareTarget> Offered => _offered;

    /// <summary>What went wrong with the last target chosen, shown until another choice or the next request.</summary>
    public string? Problem { get; private set; }

    /// <summary>Raised when a request is shown (the view loads its preview) and when the sheet closes.</summary>
    public event Action? Changed;

    public void Open(ShareRequest request)
    {
        if (Current is not null) Finish(ShareResult.NotShared, "");
        _offered.Clear();
        foreach (var t in targets)
            if (t.IsAvailable && (request.Target is null || t.Id == request.Target) && t.Accepts(request)) _offered.Add(t);
        if (request.Target is not null && _offered.Count == 0)
        {
            log.Write($"Share sheet: the target '{request.Target}' is not offered here; nothing is shared.");
            Deliver(request, ShareResult.NotShared, "");
            return;
        }
        Current = request;
        Problem = null;
        log.Write($"Share sheet opened for '{Path.GetFileName(request.FilePath)}' with {_offered.Count} target(s).");
        Changed?.Invoke();
    }

    public bool TargetExists(string target)
    {
        foreach (var t in targets)
            if (t.Id == target && t.IsAvailable) return true;
        return false;
    }

    /// <summary>Runs the offered target at <paramref name="index"/>.</summary>
    public void Choose(int index)
    {
        if (Current is not { } request || index < 0 || index >= _offered.Count) return;
        var target = _offered[index];
        var outcome = target.Run(request);
        if (outcome.Problem is { } problem)
        {
            Problem = problem;
            toast?.Show(problem);
            return;
        }
        Finish(outcome.Result, target.Id);
        if (outcome.Message is { } message) toast?.Show(message);
    }

    /// <summary>Closes the sheet without sharing (Escape, a click outside, Cancel).</summary>
    public void Cancel()
    {
        if (Current is not null) Finish(ShareResult.NotShared, "");
    }

    private void Finish(ShareResult result, string target)
    {
        var request = Current!;
        Current = null;
        Problem = null;
        log.Write($"Share sheet closed: {Describe(result)}{(target.Length > 0 ? $" ({target})" : "")}.");
        Changed?.Invoke();
        Deliver(request, result, target);
    }

    private void Deliver(ShareRequest request, ShareResult result, string target)
    {
        try
        {
            request.Handler?.Invoke(result, target);
        }
        catch (Exception e)
        {
            log.Write($"Share sheet: the result handler failed: {e.GetType().Name}: {e.Message}", e);
        }
    }

    public static string Describe(ShareResult result) => result switch
    {
        ShareResult.Shared => "shared",
        ShareResult.NotShared => "not shared",
        _ => "undetermined",
    };
}
