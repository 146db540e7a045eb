using System.Text.RegularExpressions;

namespace Grillside.Desktop.Platform;

/// <summary>
/// Which links the game may hand to the system: web addresses (http, https) as they are, and store
/// links (market://details?id=PACKAGE) turned into their web form, because a desktop has no store app
/// for that scheme, and plain mailto: links (the share sheet's e-mail). Every other scheme (javascript:, file:, ftp:, custom app schemes) is refused.
/// </summary>
public static partial class UrlPolicy
{
    /// <summary>The web page a store link opens.</summary>
    public const string StoreDetailsPage = "https://play.google.com/store/apps/details?id=";

    public static UrlDecision Decide(string? url)
    {
        if (string.IsNullOrWhiteSpace(url)) return UrlDecision.Refuse("the link is empty");
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri)) return UrlDecision.Refuse("it is not an absolute address");
        switch (uri.Scheme)
        {
            case "http":
            case "https":
                return string.IsNullOrEmpty(uri.Host) ? UrlDecision.Refuse("it names no host") : UrlDecision.Open(uri.AbsoluteUri);
            case "market":
                return StoreLink(uri);
            case "mailto":
                return MailLink(url.Trim());
            default:
                return UrlDecision.Refuse($"the scheme '{uri.Scheme}' is not allowed");
        }
    }

    private static UrlDecision StoreLink(Uri uri)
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
        return UrlDecision.Open(StoreDetailsPage + id);
    }

    /// <summary>mailto: links for the share sheet's e-mail: no recipient or one plain address, and only a
    /// percent-encoded subject and body, passed on exactly as written.</summary>
    private static UrlDecision MailLink(string link)
    {
        var rest = link["mailto:".Length..];
        int q = rest.IndexOf('?');
        var address = q < 0 ? rest : rest[..q];
        if (address.Length > 0 && !MailAddress().IsMatch(address)) return UrlDecision.Refuse("the mail address is not a plain address");
        if (q >= 0)
        {
            foreach (var pair in rest[(q + 1)..].Split('&'))
            {
                var kv = pair.Split('=', 2);
                if (kv.Length != 2 || kv[0] is not ("subject" or "body")) return UrlDecision.Refuse("a mail link may carry only a subject and a body");
                if (!EncodedValue().IsMatch(kv[1])) return UrlDecision.Refuse("the mail link's values are not percent-encoded");
            }
        }
        return UrlDecision.Open("mailto:" + rest);
    }

    [GeneratedRegex(@"^[A-Za-z0-9._%+-]+@[A-Za-z0-9-]+(\.[A-Za-z0-9-]+)+$")]
    private static partial Regex MailAddress();

    [GeneratedRegex(@"^([A-Za-z0-9._~!$'()*+,;:@/-]|%[0-9A-Fa-f]{2})*$")]
    private static partial Regex EncodedValue();

    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z0-9_]+)+$")]
    private static partial Regex PackageName();
}
