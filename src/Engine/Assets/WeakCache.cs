using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace DeadlineDrive.Engine.Assets;

/// <summary>
/// Built things shared by key, each kept only while something else holds it: a long session keeps the meshes of what
/// its present level uses, not of everything it ever built. Safe to use from several worlds on several threads.
/// </summary>
public sealed class WeakCache<TKey, TValue>
    where TKey : notnull
    where TValue : class
{
    private readonly ConcurrentDictionary<TKey, WeakReference<TValue>> _entries;

    /// <summary>Creates an empty cache comparing keys with <paramref name="comparer"/>, or their own equality.</summary>
    public WeakCache(IEqualityComparer<TKey>? comparer = null) => _entries = new(comparer ?? EqualityComparer<TKey>.Default);

    /// <summary>The thing kept for <paramref name="key"/> while it is still held somewhere.</summary>
    public bool TryGet(TKey key, [NotNullWhen(true)] out TValue? value)
    {
        value = null;
        return _entries.TryGetValue(key, out var kept) && kept.TryGetTarget(out value);
    }

    /// <summary>Keeps <paramref name="value"/> for <paramref name="key"/>, unless a live one was kept first; returns the one kept.</summary>
    public TValue Add(TKey key, TValue value)
    {
        while (true)
        {
            var kept = _entries.GetOrAdd(key, static (_, v) => new WeakReference<TValue>(v), value);
            if (kept.TryGetTarget(out var live))
            {
                return live;
            }
            if (_entries.TryUpdate(key, new WeakReference<TValue>(value), kept))
            {
                return value;
            }
        }
    }
}
