using Cratewing.Platform.Input;
using Cratewing.Platform.Services;

namespace Cratewing.Tests.Platform;

/// <summary>The binding model: swaps instead of duplicates, the kind of button each slot takes, and what a settings file can hold.</summary>
public sealed class BindingsTests
{
    // action, slot, new button, then where the button was (or nothing), and what that slot holds afterwards.
    public static TheoryData<GameAction, BindingSlot, InputButton, GameAction?, BindingSlot, InputButton> Swaps => new()
    {
        // A free key simply takes the slot.
        { GameAction.Fire, BindingSlot.Key, InputButton.J, null, BindingSlot.Key, InputButton.None },
        // A key of another action swaps with this slot's key.
        { GameAction.Fire, BindingSlot.Key, InputButton.L, GameAction.Laser, BindingSlot.Key, InputButton.N },
        // Into an empty slot: the other action is left without that key.
        { GameAction.Laser, BindingSlot.OtherKey, InputButton.Space, GameAction.Fire, BindingSlot.OtherKey, InputButton.None },
        // Within one action the two key slots trade places.
        { GameAction.SteerUp, BindingSlot.Key, InputButton.W, GameAction.SteerUp, BindingSlot.OtherKey, InputButton.Up },
        // Gamepad buttons swap the same way.
        { GameAction.Pause, BindingSlot.Pad, InputButton.PadA, GameAction.Fire, BindingSlot.Pad, InputButton.PadStart },
    };

    [Theory]
    [MemberData(nameof(Swaps))]
    public void A_button_in_use_is_swapped_never_bound_twice(GameAction action, BindingSlot slot, InputButton button, GameAction? holder, BindingSlot holderSlot, InputButton holderAfter)
    {
        var bindings = new Bindings();

        Assert.True(bindings.Assign(action, slot, button));

        Assert.Equal(button, bindings[action, slot]);
        Assert.Equal(action, bindings.ActionOf(button));
        if (holder is { } other && (other, holderSlot) != (action, slot))
            Assert.Equal(holderAfter, bindings[other, holderSlot]);
        AssertNoButtonTwice(bindings);
    }

    [Theory]
    [InlineData(BindingSlot.Key, InputButton.PadA)]
    [InlineData(BindingSlot.OtherKey, InputButton.PadStart)]
    [InlineData(BindingSlot.Pad, InputButton.Space)]
    [InlineData(BindingSlot.Key, InputButton.None)]
    [InlineData(BindingSlot.Pad, (InputButton)1014)]
    public void A_button_of_the_wrong_kind_is_refused_and_nothing_changes(BindingSlot slot, InputButton button)
    {
        var bindings = new Bindings();

        Assert.False(bindings.Assign(GameAction.Fire, slot, button));

        Assert.Equal(Bindings.Default(GameAction.Fire, slot), bindings[GameAction.Fire, slot]);
    }

    [Fact]
    public void The_defaults_are_the_keys_the_game_has_always_answered_to_each_bound_once()
    {
        var bindings = new Bindings();

        Assert.Equal([InputButton.N, InputButton.Space, InputButton.PadA], Slots(bindings, GameAction.Fire));
        Assert.Equal([InputButton.Left, InputButton.A, InputButton.PadLeft], Slots(bindings, GameAction.SteerLeft));
        Assert.Equal([InputButton.Escape, InputButton.None, InputButton.PadB], Slots(bindings, GameAction.Back));
        AssertNoButtonTwice(bindings);
    }

    [Fact]
    public void Saved_bindings_read_back_and_a_reset_brings_the_defaults_back()
    {
        var store = new InMemorySettingsStore();
        var bindings = new Bindings();
        bindings.Assign(GameAction.Fire, BindingSlot.Key, InputButton.J);
        bindings.Assign(GameAction.Laser, BindingSlot.Pad, InputButton.PadA);
        bindings.Save(store);

        var read = new Bindings();
        read.Load(store);

        Assert.Equal(InputButton.J, read[GameAction.Fire, BindingSlot.Key]);
        Assert.Equal(InputButton.PadA, read[GameAction.Laser, BindingSlot.Pad]);
        Assert.Equal(InputButton.PadX, read[GameAction.Fire, BindingSlot.Pad]);
        Assert.Equal((int)InputButton.J, store.GetInt("bind_fire_key"));
        Assert.Equal((int)InputButton.PadA, store.GetInt("bind_laser_pad"));
        // Only the changes are written: fire's pad button gave way and is stored, the untouched slots are not.
        Assert.Equal((int)InputButton.PadX, store.GetInt("bind_fire_pad"));
        Assert.False(store.HasKey("bind_steer_up_key"));
        read.ResetToDefaults();
        read.Save(store);
        Assert.All(Bindings.Actions, a => Assert.False(store.HasKey(Bindings.SettingsKey(a, BindingSlot.Key))));
        Assert.Equal(InputButton.N, read[GameAction.Fire, BindingSlot.Key]);
    }

