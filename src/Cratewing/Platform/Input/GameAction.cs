namespace Cratewing.Platform.Input;

/// <summary>What a bound key or button does in the game.</summary>
public enum GameAction
{
    SteerUp,
    SteerDown,
    SteerLeft,
    SteerRight,
    Fire,
    Laser,
    UltraBoost,
    Pause,
    Back,
}
