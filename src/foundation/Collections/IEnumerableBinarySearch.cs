namespace Vantorel.Legacy.Linq;

/// <summary>Binary search of a sorted sequence by a key of any type. Cheap only when the sequence is indexable.</summary>
public static class IEnumerableBinarySearch
{
    /// <param name="comparer">Negative when the key sorts before the element, zero on a match, positive after it.</param>
    /// <returns>The index of a match, or the bitwise complement of the index at which the key belongs.</returns>
    public static int BinarySearch<TElement, TKey>(
        this IEnumerable<TElement> elements, TKey key, Func<TKey, TElement, int> comparer) =>
        elements.Count() is > 0 and var count ? elements.BinarySearch(key, 0, count - 1, comparer) : -1;

    /// <summary>Searches between two indices, both included.</summary>
    public static int BinarySearch<TElement, TKey>(
        this IEnumerable<TElement> elements, TKey key, int minIndex, int maxIndex, Func<TKey, TElement, int> comparer)
    {
        if (maxIndex < minIndex)
        {
            throw new ArgumentOutOfRangeException(
                null, $"Cannot perform a binary-search when maxIndex < minIndex, minIndex={minIndex}, maxIndex={maxIndex}");
        }

        while (minIndex <= maxIndex)
        {
            var index = minIndex + (maxIndex - minIndex) / 2;
            var order = comparer(key, elements.ElementAt(index));
            if (order == 0)
                return index;
            if (order < 0)
                maxIndex = index - 1;
            else
                minIndex = index + 1;
        }
        return ~minIndex;
    }
}
