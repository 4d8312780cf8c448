using System.Globalization;
using Cratewing.Platform;
using Cratewing.Platform.Replay;
using Cratewing.Platform.Services;
using Cratewing.Platform.Widgets;

namespace Cratewing.Menus;

/// <summary>
/// The extras' replay list: one row per replay on the shelf and per best run, newest first, a page of Rows at
/// a time. Each row tells the level, how it ended, the score, when it was played and how long it runs, marks a
/// level's best run with a star, and plays the replay; one that cannot be played says why instead.
/// </summary>
public sealed class ReplayList : Behaviour
{
    public List<ReplayRow> Rows = [];

    public Label PageLabel = null!;

    public Label EmptyLabel = null!;

    public ReplayViewing Viewing = null!;

    /// <summary>Which scenes are levels this build can play.</summary>
    public Func<int, bool> IsLevel = _ => false;

    public int Page;

    public IReadOnlyList<ReplayEntry> Entries { get; private set; } = [];

    public int Pages => Math.Max(1, (Entries.Count + Rows.Count - 1) / Math.Max(1, Rows.Count));

    /// <summary>Reads the shelf again each time the list is shown, so the latest run is on it.</summary>
    public override void OnEnable()
    {
        Entries = ReplayCatalogue.List(new ReplayShelf(Engine.Services.DataFolder.Path, Engine.Log), IsLevel);
        Page = 0;
        Show();
    }

    /// <param name="selector">1 the next page, 2 the previous one, wrapping around.</param>
    public void Step(int selector)
    {
        if (StoreCarousel.Step(Page, selector, Pages) is not { } next)
            return;
        Page = next;
        Show();
    }

    public void Play(int row)
    {
        var index = Page * Rows.Count + row;
        if (index < Entries.Count && Entries[index].Playable)
            Viewing.Watch(Entries[index].Path);
    }

    private void Show()
    {
        for (var i = 0; i < Rows.Count; i++)
        {
            var index = Page * Rows.Count + i;
            Rows[i].Show(index < Entries.Count ? Entries[index] : null, Engine.Services.Clock);
        }
        PageLabel.Text = $"{Page + 1} / {Pages}";
        EmptyLabel.SceneObject.SetActive(Entries.Count == 0);
    }
}

/// <summary>The widgets of one row of the replay list.</summary>
public sealed class ReplayRow
{
    public required SceneObject Root;
    public required Label Level;
    public required Label Result;
    public required Label Score;
    public required Label Date;
    public required Label Length;
    public required SceneObject Best;
    public required SceneObject PlayButton;
    public required Label Problem;

    public void Show(ReplayEntry? entry, IClock clock)
    {
        Root.SetActive(entry != null);
        if (entry == null)
            return;
        Level.SetFormat("Level {0}", entry.Scene);
        Best.SetActive(entry.IsBest);
        Date.Text = Local(entry.EndedUtc, clock).ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
        var playable = entry.Playable;
        PlayButton.SetActive(playable);
        Problem.SceneObject.SetActive(!playable);
        ShowProblem(entry.Problem ?? "");
        foreach (var label in new[] { Result, Score, Date, Length })
            label.SceneObject.SetActive(playable);
        Result.Text = entry.Result switch
        {
            ReplayResult.Completed => "Completed",
            ReplayResult.Lost => "Lost",
            _ => "Left",
        };
        Score.Text = entry.Score?.ToString(CultureInfo.InvariantCulture) ?? "-";
        var seconds = (int)Math.Round(entry.Seconds);
        Length.Text = $"{seconds / 60}:{seconds % 60:00}";
    }

    // The reason after the prefix is the reader's own English; the prefix follows the language.
    private void ShowProblem(string problem)
    {
        const string Prefix = "Cannot be played: ";
        if (problem.StartsWith(Prefix, StringComparison.Ordinal))
            Problem.SetFormat("Cannot be played: {0}", problem[Prefix.Length..]);
        else
            Problem.Text = problem;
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
