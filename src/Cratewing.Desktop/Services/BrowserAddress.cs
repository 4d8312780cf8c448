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
        // A local web page (the privacy page the game ships) opens too; no other local file does.
        if (uri.IsFile)
            return IsWebPage(uri.LocalPath) ? uri.AbsoluteUri : null;
        return uri.Scheme is "http" or "https" ? uri.AbsoluteUri : null;
    }

    private static bool IsWebPage(string path) =>
        path.EndsWith(".html", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".htm", StringComparison.OrdinalIgnoreCase);
}
