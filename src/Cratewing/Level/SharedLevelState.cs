using System.Reflection;
using Cratewing.Craft;
using Cratewing.World;

namespace Cratewing.Level;

/// <summary>
/// The process-wide values a level scene replaces as it opens: the level controller's shared links, the object
/// queues and the level counters. A replay watched over a level's result page opens a level of its own, so the
/// waiting level takes them back afterwards.
/// </summary>
public sealed class SharedLevelState
{
    private static readonly Type[] Holders = [typeof(level_design), typeof(object_pool), typeof(player_score)];

    private readonly List<(FieldInfo Field, object? Value)> _values = [];

    private SharedLevelState()
    {
    }

    public static SharedLevelState Capture()
    {
        var state = new SharedLevelState();
        foreach (var holder in Holders)
        {
            foreach (var field in holder.GetFields(BindingFlags.Public | BindingFlags.Static))
            {
                if (!field.IsLiteral && !field.IsInitOnly)
                    state._values.Add((field, field.GetValue(null)));
            }
        }
        return state;
    }

    public void Restore()
    {
        foreach (var (field, value) in _values)
            field.SetValue(null, value);
    }
}
