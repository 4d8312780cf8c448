using Cratewing.Platform.Input;
using Cratewing.Platform.Services;

namespace Cratewing.Scenes.Craft;

/// <summary>
/// The keys an action is bound to as a short caption, "N · Space · (A)": the two keys, then the pad
/// button in brackets; empty slots are left out. Read from the bindings the player has set.
/// </summary>
public static class KeyCaption
{
    public static string Of(Bindings bindings, GameAction action)
    {
        var parts = new List<string>(3);
        foreach (var slot in Enum.GetValues<BindingSlot>())
        {
            var button = bindings[action, slot];
            if (button == InputButton.None)
                continue;
            var name = InputButtons.Name(button);
            parts.Add(slot == BindingSlot.Pad ? $"({name.Replace("Pad ", "", StringComparison.Ordinal)})" : name);
        }
        return string.Join(" · ", parts);
    }

    /// <summary>The bindings as the player left them in <paramref name="settings"/>.</summary>
    public static Bindings Load(ISettingsStore settings)
    {
        var bindings = new Bindings();
        bindings.Load(settings);
        return bindings;
    }
}
