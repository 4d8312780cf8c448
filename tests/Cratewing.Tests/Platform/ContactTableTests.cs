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

    /// <summary>The walk for ends passes over blocks of slots all seen or free: a contact left unseen ends wherever its slot falls.</summary>
    [Theory]
    [InlineData(1, 0, -1)]
    [InlineData(4, 3, -1)]
    [InlineData(5, 4, 0)]
    [InlineData(8, 2, 5)]
    [InlineData(9, 8, 3)]
    [InlineData(11, 6, 10)]
    [InlineData(11, 9, 1)]
    public void An_unseen_contact_ends_at_any_slot_among_seen_and_free_ones(int contacts, int unseen, int freed)
    {
        var table = new ContactTable(places: 32, contacts: 4);
        var areas = Enumerable.Range(0, contacts + 1).Select(_ => (Area)new CircleArea()).ToArray();
        var places = areas.Select(_ => table.Reserve()).ToArray();
        // Contact k pairs area 0 with area k + 1 and holds slot k.
        for (var k = 0; k < contacts; k++)
            table.Add(areas[0], places[0], areas[k + 1], places[k + 1], step: 1);
        if (freed >= 0)
        {
            for (var k = 0; k < contacts; k++)
            {
                if (k != freed)
                    table.MarkSeen(k, 2);
            }
            table.EndUnseen(2, []);
        }
        for (var k = 0; k < contacts; k++)
        {
            if (k != unseen && k != freed)
                table.MarkSeen(k, 3);
        }
        var ended = new List<(Area First, Area Second, bool Begins)>();

        table.EndUnseen(3, ended);

        Assert.Equal([(areas[0], areas[unseen + 1], false)], ended);
        Assert.Equal(contacts - 1 - (freed >= 0 ? 1 : 0), table.Count);
    }
}
