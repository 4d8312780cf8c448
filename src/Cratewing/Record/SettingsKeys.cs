namespace Cratewing.Record;

/// <summary>The keys the game uses in the settings store.</summary>
public static class SettingsKeys
{
    /// <summary>Float: the stick speed; the main menu stores 3.5 when it is missing.</summary>
    public const string InputSensor = "input_sensor";

    /// <summary>Int: the laser squad's shot counter within a level.</summary>
    public const string LaserCo = "laser_co";

    /// <summary>Int: 40 percent of the current level's reference score.</summary>
    public const string Score = "score";

    /// <summary>Int: the rating prompt's state; -1 once the player agreed to rate.</summary>
    public const string RateUs = "rate_us";

    /// <summary>Int: 1 (or missing) lets the camera shake; 0 keeps it still.</summary>
    public const string ScreenShake = "screen_shake";

    /// <summary>Int: 1 draws every label and caption a quarter larger; 0 (or missing) at its own size.</summary>
    public const string LargerText = "larger_text";

    /// <summary>Int: the chosen language's number in <see cref="Texts.Languages.All"/>; missing: the system's language when the game has it.</summary>
    public const string Language = "language";
}
