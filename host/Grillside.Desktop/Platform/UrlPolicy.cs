using System.Text;
using System.Text.RegularExpressions;

namespace Grillside.Desktop.Platform;

/// <summary>
/// Which links the game may hand to the system opener, which on most desktops is a shell script
/// (xdg-open): https addresses on the configured hosts, mailto: for sharing by e-mail, and store links
/// (market://details?id=PACKAGE) turned into their web form, because a desktop has no store app for
/// that scheme. The social app's page link (fb://page/ID) is handed on only where an application on
/// the machine declares itself the handler of its scheme, and is otherwise turned into the page's web
/// address, so the like button always opens the page. Refused: every other scheme, plain http, other hosts, user information
/// ("user:pass@host"), a port other than the default, and any character outside a URL's safe set
/// before or after normalisation (such as <c>$ ( ) ; | &amp; ` '</c> or a space in a path), so nothing in a link can mean
/// anything to a shell.
/// </summary>
public static partial class UrlPolicy
{
    /// <summary>The path and query a store link's package goes after, on the store's web host.</summary>
    public const string StoreDetailsPath = "/store/apps/details?id=";

    /// <summary>Longest link accepted, in characters.</summary>
    public const int MaxLength = 2048;

    /// <summary>The social network app's scheme, and the one kind of its links the game makes.</summary>
    public const string SocialAppScheme = "fb", SocialAppPageHost = "page";

    /// <summary>Decides with the hosts the game configures (<see cref="LinkHosts.Configured"/>) and the
    /// scheme handlers this machine declares (<see cref="SchemeHandlers"/>).</summary>
    public static UrlDecision Decide(string? url) => Decide(url, LinkHosts.Configured, SchemeHandlers.Declared);

    /// <summary>Decides as on a machine where no application handles an app's scheme.</summary>
    public static UrlDecision Decide(string? url, IReadOnlyList<string> webHosts) => Decide(url, webHosts, _ => false);

