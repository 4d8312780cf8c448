using System.Globalization;
using Cratewing.Platform;
using Cratewing.Platform.Widgets;
using Cratewing.Record;

namespace Cratewing.Menus;

/// <summary>
/// The fuel panel: while shown it counts down, once a second, the time left of the play period that
/// began at <see cref="PlayerData.last_play_time"/>, as minutes and seconds; when none is left it closes
/// and the menu refreshes. Its refuel button starts a new period at once.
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

    /// <summary>Refuels: a new hour of play starts now, saved with the record, and the panel shows it at once.</summary>
    public void get_fuel_free()
    {
        var now = Engine.Services.Clock.TimeOfDay;
        PlayerData.last_play_time = now.Hours * 3600 + now.Minutes * 60 + now.Seconds;
        Play_Time_And_Fuel.m_m_ui.refresh_game_data();
        txt.Text = Shown(SecondsLeft());
    }

    /// <summary>Seconds as minutes and seconds ("59:58"); past an hour the minutes go on counting ("87:05").</summary>
    public static string Shown(int seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{seconds / 60}:{seconds % 60:00}");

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
            txt.Text = Shown(left);
        }
        tmp_flag = false;
    }
}
