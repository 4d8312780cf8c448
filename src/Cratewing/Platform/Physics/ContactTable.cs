using System.Runtime.Intrinsics;

namespace Cratewing.Platform.Physics;

/// <summary>
/// The pairs of areas in contact, each in a slot of its own. A freed slot is the next one filled, the
/// last freed first, as a dictionary fills its entries, so walking the slots meets the contacts in the
/// order they have always ended in (recorded replays depend on it). Each area's contacts are listed
/// beside it, by its place in the table, so finding a pair scans the shorter of the two lists: most
/// areas touch a few others. The first places, which the clean-up areas and bounds hold and which touch
/// most of what is in play, keep their contacts by the other's place instead, so finding one takes a look.
/// </summary>
internal sealed class ContactTable
{
    private Contact[] _contacts;

    // The step each slot's contact was last seen in (0 for a free slot: steps count from 1), kept apart so the
    // walk for ends reads only these.
    private long[] _seenIn;
    private int[] _freeContacts;
    private int _usedContacts;
    private int _freeContactCount;
    private Links[] _links;
    private int[] _freePlaces;
    private int _usedPlaces;
    private int _freePlaceCount;

    // The first places go to the areas a scene is built with, which stay for all of it: its bounds and the
    // clean-up areas touch most of what is in play, so their contacts are kept by the other's place.
    private const int LastingPlaces = 32;

    /// <summary>Sized for <paramref name="places"/> areas and <paramref name="contacts"/> contacts, so a scene that size grows nothing.</summary>
    public ContactTable(int places, int contacts)
    {
        _contacts = new Contact[contacts];
        _seenIn = new long[contacts];
        _freeContacts = new int[contacts];
        _links = new Links[places];
        GiveLastingSlots();
        // The other places' lists are made now too, so a running scene makes none as its areas meet.
        for (var p = LastingPlaces; p < places; p++)
            _links[p].Items = new (int, int)[Links.FirstSize];
        _freePlaces = new int[places];
    }

    public int Count => _usedContacts - _freeContactCount;

    /// <summary>A place for an area's list of contacts, given back with <see cref="Release"/> once the area has none.</summary>
    public int Reserve()
    {
        if (_freePlaceCount > 0)
            return _freePlaces[--_freePlaceCount];
        if (_usedPlaces == _links.Length)
        {
            Array.Resize(ref _links, _links.Length * 2);
            GiveLastingSlots();
        }
        return _usedPlaces++;
    }

    public void Release(int place)
    {
        if (_freePlaceCount == _freePlaces.Length)
            Array.Resize(ref _freePlaces, _freePlaces.Length * 2);
        _freePlaces[_freePlaceCount++] = place;
    }

    /// <summary>The lasting places' slots, by the other's place, for every place there is room for.</summary>
    private void GiveLastingSlots()
    {
        for (var p = 0; p < Math.Min(LastingPlaces, _links.Length); p++)
            Array.Resize(ref _links[p].Slots, _links.Length);
    }

    /// <summary>The contact between two areas, or -1. A lasting place (a clean-up area or bound) finds it by a look.</summary>
    public int Find(int place, int otherPlace)
    {
        if (place < LastingPlaces)
            return _links[place].Slots![otherPlace] - 1;
        if (otherPlace < LastingPlaces)
            return _links[otherPlace].Slots![place] - 1;
        ref var mine = ref _links[place];
        ref var theirs = ref _links[otherPlace];
        var (list, other) = mine.Count <= theirs.Count ? (mine, otherPlace) : (theirs, place);
        var items = list.Items;
        for (var k = 0; k < list.Count; k++)
        {
            if (items![k].Other == other)
                return items[k].Contact;
        }
        return -1;
    }

    /// <summary>Marks a contact as seen in <paramref name="step"/>, which keeps it from ending there.</summary>
    public void MarkSeen(int contact, long step) => _seenIn[contact] = step;

