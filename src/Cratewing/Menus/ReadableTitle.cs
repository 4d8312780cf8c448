namespace Cratewing.Menus;

/// <summary>
/// Turns a picture's or a track's internal name into a title a player reads: "plane_scarlet" becomes
/// "Scarlet plane", "button_round_green" "Green round button", "icon_coin" "Coin icon".
/// </summary>
public static class ReadableTitle
{
    // Words that describe the thing the name is about; in a name they come last, in a title first.
    private static readonly HashSet<string> Describing =
    [
        "scarlet", "azure", "mint", "green", "orange", "blue", "red", "yellow", "tangerine", "bubblegum", "sunny",
        "big", "medium", "small", "round", "pill", "locked", "unlocked", "current", "disabled", "shielded",
        "boosted", "player", "enemy", "copilot", "wood", "metal", "filled", "empty", "on", "off",
    ];

    // Names whose first word says what kind of thing follows ("icon_home" is the home icon).
    private static readonly HashSet<string> Kinds = ["icon", "pickup"];

    public static string Of(string name)
    {
        var words = name.Split('_', StringSplitOptions.RemoveEmptyEntries).ToList();
        if (words.Count == 0)
            return name;
        if (words.Count > 1 && Kinds.Contains(words[0]))
        {
            words.Add(words[0]);
            words.RemoveAt(0);
        }
        // Trailing describing words move to the front, keeping the order they are read in.
        var front = 0;
        while (words.Count - front > 1 && Describing.Contains(words[^1]))
        {
            words.Insert(front, words[^1]);
            words.RemoveAt(words.Count - 1);
            front++;
        }
        var title = string.Join(' ', words);
        return char.ToUpperInvariant(title[0]) + title[1..];
    }
}
