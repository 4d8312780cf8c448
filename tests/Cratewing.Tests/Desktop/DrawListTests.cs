/*
 * Checks that DrawList sorts stably and can be cleared and filled again.
 */
using Cratewing.Desktop.Drawing;

namespace Cratewing.Tests.Desktop;

public sealed class DrawListTests
{
    private sealed class ByKey : IComparer<(int Key, int Added)>
    {
        /// <summary>
        /// Only Key is compared; Added shows afterwards whether equal keys kept their order.
        /// </summary>
        public int Compare((int Key, int Added) a, (int Key, int Added) b) => a.Key.CompareTo(b.Key);
    }

    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 3 })]
    [InlineData(new[] { 2, 1 })]
    [InlineData(new[] { 5, 1, 4, 1, 5, 9, 2, 6, 5, 3, 5 })]
    [InlineData(new[] { 7, 7, 7, 7, 7, 7, 7, 7, 7, 7, 7, 7, 7, 7, 7, 7, 7, 7 })]
    [InlineData(new[] { 40, 39, 38, 37, 36, 35, 34, 33, 32, 31, 30, 29, 28, 27, 26, 25, 24, 23, 22, 21, 20 })]
    public void Sorting_orders_by_the_comparer_and_keeps_equal_values_in_the_order_they_were_added(int[] keys)
    {
        var list = new DrawList<(int Key, int Added)>();
        for (var i = 0; i < keys.Length; i++)
            list.Add((keys[i], i));

        list.Sort(new ByKey());

        // LINQ's OrderBy is stable, so it gives the very order that a stable sort must reach.
        var expected = keys.Select((key, added) => (key, added)).OrderBy(v => v.key).ToArray();
        Assert.Equal(expected, list.ToArray());
    }

    [Fact]
    public void A_cleared_list_is_empty_and_fills_again_past_its_first_room()
    {
        var list = new DrawList<int>();
        for (var i = 0; i < 40; i++)
            list.Add(i);
        list.Clear();
        for (var i = 0; i < 20; i++)
            list.Add(100 + i);

        Assert.Equal(20, list.Count);
        Assert.Equal(Enumerable.Range(100, 20), list);
        // Slot 20 was filled before Clear, so the index has to be checked against Count, now 20,
        // and not against the room left from the first 40 values.
        Assert.Throws<ArgumentOutOfRangeException>(() => list[20]);
    }
}
