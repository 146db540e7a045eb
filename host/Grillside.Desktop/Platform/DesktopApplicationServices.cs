using Grillside.Engine.Diagnostics;
using Grillside.Game.Platform;

namespace Grillside.Desktop.Platform;

/// <summary>Link opening on the desktop; links go through <see cref="UrlPolicy"/>, with the scheme handlers
/// that <paramref name="schemeHandled"/> reports (by default those this machine declares, <see cref="SchemeHandlers"/>).</summary>
public sealed class DesktopApplicationServices(Log log, IUrlOpener opener, Func<string, bool>? schemeHandled = null) : IApplicationServices
{
    private readonly Func<string, bool> _schemeHandled = schemeHandled ?? SchemeHandlers.Declared;

    public bool OpenUrl(string url)
    {
        try
        {
            var decision = UrlPolicy.Decide(url, LinkHosts.Configured, _schemeHandled);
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
