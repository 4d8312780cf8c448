/*
 * Checks how BoundActions turns pressed and held buttons into game keys. Each test passes Bindings
 * and two button sets to the Apply helper, which fills a new InputState, and then asks that state
 * which keys went down or are held. Several buttons can lead to one key, as Space, N and PadA all
 * do to Key.N.
 */
using Cratewing.Desktop.Input;
using Cratewing.Platform;

namespace Cratewing.Tests.Desktop;

/// <summary>The desktop's buttons become the game keys of the actions they are bound to, and only those.</summary>
public sealed class BoundActionsTests
{
    [Theory]
    [InlineData(InputButton.Space, Key.N)]
    [InlineData(InputButton.N, Key.N)]
    [InlineData(InputButton.PadA, Key.N)]
    [InlineData(InputButton.W, Key.Up)]
    [InlineData(InputButton.PadLeft, Key.Left)]
    [InlineData(InputButton.PadX, Key.L)]
    [InlineData(InputButton.U, Key.U)]
    [InlineData(InputButton.PadStart, Key.P)]
    [InlineData(InputButton.Escape, Key.Escape)]
    [InlineData(InputButton.PadB, Key.Escape)]
    public void A_default_button_presses_its_actions_key(InputButton button, Key key)
    {
        var state = Apply(new Bindings(), pressed: [button], held: []);

        Assert.True(state.KeyWentDown(key));
        // Exactly one key may go down, so a button that also set off another action would fail
        // here.
        Assert.Single(PressedKeys(state));
    }

    [Fact]
    public void After_a_rebind_the_new_key_fires_and_the_freed_one_does_nothing()
    {
        var bindings = new Bindings();
        bindings.Assign(GameAction.Fire, BindingSlot.Key, InputButton.J);

        // Key.N still stands for firing after the rebind. Only the button that leads to it has
        // changed, from N to J.
        Assert.True(Apply(bindings, pressed: [InputButton.J], held: []).KeyWentDown(Key.N));
        Assert.Empty(PressedKeys(Apply(bindings, pressed: [InputButton.N], held: [])));
    }

    [Fact]
    public void A_held_button_holds_the_key_without_pressing_it()
    {
        var state = Apply(new Bindings(), pressed: [], held: [InputButton.Down]);

        Assert.True(state.KeyHeld(Key.Down));
        // Held and pressed are separate, so holding a button must not count as a new press.
        Assert.False(state.KeyWentDown(Key.Down));
    }

    [Fact]
    public void An_unbound_button_presses_nothing()
    {
        var state = Apply(new Bindings(), pressed: [InputButton.Q, InputButton.PadSelect], held: [InputButton.F5]);

        Assert.Empty(PressedKeys(state));
        Assert.DoesNotContain(Enum.GetValues<Key>(), state.KeyHeld);
    }

    private static InputState Apply(Bindings bindings, HashSet<InputButton> pressed, HashSet<InputButton> held)
    {
        // A new state for each call, so no key carries over from an earlier one.
        var state = new InputState();
        BoundActions.Apply(bindings, pressed, held, state);
        return state;
    }

    /// <summary>
    /// Goes through every Key value, so a test also notices keys it did not expect.
    /// </summary>
    private static Key[] PressedKeys(InputState state) => [.. Enum.GetValues<Key>().Where(state.KeyWentDown)];
}
