using System.Reflection;
using System.Text.Json;
using Cratewing.Platform.Services;

namespace Cratewing.Menus;

/// <summary>
/// The addresses the menus open: the privacy-policy page, the game's store page (for the rating) and
/// the game's own web page (for the play-time panel; empty when the game has none). The values
/// shipped with the game can be overridden by a "menu_settings.json" in the data folder.
/// </summary>
public sealed record MenuSettings(string PrivacyPolicyAddress, string ApplicationId, string GamePageAddress = "")
{
    public const string OverrideFileName = "/menu_settings.json";

    /// <summary>Where the shipped privacy page is written so a browser can open it.</summary>
    public const string PrivacyPageFileName = "/privacy.html";

    private const string ShippedSettings = "Cratewing.Menus.menu_settings.json";
    private const string ShippedPrivacyPage = "Cratewing.Menus.privacy.html";
    private const string PrivacyKey = "privacy_policy_address";
    private const string ApplicationKey = "application_id";
    private const string GamePageKey = "game_page_address";

    // The shipped file is a few dozen bytes; a larger one is not menu settings.
    private const int MaxFileBytes = 64 * 1024;

    /// <summary>The game's page in the phone's app store.</summary>
    public string StoreAddress => "market://details?id=" + ApplicationId + "&hl=en";

    /// <summary>Whether the game has a web page of its own to open.</summary>
    public bool HasGamePage => GamePageAddress.Length > 0;

    /// <summary>The shipped settings with what the data folder's file overrides; a bad file is logged and ignored.</summary>
    public static MenuSettings Load(IDataFolder folder, ILog log)
    {
        var shipped = Parse(System.Text.Encoding.UTF8.GetBytes(ReadShipped(ShippedSettings)), new MenuSettings("", ""));
        if (!folder.Exists(OverrideFileName))
            return shipped;
        try
        {
            // Read as the save and the settings are: a regular file of a bounded size, never a pipe or a device.
            return Parse(folder.ReadWhole(OverrideFileName, MaxFileBytes), shipped);
        }
        // Text that is not UTF-8 is an InvalidOperationException when a value is read.
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            log.Write($"Ignoring {folder.PathOf(OverrideFileName)} ({e.Message}); using the shipped menu settings.");
            return shipped;
        }
    }

    /// <summary>
    /// The privacy address to open. A bare file name means the page shipped with the game, which is
    /// written into the data folder first so the browser gets a real file.
    /// </summary>
    public string PrivacyAddressToOpen(IDataFolder folder)
    {
        if (Uri.TryCreate(PrivacyPolicyAddress, UriKind.Absolute, out _))
            return PrivacyPolicyAddress;
        folder.WriteAtomically(PrivacyPageFileName, System.Text.Encoding.UTF8.GetBytes(ReadShipped(ShippedPrivacyPage)));
        return new Uri(folder.PathOf(PrivacyPageFileName)).AbsoluteUri;
    }

    private static MenuSettings Parse(ReadOnlyMemory<byte> json, MenuSettings fallback)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        return new MenuSettings(Text(root, PrivacyKey) ?? fallback.PrivacyPolicyAddress, Text(root, ApplicationKey) ?? fallback.ApplicationId,
            Text(root, GamePageKey)?.Trim() ?? fallback.GamePageAddress);
    }

    private static string? Text(JsonElement root, string key) =>
        root.ValueKind == JsonValueKind.Object && root.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    private static string ReadShipped(string resource)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(resource)
            ?? throw new InvalidOperationException($"The game was built without its resource {resource}.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
