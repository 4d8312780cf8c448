namespace Cratewing.Platform;

/// <summary>
/// The game key each action presses. The game reads these keys; the desktop turns whatever the
/// player bound to an action into its key, so rebinding needs nothing from the behaviours.
/// </summary>
public static class ActionKeys
{
    public static Key Of(GameAction action) => action switch
    {
        GameAction.SteerUp => Key.Up,
        GameAction.SteerDown => Key.Down,
        GameAction.SteerLeft => Key.Left,
        GameAction.SteerRight => Key.Right,
        GameAction.Fire => Key.N,
        GameAction.Laser => Key.L,
        GameAction.UltraBoost => Key.U,
        GameAction.Pause => Key.P,
        GameAction.Back => Key.Escape,
        _ => throw new ArgumentOutOfRangeException(nameof(action), action, "not an action"),
    };
}
