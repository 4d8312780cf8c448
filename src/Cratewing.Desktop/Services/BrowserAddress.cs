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
        return uri.Scheme is "http" or "https" ? uri.AbsoluteUri : null;
    }
}
