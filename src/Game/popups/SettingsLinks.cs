using System.Text;
using Quorvel.Backend.Client;

namespace Quorvel.Popups;

/// <summary>
/// The settings popup's outside links: the support mail filled from its pattern, and the checks that only a web link
/// reaches the video tutorial's opener and only a mail link the support one.
/// </summary>
public static class SettingsLinks
{
    /// <summary>Whether a text is an absolute http or https link.</summary>
    public static bool IsWebLink(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp)
        && !string.IsNullOrEmpty(uri.Host);

    /// <summary>Whether a text is a mailto link.</summary>
    public static bool IsMailLink(string? url) =>
        url is not null && url.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase) && url.Length > "mailto:".Length;

    /// <summary>The address of a mailto link, unescaped, without its subject and body.</summary>
    public static string MailAddress(string mailLink)
    {
        var address = IsMailLink(mailLink) ? mailLink["mailto:".Length..] : mailLink;
        var query = address.IndexOf('?');
        if (query >= 0) address = address[..query];
        return Uri.UnescapeDataString(address);
    }

    /// <summary>The accounts text of a support mail: one line per linked pair, then the stored linked identity.</summary>
    public static string AccountsText(IEnumerable<GameServicesIdPair> linked, string? storedLink)
    {
        var text = new StringBuilder();
        foreach (var pair in linked)
            text.Append("GameServices ").Append(pair.GameServicesId).Append(" linked to Account ").Append(pair.BackendId).Append('\n');
        text.Append("GameServices: ").Append(storedLink ?? string.Empty).Append('\n');
        return text.ToString();
    }

    /// <summary>
    /// Fills a support-link pattern ({0} player id, {1} device model, {2} accounts text), escaping each value first so
    /// that '&amp;', '#' or '?' in a value cannot end the link's field; a broken pattern gives an empty text.
    /// </summary>
    public static string SupportLink(string pattern, string backendId, string deviceModel, string accounts)
    {
        try
        {
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern,
                Uri.EscapeDataString(backendId), Uri.EscapeDataString(deviceModel), Uri.EscapeDataString(accounts));
        }
        catch (FormatException)
        {
            return string.Empty;
        }
    }
}
