using Cratewing.Platform.Services;

namespace Cratewing.Platform.Input;

/// <summary>
/// The keys and gamepad buttons bound to each action: two keys and one pad button per action, no
/// key or button in two places. The slots the player changed live in the settings store as integers
/// under "bind_&lt;action&gt;_&lt;slot&gt;" (for example "bind_fire_other_key"); a missing key is the
/// default. A stored value that is not a button of the slot's kind falls back to that slot's default,
/// and a set that still binds one button twice is dropped for the defaults, so a hand-edited file can
/// never leave two actions on one key.
/// </summary>
public sealed class Bindings
{
    private static readonly int SlotCount = Enum.GetValues<BindingSlot>().Length;
    private static readonly int ActionCount = Enum.GetValues<GameAction>().Length;
    private static readonly string[] Keys = MakeKeys();
    private static readonly InputButton[] DefaultButtons = MakeDefaults();

    private readonly InputButton[] _buttons = (InputButton[])DefaultButtons.Clone();

    public static IReadOnlyList<GameAction> Actions { get; } = Enum.GetValues<GameAction>();

    public InputButton this[GameAction action, BindingSlot slot] => _buttons[Index(action, slot)];

    /// <summary>The settings key of one slot.</summary>
    public static string SettingsKey(GameAction action, BindingSlot slot) => Keys[Index(action, slot)];

    public static InputButton Default(GameAction action, BindingSlot slot) => DefaultButtons[Index(action, slot)];

    /// <summary>
    /// Puts <paramref name="button"/> in the slot. If another slot holds it, that slot takes the button
    /// this slot had, so the two swap. False, with nothing changed, when the button is of the wrong kind.
    /// </summary>
    public bool Assign(GameAction action, BindingSlot slot, InputButton button)
    {
        if (!InputButtons.Fits(button, slot))
            return false;
        var at = Index(action, slot);
        var holder = Array.IndexOf(_buttons, button);
        if (holder >= 0)
            _buttons[holder] = _buttons[at];
        _buttons[at] = button;
        return true;
    }

    /// <summary>The action a button is bound to, if any.</summary>
    public GameAction? ActionOf(InputButton button)
    {
        var at = button == InputButton.None ? -1 : Array.IndexOf(_buttons, button);
        return at < 0 ? null : (GameAction)(at / SlotCount);
    }

    public void ResetToDefaults() => DefaultButtons.CopyTo(_buttons, 0);

    /// <summary>Reads every slot from the store (see the class summary for what happens to bad values). Allocates nothing.</summary>
    public void Load(ISettingsStore store)
    {
        for (var i = 0; i < _buttons.Length; i++)
        {
            var stored = (InputButton)store.GetInt(Keys[i], (int)DefaultButtons[i]);
            _buttons[i] = stored == InputButton.None || InputButtons.Fits(stored, (BindingSlot)(i % SlotCount)) ? stored : DefaultButtons[i];
        }
        if (HasTwice())
            ResetToDefaults();
    }

    /// <summary>Writes the slots that differ from their defaults and removes the others, so the file holds only the player's changes.</summary>
    public void Save(ISettingsStore store)
    {
        for (var i = 0; i < _buttons.Length; i++)
        {
            if (_buttons[i] == DefaultButtons[i])
                store.DeleteKey(Keys[i]);
            else
                store.SetInt(Keys[i], (int)_buttons[i]);
        }
    }

    private bool HasTwice()
    {
        for (var i = 0; i < _buttons.Length; i++)
        {
            if (_buttons[i] != InputButton.None && Array.IndexOf(_buttons, _buttons[i], i + 1) >= 0)
                return true;
        }
        return false;
    }

    private static int Index(GameAction action, BindingSlot slot) => (int)action * SlotCount + (int)slot;

    private static string[] MakeKeys()
    {
        var keys = new string[ActionCount * SlotCount];
        foreach (var action in Enum.GetValues<GameAction>())
        {
            foreach (var slot in Enum.GetValues<BindingSlot>())
                keys[Index(action, slot)] = $"bind_{Snake(action.ToString())}_{Snake(slot.ToString())}";
        }
        return keys;
    }

    private static string Snake(string name) => string.Concat(name.Select((c, i) => char.IsUpper(c) && i > 0 ? "_" + char.ToLowerInvariant(c) : char.ToLowerInvariant(c).ToString()));

    // The keys the game has always answered to: arrows and W A S D, N and Space to fire, L, U, P, Escape.
    private static InputButton[] MakeDefaults()
    {
        var defaults = new InputButton[ActionCount * SlotCount];
        void Set(GameAction action, InputButton key, InputButton otherKey, InputButton pad)
        {
            defaults[Index(action, BindingSlot.Key)] = key;
            defaults[Index(action, BindingSlot.OtherKey)] = otherKey;
            defaults[Index(action, BindingSlot.Pad)] = pad;
        }
        Set(GameAction.SteerUp, InputButton.Up, InputButton.W, InputButton.PadUp);
        Set(GameAction.SteerDown, InputButton.Down, InputButton.S, InputButton.PadDown);
        Set(GameAction.SteerLeft, InputButton.Left, InputButton.A, InputButton.PadLeft);
        Set(GameAction.SteerRight, InputButton.Right, InputButton.D, InputButton.PadRight);
        Set(GameAction.Fire, InputButton.N, InputButton.Space, InputButton.PadA);
        Set(GameAction.Laser, InputButton.L, InputButton.None, InputButton.PadX);
        Set(GameAction.UltraBoost, InputButton.U, InputButton.None, InputButton.PadY);
        Set(GameAction.Pause, InputButton.P, InputButton.None, InputButton.PadStart);
        Set(GameAction.Back, InputButton.Escape, InputButton.None, InputButton.PadB);
        return defaults;
    }
}
