using System.Globalization;
using Cratewing.Platform;

namespace Cratewing.Menus;

/// <summary>
/// The extras' replay list: one row per replay on the shelf and per best run, newest first, a page of rows at
/// a time. Each row tells the level, how it ended, the score, when it was played and how long it runs, marks a
/// level's best run with a star, and plays the replay; one that cannot be played says why instead.
/// </summary>
public sealed class replay_list : Behaviour
{
    public List<ReplayRow> rows = [];

    public Label page_label = null!;

    public Label empty_label = null!;

    public replay_viewing viewing = null!;

    public int page;

    public IReadOnlyList<ReplayEntry> Entries { get; private set; } = [];

    public int Pages => Math.Max(1, (Entries.Count + rows.Count - 1) / Math.Max(1, rows.Count));

    /// <summary>Reads the shelf again each time the list is shown, so the latest run is on it.</summary>
    public override void OnEnable()
    {
        Entries = ReplayCatalogue.List(new ReplayShelf(Engine.Services.DataFolder.Path, Engine.Log));
        page = 0;
        Show();
    }

    /// <param name="selector">1 the next page, 2 the previous one, wrapping around.</param>
    public void step(int selector)
    {
        if (StoreCarousel.Step(page, selector, Pages) is not { } next)
            return;
        page = next;
        Show();
    }

    public void play(int row)
    {
        var index = page * rows.Count + row;
        if (index < Entries.Count && Entries[index].Playable)
            viewing.watch(Entries[index].Path);
    }

    private void Show()
    {
        for (var i = 0; i < rows.Count; i++)
        {
            var index = page * rows.Count + i;
            rows[i].Show(index < Entries.Count ? Entries[index] : null, Engine.Services.Clock);
        }
        page_label.Text = $"{page + 1} / {Pages}";
        empty_label.SceneObject.SetActive(Entries.Count == 0);
    }
}

/// <summary>The widgets of one row of the replay list.</summary>
public sealed class ReplayRow
{
    public required SceneObject root;
    public required Label level;
    public required Label result;
    public required Label score;
    public required Label date;
    public required Label length;
    public required SceneObject best;
    public required SceneObject play;
    public required Label problem;

    public void Show(ReplayEntry? entry, IClock clock)
    {
        root.SetActive(entry != null);
        if (entry == null)
            return;
        level.Text = $"Level {entry.Scene}";
        best.SetActive(entry.IsBest);
        date.Text = Local(entry.EndedUtc, clock).ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
        var playable = entry.Playable;
        play.SetActive(playable);
        problem.SceneObject.SetActive(!playable);
        problem.Text = entry.Problem ?? "";
        foreach (var label in new[] { result, score, date, length })
            label.SceneObject.SetActive(playable);
        result.Text = entry.Result switch
        {
            ReplayResult.Completed => "Completed",
            ReplayResult.Lost => "Lost",
            _ => "Left",
        };
        score.Text = entry.Score?.ToString(CultureInfo.InvariantCulture) ?? "-";
        var seconds = (int)Math.Round(entry.Seconds);
        length.Text = $"{seconds / 60}:{seconds % 60:00}";
    }

    /// <summary>The player's local time of a moment: the clock's time of day against its UTC one gives the offset.</summary>
    public static DateTimeOffset Local(DateTimeOffset utc, IClock clock)
    {
        var offset = clock.TimeOfDay - clock.UtcNow.UtcDateTime.TimeOfDay;
        if (offset > TimeSpan.FromHours(14))
            offset -= TimeSpan.FromDays(1);
        else if (offset < TimeSpan.FromHours(-12))
            offset += TimeSpan.FromDays(1);
        // Zones are whole quarter hours; the two readings are a moment apart.
        var quarters = Math.Round(offset.TotalMinutes / 15);
        return utc.ToOffset(TimeSpan.FromMinutes(quarters * 15));
    }
}
