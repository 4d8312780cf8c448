using Cratewing.Platform.Physics;
using Cratewing.Platform.Services;

namespace Cratewing.Tests.Platform;

/// <summary>
/// The table of contacts fills and frees its slots as a dictionary does its entries, so contacts end in the
/// order they ended in when a dictionary held them (replays depend on it), and it finds every pair it holds.
/// </summary>
public class ContactTableTests
{
    [Theory]
    [InlineData(1, 0.9)]
    [InlineData(2, 0.6)]
    [InlineData(3, 0.2)]
    public void Contacts_end_in_the_order_a_dictionary_of_them_walks_and_every_pair_is_found(int seed, double keptShare)
    {
        var random = new SeededRandom(seed);
        var table = new ContactTable(places: 8, contacts: 16);
        var areas = Enumerable.Range(0, 30).Select(_ => (Area)new CircleArea()).ToArray();
        var places = areas.Select(_ => table.Reserve()).ToArray();
        var dictionary = new Dictionary<(int, int), (Area First, Area Second, long Seen)>();
        for (long step = 1; step <= 300; step++)
        {
            // Some contacts go on, a few pairs begin (in no particular order), the rest end.
            foreach (var pair in dictionary.Keys.ToList())
            {
                if (random.Range(0f, 1f) < keptShare)
                {
                    dictionary[pair] = dictionary[pair] with { Seen = step };
                    table.MarkSeen(table.Find(places[pair.Item1], places[pair.Item2]), step);
                }
            }
            for (var k = random.Range(0, 6); k > 0; k--)
            {
                var a = random.Range(0, areas.Length - 1);
                var b = random.Range(0, areas.Length - 1);
                var pair = (Math.Min(a, b), Math.Max(a, b));
                if (a == b || dictionary.ContainsKey(pair))
                    continue;
                dictionary[pair] = (areas[pair.Item1], areas[pair.Item2], step);
                table.Add(areas[pair.Item1], places[pair.Item1], areas[pair.Item2], places[pair.Item2], step);
            }

            var expected = new List<(Area, Area, bool)>();
            foreach (var (pair, contact) in dictionary)
            {
                if (contact.Seen != step)
                    expected.Add((contact.First, contact.Second, false));
            }
            foreach (var pair in dictionary.Where(c => c.Value.Seen != step).Select(c => c.Key).ToList())
                dictionary.Remove(pair);
            var ended = new List<(Area First, Area Second, bool Begins)>();
            table.EndUnseen(step, ended);

            Assert.Equal(expected, ended);
            Assert.Equal(dictionary.Count, table.Count);
            for (var a = 0; a < areas.Length; a++)
            {
                for (var b = a + 1; b < areas.Length; b++)
                    Assert.Equal(dictionary.ContainsKey((a, b)), table.Find(places[a], places[b]) >= 0);
            }
        }
    }
}
