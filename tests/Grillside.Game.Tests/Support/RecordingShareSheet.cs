using Grillside.Game.Platform;

namespace Grillside.Game.Tests.Support;

/// <summary>A share sheet that records every request it is asked to open and offers the targets a test gives it.</summary>
public sealed class RecordingShareSheet(params string[] targets) : IShareSheet
{
    public List<ShareRequest> Opened { get; } = [];

    public void Open(ShareRequest request) => Opened.Add(request);

    public bool TargetExists(string target) => targets.Contains(target);
}
