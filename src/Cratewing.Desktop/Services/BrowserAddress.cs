namespace Cratewing.Desktop.Services;

/// <summary>Turns the addresses the game opens into ones a desktop browser understands.</summary>
public static class BrowserAddress
{
    private const string StorePrefix = "market://details?";
    private const string StoreWebPage = "https://play.google.com/store/apps/details?";

    /// <summary>The web address to open, or null when the address is not one a browser should be given.</summary>
    public static string? ForBrowser(string address)
    {
        if (address.StartsWith(StorePrefix, StringComparison.OrdinalIgnoreCase))
            return StoreWebPage + address[StorePrefix.Length..];
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri))
            return null;
        // A local web page (the privacy page the game ships) opens too; no other local file does, and
        // no file with a host, which Windows would fetch from a network share.
        if (uri.IsFile)
            return uri.Host.Length == 0 && !uri.IsUnc && IsWebPage(uri.LocalPath) ? uri.AbsoluteUri : null;
        return uri.Scheme is "http" or "https" ? uri.AbsoluteUri : null;
    }

    private static bool IsWebPage(string path) =>
        path.EndsWith(".html", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".htm", StringComparison.OrdinalIgnoreCase);
}