    // key, stored value, the slot read back as; the other slots stay as stored or default.
    public static TheoryData<string, int, GameAction, BindingSlot, InputButton> BadValues => new()
    {
        { "bind_fire_key", 12345, GameAction.Fire, BindingSlot.Key, InputButton.N },
        { "bind_fire_key", -7, GameAction.Fire, BindingSlot.Key, InputButton.N },
        { "bind_fire_key", (int)InputButton.PadA + 100, GameAction.Fire, BindingSlot.Key, InputButton.N },
        // A pad button in a key slot, a key in the pad slot.
        { "bind_laser_key", (int)InputButton.PadY, GameAction.Laser, BindingSlot.Key, InputButton.L },
        { "bind_pause_pad", (int)InputButton.P, GameAction.Pause, BindingSlot.Pad, InputButton.PadStart },
        // Enter is the menus' and cannot be bound (it is not a button the page offers).
        { "bind_back_other_key", 257, GameAction.Back, BindingSlot.OtherKey, InputButton.None },
        // An empty slot is a valid choice and stays empty.
        { "bind_fire_other_key", 0, GameAction.Fire, BindingSlot.OtherKey, InputButton.None },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_stored_value_that_is_not_a_button_of_the_slots_kind_falls_back_to_its_default(string key, int value, GameAction action, BindingSlot slot, InputButton expected)
    {
        var store = new InMemorySettingsStore();
        store.SetInt("bind_ultra_boost_key", (int)InputButton.K);
        store.SetInt(key, value);
        var bindings = new Bindings();

        bindings.Load(store);

        Assert.Equal(expected, bindings[action, slot]);
        Assert.Equal(InputButton.K, bindings[GameAction.UltraBoost, BindingSlot.Key]);
        AssertNoButtonTwice(bindings);
    }

    [Theory]
    [InlineData("bind_laser_key", (int)InputButton.N)]
    [InlineData("bind_steer_up_other_key", (int)InputButton.Up)]
    [InlineData("bind_back_pad", (int)InputButton.PadA)]
    public void A_file_that_binds_one_button_twice_gives_the_defaults(string key, int value)
    {
        var store = new InMemorySettingsStore();
        store.SetInt("bind_ultra_boost_key", (int)InputButton.K);
        store.SetInt(key, value);
        var bindings = new Bindings();

        bindings.Load(store);

        Assert.Equal(InputButton.U, bindings[GameAction.UltraBoost, BindingSlot.Key]);
        Assert.Equal(InputButton.L, bindings[GameAction.Laser, BindingSlot.Key]);
        AssertNoButtonTwice(bindings);
    }

    [Fact]
    public void A_float_under_a_binding_key_counts_as_missing()
    {
        var store = new InMemorySettingsStore();
        store.SetFloat("bind_fire_key", 74);
        var bindings = new Bindings();

        bindings.Load(store);

        Assert.Equal(InputButton.N, bindings[GameAction.Fire, BindingSlot.Key]);
    }

    private static InputButton[] Slots(Bindings bindings, GameAction action) =>
        [.. Enum.GetValues<BindingSlot>().Select(slot => bindings[action, slot])];

    private static void AssertNoButtonTwice(Bindings bindings)
    {
        var bound = Bindings.Actions.SelectMany(a => Enum.GetValues<BindingSlot>().Select(s => bindings[a, s])).Where(b => b != InputButton.None).ToList();
        Assert.Equal(bound.Count, bound.Distinct().Count());
    }
}