    /// <param name="url">The link the game asks for.</param>
    /// <param name="webHosts">The https hosts links may lead to; the first is the store's.</param>
    /// <param name="schemeHandled">Whether an application declares itself the handler of a scheme (asked only for an app's link).</param>
    public static UrlDecision Decide(string? url, IReadOnlyList<string> webHosts, Func<string, bool> schemeHandled)
    {
        if (string.IsNullOrWhiteSpace(url)) return UrlDecision.Refuse("the link is empty");
        url = url.Trim();
        if (url.Length > MaxLength) return UrlDecision.Refuse($"it is longer than {MaxLength} characters");
        foreach (var c in url)
        {
            if (char.IsControl(c)) return UrlDecision.Refuse("it holds a control character");
            // Unsafe in any URL: the parser would quietly encode them, but a link that carries them was not made by the game.
            if (RawUnsafe.Contains(c)) return UrlDecision.Refuse($"it holds '{c}'");
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return UrlDecision.Refuse("it is not an absolute address");
        return uri.Scheme switch
        {
            "https" => WebLink(uri, webHosts),
            "market" => StoreLink(uri, webHosts),
            "mailto" => MailLink(url),
            SocialAppScheme => SocialAppLink(uri, webHosts, schemeHandled),
            _ => UrlDecision.Refuse($"the scheme '{uri.Scheme}' is not allowed"),
        };
    }

    private static UrlDecision WebLink(Uri uri, IReadOnlyList<string> webHosts)
    {
        if (!string.IsNullOrEmpty(uri.UserInfo)) return UrlDecision.Refuse("it carries user information");
        if (!uri.IsDefaultPort) return UrlDecision.Refuse($"port {uri.Port} is not allowed");
        if (!IsConfigured(uri.IdnHost, webHosts)) return UrlDecision.Refuse($"the host '{uri.Host}' is not one the game links to");
        if (FirstUnsafe(uri.AbsolutePath, PathSafe) is { } p) return UrlDecision.Refuse($"its path holds '{p}'");
        if (FirstUnsafe(uri.Query.TrimStart('?'), QuerySafe) is { } q) return UrlDecision.Refuse($"its query holds '{q}'");
        if (FirstUnsafe(uri.Fragment.TrimStart('#'), QuerySafe) is { } f) return UrlDecision.Refuse($"its fragment holds '{f}'");
        return UrlDecision.Open(uri.AbsoluteUri);
    }

    private static UrlDecision StoreLink(Uri uri, IReadOnlyList<string> webHosts)
    {
        if (!string.Equals(uri.Host, "details", StringComparison.OrdinalIgnoreCase))
            return UrlDecision.Refuse("only market://details links are supported");
        string? id = null;
        foreach (var pair in uri.Query.TrimStart('?').Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var kv = pair.Split('=', 2);
            if (kv.Length == 2 && kv[0] == "id") id = Uri.UnescapeDataString(kv[1]);
        }
        if (id is null || !PackageName().IsMatch(id)) return UrlDecision.Refuse("the store link has no valid id");
        if (webHosts.Count == 0) return UrlDecision.Refuse("no store host is configured");
        return UrlDecision.Open("https://" + webHosts[0] + StoreDetailsPath + id);
    }

    /// <summary>fb://page/ID as it is where an application handles the scheme, else the page's web address
    /// (which must be on a configured host like any web link).</summary>
    private static UrlDecision SocialAppLink(Uri uri, IReadOnlyList<string> webHosts, Func<string, bool> schemeHandled)
    {
        var id = uri.AbsolutePath.TrimStart('/');
        if (!string.Equals(uri.Host, SocialAppPageHost, StringComparison.OrdinalIgnoreCase) || !PageId().IsMatch(id)
            || uri.Query.Length > 0 || uri.Fragment.Length > 0 || !string.IsNullOrEmpty(uri.UserInfo) || !uri.IsDefaultPort)
            return UrlDecision.Refuse($"only {SocialAppScheme}://{SocialAppPageHost}/ID links are supported");
        if (schemeHandled(SocialAppScheme)) return UrlDecision.Open($"{SocialAppScheme}://{SocialAppPageHost}/{id}");
        return WebLink(new Uri(LinkHosts.SocialPageWebAddress(id)), webHosts);
    }

    /// <summary>mailto:[ADDRESS][?subject=...&amp;body=...]: one plain address or none, and only a subject
    /// and a body, each already percent-encoded; written back encoded the same way.</summary>
    private static UrlDecision MailLink(string url)
    {
        var body = url["mailto:".Length..];
        var question = body.IndexOf('?');
        var address = question < 0 ? body : body[..question];
        if (address.Length > 0 && !MailAddress().IsMatch(address)) return UrlDecision.Refuse("its address is not a plain e-mail address");
        var target = new StringBuilder("mailto:").Append(address);
        if (question < 0) return UrlDecision.Open(target.ToString());
        char separator = '?';
        foreach (var pair in body[(question + 1)..].Split('&'))
        {
            var kv = pair.Split('=', 2);
            if (kv.Length != 2 || kv[0] is not ("subject" or "body")) return UrlDecision.Refuse("only a subject and a body may follow the address");
            if (FirstUnsafe(kv[1], EncodedValueSafe) is { } c) return UrlDecision.Refuse($"its {kv[0]} holds '{c}'");
            target.Append(separator).Append(kv[0]).Append('=').Append(Uri.EscapeDataString(Uri.UnescapeDataString(kv[1])));
            separator = '&';
        }
        return UrlDecision.Open(target.ToString());
    }

    private static bool IsConfigured(string host, IReadOnlyList<string> webHosts)
    {
        foreach (var allowed in webHosts)
            if (string.Equals(host, allowed, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <summary>The first character of <paramref name="text"/> outside the unreserved set and <paramref name="extra"/>,
    /// or a '%' not followed by two hex digits; null when all are safe.</summary>
    private static char? FirstUnsafe(string text, string extra)
    {
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsAsciiLetterOrDigit(c) || c is '-' or '.' or '_' or '~' || extra.Contains(c)) continue;
            if (c == '%' && i + 2 < text.Length && char.IsAsciiHexDigit(text[i + 1]) && char.IsAsciiHexDigit(text[i + 2]))
            {
                i += 2;
                continue;
            }
            return c;
        }
        return null;
    }

    private const string RawUnsafe = " \"<>`|\\^{}";
    private const string PathSafe = "/+,=:";
    private const string QuerySafe = "/+,=:&?";
    private const string EncodedValueSafe = "+";

    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z0-9_]+)+$")]
    private static partial Regex PackageName();

    [GeneratedRegex(@"^[0-9]{1,20}$")]
    private static partial Regex PageId();

    [GeneratedRegex(@"^[A-Za-z0-9._+-]{1,64}@[A-Za-z0-9-]{1,63}(\.[A-Za-z0-9-]{1,63})+$")]
    private static partial Regex MailAddress();
}
