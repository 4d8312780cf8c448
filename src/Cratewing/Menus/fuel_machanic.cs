using System.Globalization;
using Cratewing.Platform;
using Cratewing.Record;

namespace Cratewing.Menus;

/// <summary>
/// The fuel panel: while shown it counts down, once a second, the seconds left of the play period
/// that began at <see cref="PlayerData.last_play_time"/>; when none are left it closes and the menu refreshes.
/// </summary>
public sealed class fuel_machanic : Behaviour
{
    public play_time_and_fuel Play_Time_And_Fuel = null!;

    public Label txt = null!;

    /// <summary>A countdown routine is waiting.</summary>
    public bool tmp_flag;

    private Routine? _countdown;

    public override void OnFrame()
    {
        // Closing the panel stops the waiting routine with the flag still set; the next opening must count again.
        if (tmp_flag && _countdown is { IsRunning: false })
            tmp_flag = false;
        if (!tmp_flag)
            _countdown = StartRoutine(timer());
    }

    public void close_button() => SceneObject.SetActive(false);

    public void get_fuel_free() => SceneObject.SetActive(false);

    /// <summary>Seconds of the play period left now; negative once it is over. Midnight is not wrapped, as the record counts from it.</summary>
    public int SecondsLeft()
    {
        var now = Engine.Services.Clock.TimeOfDay;
        var seconds = now.Hours * 3600 + now.Minutes * 60 + now.Seconds;
        return Play_Time_And_Fuel.time + PlayerData.last_play_time - seconds;
    }

    private IEnumerator<Wait> timer()
    {
        tmp_flag = true;
        yield return Wait.Seconds(1);
        var left = SecondsLeft();
        if (left < 0)
        {
            SceneObject.SetActive(false);
            Play_Time_And_Fuel.m_m_ui.refresh_game_data();
        }
        else
        {
            txt.Text = left.ToString(CultureInfo.InvariantCulture);
        }
        tmp_flag = false;
    }
}
