/*
 * Lets callers walk a dictionary's keys or values while changing that same dictionary. A view
 * copies its candidate items into an array when it is made. Each walk takes a snapshot of that
 * array, holds the dictionary through Acquire, and asks Contains about an item just before
 * yielding it. Items removed meanwhile therefore drop out, and whatever was not in the array is
 * not met.
 */
using System.Collections;

namespace Vantorel.Collections.Generic;

public sealed partial class DeferredDictionary<TKey, TValue>
{
    /// <summary>A read-only view that walks what the dictionary held when the view was made, less what has gone since.</summary>
    public abstract class View<T> : IDeferredCollection<T>
    {
        private protected readonly DeferredDictionary<TKey, TValue> dictionary;
        private readonly Enumerator enumerator;
        private readonly string readOnlyMessage;

        private protected View(DeferredDictionary<TKey, TValue> dictionary, string readOnlyMessage, T[] possibleItems)
        {
            this.dictionary = dictionary;
            this.readOnlyMessage = readOnlyMessage;
            enumerator = new Enumerator(this, possibleItems);
        }

        /// <summary>
        /// Follows the dictionary as it is now: a key added after the view was made counts here but
        /// is not walked.
        /// </summary>
        public int Count => dictionary.Count;
        public bool IsReadOnly => true;
        public int referenceCount => dictionary.referenceCount;

        public void Acquire() => dictionary.Acquire();

        public void Release() => dictionary.Release();

        public abstract bool Contains(T item);

        public void CopyTo(T[] array, int arrayIndex)
        {
            foreach (var item in this)
                array[arrayIndex++] = item;
        }

        public DeferredWalk<T> GetEnumerator() => enumerator.StartWalk();

        IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        void ICollection<T>.Add(T item) => throw CannotModify();

        void ICollection<T>.Clear() => throw CannotModify();

        bool ICollection<T>.Remove(T item) => throw CannotModify();

        private InvalidOperationException CannotModify() => new(readOnlyMessage);

        private sealed class Enumerator(View<T> view, T[] possibleItems) : BaseDeferredCollectionEnumerator<T>(view)
        {
            protected override void TakeSnapshot(List<T> items) => items.AddRange(possibleItems);

            protected override Enumerator CreateAnother() => new(view, possibleItems);
        }
    }

    /// <summary>The keys, pending additions first.</summary>
    public sealed class KeyCollection : View<TKey>
    {
        /// <summary>
        /// The array may include applied keys that await removal, since a walk filters them through
        /// Contains. Union lists a key once when it awaits removal and has been added again.
        /// </summary>
        internal KeyCollection(DeferredDictionary<TKey, TValue> dictionary)
            : base(
                dictionary,
                "Cannot modify this key-collection",
                [.. dictionary.valuesToAddByKey.Keys.Union(dictionary.applied.Keys)])
        { }

        public override bool Contains(TKey item) => dictionary.ContainsKey(item);
    }

    /// <summary>The values, pending additions first.</summary>
    public sealed class ValueCollection : View<TValue>
    {
        internal ValueCollection(DeferredDictionary<TKey, TValue> dictionary)
            : base(dictionary, "Cannot modify this value-collection", [.. dictionary.VisibleValues]) { }

        /// <summary>
        /// Scans the entries by value, not by key, so a whole walk can take time quadratic in their
        /// number.
        /// </summary>
        public override bool Contains(TValue item) => dictionary.VisibleValues.Contains(item);
    }

    /// <summary>
    /// A key that is both awaiting removal and added again yields only its new value: if 1 is
    /// applied and the key is set to 2 during a walk, the filter drops 1 and leaves 2.
    /// </summary>
    private IEnumerable<TValue> VisibleValues =>
        valuesToAddByKey.Values.Concat(applied.Where(entry => !keysToRemove.Contains(entry.Key)).Select(entry => entry.Value));
}
