using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Vantorel.Collections.Generic;

/// <summary>A dictionary that may be changed while its <see cref="Keys"/> or <see cref="Values"/> are being walked.</summary>
public sealed partial class DeferredDictionary<TKey, TValue> : BaseDeferredCollection, IEnumerable<KeyValuePair<TKey, TValue>>
    where TKey : notnull
{
    private readonly Dictionary<TKey, TValue> applied = [];

    // A key that is removed and added again stands in both of these: removals are applied first.
    private readonly Dictionary<TKey, TValue> valuesToAddByKey = [];
    private readonly HashSet<TKey> keysToRemove = [];

    public int Count => applied.Count + valuesToAddByKey.Count - keysToRemove.Count;

    /// <summary>A new view of the keys there are now.</summary>
    public KeyCollection Keys => new(this);

    /// <summary>A new view of the values there are now.</summary>
    public ValueCollection Values => new(this);

    public TValue this[TKey key]
    {
        get => TryGetValue(key, out var value) ? value : throw new KeyNotFoundException($"Cannot find key {key}");
        set
        {
            Remove(key);
            Add(key, value);
        }
    }

    public bool ContainsKey(TKey key) => TryGetValue(key, out _);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) =>
        valuesToAddByKey.TryGetValue(key, out value) || (!keysToRemove.Contains(key) && applied.TryGetValue(key, out value));

    public void Add(TKey key, TValue value)
    {
        if (ContainsKey(key))
            throw new ArgumentException($"The key '{key}' already exists in this dictionary.");
        valuesToAddByKey.Add(key, value);
        ApplyIfIdle();
    }

    public bool Remove(TKey key)
    {
        var removed = valuesToAddByKey.Remove(key) || (applied.ContainsKey(key) && keysToRemove.Add(key));
        ApplyIfIdle();
        return removed;
    }

    /// <summary>Always throws: walk <see cref="Keys"/> or <see cref="Values"/> instead.</summary>
    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() =>
        throw new InvalidOperationException("Don't call GetEnumerator() on a dictionary - it's not an optimal thing to do.");

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private protected override void ApplyPendingChanges()
    {
        foreach (var key in keysToRemove)
            applied.Remove(key);
        foreach (var (key, value) in valuesToAddByKey)
            applied.Add(key, value);
        keysToRemove.Clear();
        valuesToAddByKey.Clear();
    }

    private protected override void RemoveEverything() => applied.Clear();
}
