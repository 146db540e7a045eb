using Grillside.Game.Platform;

namespace Grillside.Desktop.Replay;

/// <summary>The link opener of a replay: opens nothing and answers as the live one did.</summary>
internal sealed class ReplayApplicationServices(SessionTape tape) : IApplicationServices
{
    public bool OpenUrl(string url) => tape.Take(OutsideQuestion.OpenUrl).Flag;
}
