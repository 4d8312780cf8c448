/*
 * Finds the median of a list of figures, sorting the caller's list in place.
 */
namespace Cratewing.Bench;

internal static class Stats
{
    public static double Median(List<double> values)
    {
        values.Sort();
        var n = values.Count;
        // An even count averages the middle two: 1, 2, 4, 9 gives 3.
        return n == 0 ? 0 : n % 2 == 1 ? values[n / 2] : (values[n / 2 - 1] + values[n / 2]) / 2;
    }
}
