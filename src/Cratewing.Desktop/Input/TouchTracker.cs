using Cratewing.Platform.Input;

namespace Cratewing.Desktop.Input;

/// <summary>
/// Turns the pointers that are down each frame into touches with phases: a new id begins, a known id
/// moves or stays put, and an id that is no longer down ends where it was last seen.
/// </summary>
public sealed class TouchTracker
{
    private readonly Dictionary<int, Touch> _down = [];
    private readonly List<int> _gone = [];

    public void Update(IReadOnlyList<PointerSample> pointers, InputState into)
    {
        _gone.Clear();
        foreach (var id in _down.Keys)
        {
            if (!Contains(pointers, id))
                _gone.Add(id);
        }
        foreach (var id in _gone)
        {
            into.AddTouch(_down[id] with { Phase = TouchPhase.Ended });
            _ = _down.Remove(id);
        }
        foreach (var pointer in pointers)
        {
            var phase = !_down.TryGetValue(pointer.Id, out var before) ? TouchPhase.Began
                : before.Position == pointer.Position ? TouchPhase.Stationary
                : TouchPhase.Moved;
            var touch = new Touch(pointer.Id, phase, pointer.Position);
            _down[pointer.Id] = touch;
            into.AddTouch(touch);
        }
    }

    private static bool Contains(IReadOnlyList<PointerSample> pointers, int id)
    {
        for (var i = 0; i < pointers.Count; i++)
        {
            if (pointers[i].Id == id)
                return true;
        }
        return false;
    }
}
