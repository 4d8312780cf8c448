using System.Globalization;

namespace Cratewing.Scenes.Levels;

/// <summary>One line per level of the shipped level data, for checking the difficulty curve at a glance.</summary>
public static class LevelTable
{
    public const string Header = "level sets groups planes missiles bosses max_score reference ratio seconds";

    /// <summary>
    /// The header, then per level: index, sets, groups, enemy planes, missiles, bosses, maximum and
    /// reference score, their ratio and the expected length in seconds.
    /// </summary>
    /// <param name="reference">The reference scores by level index (the record's <c>level_total_score</c>).</param>
    public static IEnumerable<string> Lines(IReadOnlyList<int> reference)
    {
        yield return Header;
        var levels = LevelBook.Shipped;
        for (var i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            var ratio = (double)level.MaximumScore / reference[i];
            yield return string.Create(CultureInfo.InvariantCulture,
                $"{i} {level.ballon_box_set} {level.Groups} {level.EnemyPlanes} {level.Missiles} {level.Bosses} {level.MaximumScore} {reference[i]} {ratio:0.000} {LevelTiming.ExpectedSeconds(level):0}");
        }
    }
}
