using System.Globalization;
using System.Net;

namespace Orbweld_Engine;

/// <summary>
/// The addresses the game may hand to the system: http, https and mailto only. A store address
/// ("market://details?id=…") has no handler on the desktop and becomes the store's web page.
/// </summary>
public static class OutsideLinks
{
    public const string MARKET_PREFIX = "market://details?id=";
    public const string MARKET_DEVELOPER_PREFIX = "market://dev?id=";
    public const string STORE_PATH = "/store/apps/details";
    public const string STORE_DEVELOPER_PATH = "/store/apps/developer";
    public const string MAILTO_FORMAT = "mailto:{0}?subject={1}&body={2}";

    public static bool IsAllowed(Uri address) =>
        address.IsAbsoluteUri && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps || address.Scheme == Uri.UriSchemeMailto);

    /// <summary>The address to open for <paramref name="text"/>, or null when it may not be opened.</summary>
    public static Uri? Resolve(string text, string storeWebHost)
    {
        if (text.StartsWith(MARKET_PREFIX, StringComparison.Ordinal))
            text = StorePage(storeWebHost, text[MARKET_PREFIX.Length..]);
        else if (text.StartsWith(MARKET_DEVELOPER_PREFIX, StringComparison.Ordinal))
            text = storeWebHost.TrimEnd('/') + STORE_DEVELOPER_PATH + "?id=" + Uri.EscapeDataString(text[MARKET_DEVELOPER_PREFIX.Length..]);
        return Uri.TryCreate(text, UriKind.Absolute, out var address) && IsAllowed(address) ? address : null;
    }

    /// <summary>The store's web page of an application: the host, the details path and "?id=" with the id escaped.</summary>
    public static string StorePage(string storeWebHost, string appId) =>
        storeWebHost.TrimEnd('/') + STORE_PATH + "?id=" + Uri.EscapeDataString(appId);

    /// <summary>Form escaping, with the blanks it turns into "+" written as "%20".</summary>
    public static string EscapeUrl(string url) => (WebUtility.UrlEncode(url) ?? "").Replace("+", "%20", StringComparison.Ordinal);

    /// <summary>
    /// A mail address with every part escaped, so no text can add a header or cut the address:
    /// the subject's "+" read as blanks ("%20"), the body's "+" kept, everything else reserved percent-escaped.
    /// </summary>
    public static string MailTo(string mail, string subject, string body) =>
        string.Format(CultureInfo.InvariantCulture, MAILTO_FORMAT,
            Uri.EscapeDataString(mail).Replace("%40", "@", StringComparison.Ordinal),
            KeepPlus(subject).Replace("+", "%20", StringComparison.Ordinal),
            KeepPlus(body));

    private static string KeepPlus(string text) => Uri.EscapeDataString(text).Replace("%2B", "+", StringComparison.Ordinal);
}