    /// <summary>A new contact; <paramref name="first"/> is the area with the lower id.</summary>
    public void Add(Area first, int firstPlace, Area second, int secondPlace, long step)
    {
        int contact;
        if (_freeContactCount > 0)
        {
            contact = _freeContacts[--_freeContactCount];
        }
        else
        {
            if (_usedContacts == _contacts.Length)
            {
                Array.Resize(ref _contacts, _contacts.Length * 2);
                Array.Resize(ref _seenIn, _contacts.Length);
            }
            contact = _usedContacts++;
        }
        _contacts[contact] = new Contact { First = first, Second = second, FirstPlace = firstPlace, SecondPlace = secondPlace };
        _seenIn[contact] = step;
        _links[firstPlace].Add(secondPlace, contact);
        _links[secondPlace].Add(firstPlace, contact);
    }

    /// <summary>Ends every contact not seen in <paramref name="step"/>, in slot order, adding an end event for each.</summary>
    public void EndUnseen(long step, List<(Area First, Area Second, bool Begins)> events)
    {
        // A step ends a few of some two hundred contacts: blocks whose slots were all seen (or are free) are passed
        // over at once, so nothing has to count the contacts seen as they are marked.
        var used = _usedContacts;
        var seenIn = _seenIn;
        var c = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            var now = Vector256.Create(step);
            for (; c + Vector256<long>.Count <= used; c += Vector256<long>.Count)
            {
                var block = Vector256.Create(seenIn.AsSpan(c, Vector256<long>.Count));
                if ((Vector256.Equals(block, now) | Vector256.Equals(block, Vector256<long>.Zero)) == Vector256<long>.AllBitsSet)
                    continue;
                for (var k = c; k < c + Vector256<long>.Count; k++)
                    EndIfUnseen(k, step, events);
            }
        }
        for (; c < used; c++)
            EndIfUnseen(c, step, events);
    }

    private void EndIfUnseen(int c, long step, List<(Area First, Area Second, bool Begins)> events)
    {
        if (_seenIn[c] == step || _seenIn[c] == 0)
            return;
        _seenIn[c] = 0;
        ref var contact = ref _contacts[c];
        events.Add((contact.First, contact.Second, false));
        _links[contact.FirstPlace].Remove(contact.SecondPlace);
        _links[contact.SecondPlace].Remove(contact.FirstPlace);
        contact = default;
        if (_freeContactCount == _freeContacts.Length)
            Array.Resize(ref _freeContacts, _freeContacts.Length * 2);
        _freeContacts[_freeContactCount++] = c;
    }

    public void Clear()
    {
        Array.Clear(_contacts, 0, _usedContacts);
        Array.Clear(_seenIn, 0, _usedContacts);
        for (var p = 0; p < _usedPlaces; p++)
        {
            _links[p].Count = 0;
            if (_links[p].Slots is { } slots)
                Array.Clear(slots);
        }
        _usedContacts = 0;
        _freeContactCount = 0;
        _usedPlaces = 0;
        _freePlaceCount = 0;
    }

    private struct Contact
    {
        public Area First;
        public Area Second;
        public int FirstPlace;
        public int SecondPlace;
    }

    /// <summary>
    /// One area's contacts: the other area's place and the contact's slot, or for a lasting place the contact's
    /// slot (plus one, 0 for none) by the other's place. Its arrays are kept when the place is reused.
    /// </summary>
    private struct Links
    {
        public const int FirstSize = 32;

        public (int Other, int Contact)[]? Items;
        public int[]? Slots;
        public int Count;

        public void Add(int other, int contact)
        {
            if (Slots != null)
            {
                Slots[other] = contact + 1;
                Count++;
                return;
            }
            Items ??= new (int, int)[FirstSize];
            if (Count == Items.Length)
                Array.Resize(ref Items, Count * 2);
            Items[Count++] = (other, contact);
        }

        public void Remove(int other)
        {
            if (Slots != null)
            {
                Slots[other] = 0;
                Count--;
                return;
            }
            for (var k = 0; k < Count; k++)
            {
                if (Items![k].Other == other)
                {
                    Items[k] = Items[--Count];
                    return;
                }
            }
        }
    }
}
