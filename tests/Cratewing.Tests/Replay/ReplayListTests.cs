/*
 * Tests the path from a finished run to a row in the replay list. Put stores a run on the
 * ReplayShelf with its end time, Bests holds the best run of each level apart from the newest
 * ones, and ReplayCatalogue.List merges both into entries with result, score and any problem. The
 * rest checks the two ends of that path: reading an outcome line and showing the end time in the
 * player's zone.
 */
using Cratewing.Platform.Replay;
using Cratewing.Platform.Services;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Replay;

/// <summary>The replays a player can pick from: each level's best run kept past the newest twenty, and each file read for its row.</summary>
public class ReplayListTests
{
    private static readonly DateTimeOffset Noon = new(2026, 12, 24, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Carries the version of the running build, since a run from another version is listed as not
    /// playable. Tests that need an old run override GameVersion.
    /// </summary>
    private static LevelReplay Run(int scene, string outcome) =>
        ReplaySamples.Level() with { Scene = scene, GameVersion = BuildVersion.Full, Outcome = outcome };

    private static string Completed(int scene, int score) => $"level {scene} completed score {score} stars 2 coins 10 diamonds 0 seconds 80.0";

    /// <summary>
    /// The score is null both when the line is empty and when the word after "score" is not a
    /// number; the result is still taken from the line in the latter case.
    /// </summary>
    [Theory]
    [InlineData("level 3 completed score 950 stars 2 coins 120 diamonds 1 seconds 92.5", ReplayResult.Completed, 950)]
    [InlineData("level 7 lost score 40 stars 0 coins 3 diamonds 0 seconds 21.0", ReplayResult.Lost, 40)]
    [InlineData("", ReplayResult.Unfinished, null)]
    [InlineData("level 7 lost score lots", ReplayResult.Lost, null)]
    public void A_result_line_gives_the_result_and_the_score(string outcome, ReplayResult result, int? score)
    {
        Assert.Equal(new ReplaySummary(result, score), ReplaySummary.Of(outcome));
    }

    [Fact]
    public void A_levels_best_run_outlives_the_newest_twenty_and_is_listed_once_marked()
    {
        using var temp = new TempFolder();
        var shelf = new ReplayShelf(temp.Path, new MemoryLog());
        // The oldest run has the highest score, 950. The 25 later ones score 899 down to 875, so
        // only its place as best can keep the first from being pushed out.
        shelf.Put(Run(3, Completed(3, 950)), Noon);
        for (var i = 1; i <= 25; i++)
            shelf.Put(Run(3, Completed(3, 900 - i)), Noon.AddMinutes(i));

        var list = ReplayCatalogue.List(shelf, scene => scene is >= 1 and <= 20);

        // Of 26 runs, the newest twenty remain, those of minutes 6 to 25, and the best one makes
        // 21.
        Assert.Equal(ReplayShelf.Kept + 1, list.Count);
        var best = Assert.Single(list, e => e.IsBest);
        Assert.Equal((Noon, 950), (best.EndedUtc, best.Score));
        // The list runs from newest to oldest, so the best run, ended at noon, comes last.
        Assert.Same(best, list[^1]);
        Assert.Equal(list.OrderByDescending(e => e.EndedUtc), list);
        Assert.All(list, e => Assert.True(e.Playable));
    }

    [Fact]
    public void A_better_score_takes_the_best_place_and_a_run_without_one_never_does()
    {
        using var temp = new TempFolder();
        var shelf = new ReplayShelf(temp.Path, new MemoryLog());
        shelf.Put(Run(3, ""), Noon);
        Assert.Empty(shelf.Bests.Files());

        shelf.Put(Run(3, Completed(3, 500)), Noon.AddMinutes(1));
        shelf.Put(Run(3, Completed(3, 500)), Noon.AddMinutes(2));
        shelf.Put(Run(4, Completed(4, 100)), Noon.AddMinutes(3));
        var better = shelf.Put(Run(3, Completed(3, 700)), Noon.AddMinutes(4));

        var list = ReplayCatalogue.List(shelf, scene => scene is >= 1 and <= 20);
        // One best for level 3 and one for level 4. The 700 replaced the earlier best of level 3
        // instead of joining it.
        Assert.Equal(2, shelf.Bests.Files().Count);
        Assert.Equal(5, list.Count);
        // The marked entries carry the path that Put returned, and the newer one comes first. A
        // best run that is also among the newest is listed once, which is why the count above is 5
        // and not 7.
        Assert.Equal([better!, list.Single(e => e.Scene == 4).Path], list.Where(e => e.IsBest).Select(e => e.Path));
        Assert.Equal([ReplayResult.Completed, ReplayResult.Completed, ReplayResult.Completed, ReplayResult.Completed, ReplayResult.Unfinished], list.Select(e => e.Result));
    }

    [Fact]
    public void A_best_run_another_build_made_gives_way_to_the_next_scored_run_of_this_build()
    {
        using var temp = new TempFolder();
        var shelf = new ReplayShelf(temp.Path, new MemoryLog());
        shelf.Put(Run(3, Completed(3, 900)) with { GameVersion = "0.9-old" }, Noon);
        var now = shelf.Put(Run(3, Completed(3, 100)), Noon.AddMinutes(1))!;

        // Compared by file name because the best copy lies in a different folder from the path Put
        // returned. The score of 100 wins over 900 since the old run came from another build.
        Assert.Equal([Path.GetFileName(now)], shelf.Bests.Files().Select(f => Path.GetFileName(f)));
    }

    [Fact]
    public void A_damaged_replay_and_one_from_another_version_each_say_why_they_cannot_be_played()
    {
        using var temp = new TempFolder();
        var shelf = new ReplayShelf(temp.Path, new MemoryLog());
        shelf.Put(Run(5, Completed(5, 10)) with { GameVersion = "0.9-old" }, Noon.AddMinutes(1));
        shelf.Put(Run(6, Completed(6, 10)), Noon.AddMinutes(2));
        var bytes = ReplayFormat.Write(Run(2, Completed(2, 10)));
        // Alters a byte near the end of the packed body, so the checksum no longer matches.
        bytes[^3] ^= 0x5A;
        // Written past Put, straight into the folder, under a name that carries a moment and scene
        // 02. The row must show scene 2 although the content is damaged.
        File.WriteAllBytes(Path.Combine(shelf.Path, "20261224T115900000Z-scene-02.cwreplay"), bytes);

        var rows = ReplayCatalogue.List(shelf, scene => scene is >= 1 and <= 20).Select(e => (e.Scene, e.Problem)).ToList();

        Assert.Equal(3, rows.Count);
        Assert.Contains((6, (string?)null), rows);
        Assert.Contains(rows, r => r.Scene == 5 && r.Problem == "Cannot be played: recorded by another build (0.9-old)");
        Assert.Contains(rows, r => r.Scene == 2 && r.Problem!.StartsWith("Cannot be played: it is damaged", StringComparison.Ordinal));
        // One short line: the row's problem label is 790 wide at 20, and holds it at the larger text size too.
        Assert.All(rows.Where(r => r.Problem != null), r => Assert.True(TrueTypeMetrics.Regular.Measure(r.Problem!, 20 * 1.25f) <= 790, r.Problem));
    }

    [Theory]
    // The clock's time of day against its UTC moment gives the player's zone, to the quarter hour.
    [InlineData(13, 30, 12, 0, "2026-12-24 13:30")]
    [InlineData(7, 0, 12, 0, "2026-12-24 07:00")]
    [InlineData(0, 30, 23, 0, "2026-12-25 00:30")]
    [InlineData(22, 0, 1, 0, "2026-12-23 22:00")]
    public void Rows_show_the_players_local_time(int localHour, int localMinute, int utcHour, int utcMinute, string shown)
    {
        // The clock runs two seconds past the minute, which the rounding to a quarter hour must
        // absorb. Local 00:30 against 23:00 UTC is 22.5 hours behind or 1.5 ahead; the nearer
        // reading gives 00:30 on the 25th. Local 22:00 against 01:00 UTC is likewise 3 hours
        // behind, on the 23rd.
        var clock = new SetClock(new TimeSpan(localHour, localMinute, 2), new DateTimeOffset(2026, 12, 24, utcHour, utcMinute, 0, TimeSpan.Zero));
        var ended = new DateTimeOffset(2026, 12, 24, utcHour, utcMinute, 0, TimeSpan.Zero);
        Assert.Equal(shown, Cratewing.Menus.ReplayRow.Local(ended, clock).ToString("yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Both values are set independently, so a test can imply a time zone without touching that of
    /// the machine.
    /// </summary>
    private sealed class SetClock(TimeSpan timeOfDay, DateTimeOffset utc) : IClock
    {
        public TimeSpan TimeOfDay => timeOfDay;

        public DateTimeOffset UtcNow => utc;
    }
}
