using Grillside.Game.Platform;

namespace Grillside.Desktop.Replay;

/// <summary>The live share sheet seen through the recording: requests are numbered, and each result the
/// sheet delivers is recorded (with whether it came inside a frame) before the game's handler runs.</summary>
internal sealed class RecordingShareSheet(IShareSheet live, SessionRecorder recorder) : IShareSheet
{
    private int _next;

    public void Open(ShareRequest request)
    {
        int id = ++_next;
        var copy = new ShareRequest(live);
        if (request.FilePath is { } file) copy.AddFile(file);
        if (request.Subject is { } subject) copy.SetSubject(subject);
        if (request.Text is { } text) copy.SetText(text);
        if (request.Target is { } target) copy.AddTarget(target);
        copy.SetCallback((result, chosen) =>
        {
            recorder.Answer(new TapeEntry(0, OutsideQuestion.ShareDelivered)
            {
                Number = id, Second = (long)result, Text = chosen, Flag = recorder.InFrame,
            });
            if (request.Handler is { } handler) recorder.RunGameCallback(() => handler(result, chosen));
        });
        recorder.Do(OutsideQuestion.ShareOpen, () => live.Open(copy));
    }

    public bool TargetExists(string target) =>
        recorder.Ask(OutsideQuestion.ShareTargetExists, () => live.TargetExists(target), static (e, v) => e with { Flag = v });
}
