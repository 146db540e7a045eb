using Grillside.Engine.Diagnostics;
using Grillside.Game.Platform;

namespace Grillside.Desktop.Platform;

/// <summary>Link opening on the desktop; links go through <see cref="UrlPolicy"/>.</summary>
public sealed class DesktopApplicationServices(Log log, IUrlOpener opener) : IApplicationServices
{
    public bool OpenUrl(string url)
    {
        try
        {
            var decision = UrlPolicy.Decide(url);
            if (!decision.Allowed)
            {
                log.Write($"Link refused: '{url}': {decision.Refusal}.");
                return false;
            }
            log.Write($"Opening link {decision.Target}");
            return opener.Open(decision.Target!);
        }
        catch (Exception e)
        {
            log.Write($"Link '{url}' could not be opened: {e.Message}");
            return false;
        }
    }
}
