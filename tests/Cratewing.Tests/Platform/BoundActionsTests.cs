/*
 * Builds an input state from a set of bindings, reports raw button presses and holds to it, and
 * asks which game actions result. The first tests go through Apply, which makes a fresh state for
 * each call, and PressedActions, which lists the actions that went down, so they can also show
 * that nothing else fired. The last test goes through a headless engine instead, because there the
 * bindings come from a settings store and when they are read matters.
 */
using Cratewing.Platform;
using Cratewing.Platform.Input;
using Cratewing.Platform.Replay;
using Cratewing.Platform.Services;

namespace Cratewing.Tests.Platform;

/// <summary>The device buttons reported to the input state become the actions they are bound to, and only those.</summary>
public sealed class BoundActionsTests
{
    [Theory]
    [InlineData(InputButton.Space, GameAction.Fire)]
    [InlineData(InputButton.N, GameAction.Fire)]
    [InlineData(InputButton.PadA, GameAction.Fire)]
    [InlineData(InputButton.W, GameAction.SteerUp)]
    [InlineData(InputButton.PadLeft, GameAction.SteerLeft)]
    [InlineData(InputButton.PadX, GameAction.Laser)]
    [InlineData(InputButton.U, GameAction.UltraBoost)]
    [InlineData(InputButton.PadStart, GameAction.Pause)]
    [InlineData(InputButton.Escape, GameAction.Back)]
    [InlineData(InputButton.PadB, GameAction.Back)]
    public void A_default_button_presses_its_action(InputButton button, GameAction action)
    {
        var state = Apply(new Bindings(), pressed: [button], held: []);

        Assert.True(state.ActionWentDown(action));
        // Also rules out a second action on the same button, which the check above would let pass.
        Assert.Single(PressedActions(state));
    }

    [Fact]
    public void After_a_rebind_the_new_key_fires_and_the_freed_one_does_nothing()
    {
        // N starts out as a Fire button, so giving that slot to J must leave N with no action.
        var bindings = new Bindings();
        bindings.Assign(GameAction.Fire, BindingSlot.Key, InputButton.J);

        Assert.True(Apply(bindings, pressed: [InputButton.J], held: []).ActionWentDown(GameAction.Fire));
        Assert.Empty(PressedActions(Apply(bindings, pressed: [InputButton.N], held: [])));
    }

    [Fact]
    public void A_held_button_holds_the_action_without_pressing_it()
    {
        var state = Apply(new Bindings(), pressed: [], held: [InputButton.Down]);

        Assert.True(state.ActionHeld(GameAction.SteerDown));
        Assert.False(state.ActionWentDown(GameAction.SteerDown));
    }

    [Fact]
    public void An_unbound_button_presses_nothing_but_is_still_reported_for_the_controls_page()
    {
        var state = Apply(new Bindings(), pressed: [InputButton.Q, InputButton.PadSelect], held: [InputButton.F5]);

        Assert.Empty(PressedActions(state));
        // F5 is held, not pressed, so this asks ActionHeld of every action where the line above
        // covers presses.
        Assert.DoesNotContain(Enum.GetValues<GameAction>(), state.ActionHeld);
        Assert.Equal([InputButton.Q, InputButton.PadSelect], state.ButtonsWentDown);
    }

    [Fact]
    public void The_engine_reads_the_bindings_when_it_starts_and_again_only_when_told()
    {
        var settings = new InMemorySettingsStore();
        settings.SetInt(Bindings.SettingsKey(GameAction.Fire, BindingSlot.Key), (int)InputButton.J);
        var engine = new Engine(PlatformServices.Headless(new MemoryDataFolder(), settings), new SceneRegistry());
        // Changes the store behind the running engine's back: J must go on firing and K must stay
        // dead until the reload.
        settings.SetInt(Bindings.SettingsKey(GameAction.Fire, BindingSlot.Key), (int)InputButton.K);

        engine.Input.PressButton(InputButton.K);
        Assert.False(engine.Input.ActionWentDown(GameAction.Fire));
        engine.Input.PressButton(InputButton.J);
        Assert.True(engine.Input.ActionWentDown(GameAction.Fire));

        engine.ReloadBindings();
        // J has already put Fire down, so without this clearing the last check would pass even if
        // K were still unbound.
        engine.Input.Clear();
        engine.Input.PressButton(InputButton.K);
        Assert.True(engine.Input.ActionWentDown(GameAction.Fire));
    }

    private static InputState Apply(Bindings bindings, InputButton[] pressed, InputButton[] held)
    {
        var state = new InputState(bindings);
        foreach (var button in pressed)
            state.PressButton(button);
        foreach (var button in held)
            state.HoldButton(button);
        return state;
    }

    /// <summary>
    /// Asks about every value of the enum, so a newly added action is covered without touching the
    /// tests.
    /// </summary>
    private static GameAction[] PressedActions(InputState state) => [.. Enum.GetValues<GameAction>().Where(state.ActionWentDown)];
}
