/*
 * Checks a list, a set and a dictionary that can be changed while Acquire holds them, as a walk
 * does. Three property tests play random steps on a deferred collection and a plain .NET one side
 * by side, and compare what both report after each step, held or not. The remaining tests fix
 * single cases: walks, key views, failing insertions, misuse and nesting. ChangeHold gives the
 * random tests their holds, which may nest and may still be open when a sample ends.
 */
using CsCheck;
using Vantorel.Collections.Generic;
using Vantorel.Legacy.Linq;
using Vantorel.Pattern;

namespace Vantorel.Tests;

public sealed class DeferredCollectionTests
{
    /// <summary>
    /// Replace means something else in each test: an insertion for the list, a second way to add
    /// for the set, and an indexer write for the dictionary.
    /// </summary>
    public enum Step { Add, Remove, Replace, Acquire, Release }

    // Few distinct items, so that the same one is often added, removed and added again under one hold.
    private static readonly Gen<(Step Step, int Item, int Value)[]> Steps =
        Gen.Select(Gen.Enum<Step>(), Gen.Int[0, 4], Gen.Int[0, 9]).Array[0, 80];

    [Fact]
    public void A_list_agrees_with_a_plain_list_held_or_not() => Steps.Sample(steps =>
    {
        var (deferred, plain) = (new DeferredList<int>(), new List<int>());
        foreach (var (step, item, index) in steps)
        {
            switch (step)
            {
                case Step.Add:
                    deferred.Add(item);
                    plain.Add(item);
                    break;
                case Step.Replace:
                    // The callback may return an index past the end, which has to count as the
                    // end: 9 in a list of three items inserts at 3, as Math.Min does for the plain
                    // list.
                    deferred.Insert(item, (_, _) => index);
                    plain.Insert(Math.Min(index, plain.Count), item);
                    break;
                // The guard has already removed one copy from the plain list, so Contains now
                // tells whether another is left. Remove on the deferred list must return just
                // that: for [2, 2] it gives true, then false.
                case Step.Remove when plain.Remove(item):
                    Assert.Equal(plain.Contains(item), deferred.Remove(item));
                    break;
                case Step.Remove:
                    Assert.Throws<InvalidOperationException>(() => deferred.Remove(item));
                    break;
            }
            ChangeHold(deferred, step);
            Assert.Equal(plain, deferred.ToArray());
            Assert.Equal((plain.Count, plain.Contains(item)), (deferred.Count, deferred.Contains(item)));
        }
    }, iter: 500, threads: 1);

    [Fact]
    public void A_set_agrees_with_a_plain_set_held_or_not() => Steps.Sample(steps =>
    {
        var (deferred, plain) = (new DeferredHashSet<int>(), new HashSet<int>());
        foreach (var (step, item, _) in steps)
        {
            if (step is Step.Add or Step.Replace)
                Assert.Equal(plain.Add(item), deferred.Add(item));
            if (step is Step.Remove)
                Assert.Equal(plain.Remove(item), deferred.Remove(item));
            ChangeHold(deferred, step);
            // Both sides are sorted because a set promises no order.
            Assert.Equal(plain.Order(), deferred.ToArray().Order());
            Assert.Equal((plain.Count, plain.Contains(item)), (deferred.Count, deferred.Contains(item)));
        }
    }, iter: 500, threads: 1);

    [Fact]
    public void A_dictionary_agrees_with_a_plain_dictionary_held_or_not() => Steps.Sample(steps =>
    {
        var (deferred, plain) = (new DeferredDictionary<int, int>(), new Dictionary<int, int>());
        foreach (var (step, key, value) in steps)
        {
            switch (step)
            {
                // The guard changes the plain dictionary only if the key is new. For a duplicate
                // it leaves the old value and control falls to the next case, where the deferred
                // Add must throw.
                case Step.Add when plain.TryAdd(key, value):
                    deferred.Add(key, value);
                    break;
                case Step.Add:
                    Assert.Throws<ArgumentException>(() => deferred.Add(key, value));
                    break;
                case Step.Replace:
                    deferred[key] = plain[key] = value;
                    break;
                case Step.Remove:
                    Assert.Equal(plain.Remove(key), deferred.Remove(key));
                    break;
            }
            ChangeHold(deferred, step);
            Assert.Equal(plain.Keys.Order(), deferred.Keys.ToArray().Order());
            Assert.Equal(plain.Values.Order(), deferred.Values.ToArray().Order());
            Assert.All(plain, entry => Assert.Equal(entry.Value, deferred[entry.Key]));
            Assert.Equal((plain.Count, plain.ContainsKey(key)), (deferred.Count, deferred.ContainsKey(key)));
        }
    }, iter: 500, threads: 1);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_walk_skips_what_is_removed_and_leaves_what_is_added_to_the_next(bool list)
    {
        // Both kinds are walked through the shared interface, so they must follow one rule for
        // changes made during a walk.
        IDeferredCollection<int> items = list ? new DeferredList<int> { 1, 2, 3 } : new DeferredHashSet<int> { 1, 2, 3 };
        var seen = new List<int>();
        foreach (var item in items)
        {
            seen.Add(item);
            if (item != 1)
                continue;
            items.Remove(2);
            items.Add(4);
            // A fresh read inside the walk already sees both changes, although the outer walk will
            // skip 2 and end without reaching 4.
            Assert.Equal([1, 3, 4], items.Order());
        }
        Assert.Equal([1, 3], seen);
        // The end of foreach disposes the enumerator, which must give back the hold that the walk
        // took.
        Assert.Equal(0, items.referenceCount);
        Assert.Equal([1, 3, 4], items.Order());
    }

    [Fact]
    public void A_view_walks_the_keys_it_was_made_with_pending_ones_first()
    {
        var dictionary = new DeferredDictionary<string, int> { ["kept"] = 1, ["removed"] = 2 };
        dictionary.Acquire();
        dictionary.Add("pending", 3);
        // The view fixes its keys here. "removed" goes afterwards and is skipped, "late" comes
        // afterwards and is left out, and "pending" was added under the hold and so comes before
        // "kept".
        var keys = dictionary.Keys;
        dictionary.Remove("removed");
        dictionary.Add("late", 4);

        Assert.Equal("pending kept", string.Join(' ', keys));
    }

    [Fact]
    public void A_finished_walk_does_not_disturb_the_next()
    {
        var list = new DeferredList<int> { 1, 2 };
        var finished = list.GetEnumerator();
        finished.Dispose();
        using var next = list.GetEnumerator();

        // This second Dispose must do nothing. If it released again, it would take the hold that
        // belongs to the next walk, and the count below would be 0 instead of 1.
        finished.Dispose();

        Assert.False(finished.MoveNext());
        Assert.Equal(1, list.referenceCount);
        Assert.True(next.MoveNext());
        Assert.Equal(1, next.Current);
    }

    /// <summary>
    /// The key has a stored value 1 and a pending value 3 when it is removed for the second time.
    /// Release must bring back neither, so the answers before and after it are the same.
    /// </summary>
    [Fact]
    public void A_held_dictionary_drops_a_value_added_between_two_removals_of_its_key()
    {
        var dictionary = new DeferredDictionary<string, int> { ["a"] = 1, ["b"] = 2 };
        dictionary.Acquire();
        Assert.True(dictionary.Remove("a"));
        dictionary.Add("a", 3);
        Assert.True(dictionary.Remove("a"));
        Assert.Equal((1, false), (dictionary.Count, dictionary.ContainsKey("a")));

        dictionary.Release();
        Assert.Equal((1, false), (dictionary.Count, dictionary.ContainsKey("a")));
        Assert.Equal(["b"], dictionary.Keys.ToArray());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_insertion_is_dropped_and_the_rest_applied_once(bool removedMeanwhile)
    {
        var list = new DeferredList<string>();
        list.Acquire();
        list.Add("before");
        // Under a hold the index callback is not called yet, so its exception comes out of
        // Release.
        list.Insert("failing", (_, _) => throw new FormatException());
        // Removing the item does not cancel its callback: Release throws in both rows.
        if (removedMeanwhile)
            list.Remove("failing");
        list.Add("after");

        Assert.Throws<FormatException>(list.Release);

        // The failed item must be gone for good, while its neighbours are each present once,
        // although the exception came between them.
        Assert.Throws<InvalidOperationException>(() => list.Remove("failing"));
        Assert.Equal(["before", "after"], list.ToArray());
    }

    [Fact]
    public void Misuse_is_refused()
    {
        var (idle, held, dictionary) = (new DeferredList<int>(), new DeferredList<int>(), new DeferredDictionary<int, int>());
        held.Acquire();

        // Refused here are a release without a hold, clearing or inserting by number under a hold,
        // walking the dictionary itself and clearing through its key view.
        Assert.All<Action>(
            [
                idle.Release, held.Clear, () => held.Insert(0, 1), () => dictionary.GetEnumerator(),
                ((ICollection<int>)dictionary.Keys).Clear, new ReferenceCount<int>(0).Release,
            ],
            misuse => Assert.Throws<InvalidOperationException>(misuse));
        Assert.Equal("Cannot find key 7", Assert.Throws<KeyNotFoundException>(() => dictionary[7]).Message);
    }

    [Fact]
    public void Nested_walks_reach_every_member_every_time()
    {
        var (list, set) = (new DeferredList<string> { "a", "b" }, new DeferredHashSet<string> { "c", "d" });
        // Two by two by two members make 8 steps. The second call gives 8 again only if the first
        // left no walk open or half done.
        int Walk()
        {
            var steps = 0;
            foreach (var outer in list)
                foreach (var nested in list)
                    foreach (var member in set)
                        steps++;
            return steps;
        }

        Assert.Equal((8, 8), (Walk(), Walk()));
    }

    /// <summary>
    /// Values are unique because, among equal ones, the two searches could stop at different
    /// indexes. Keys from -1 to 31 reach past both ends, and for a missing key the result must be
    /// the same complement of the insertion point.
    /// </summary>
    [Fact]
    public void Binary_search_agrees_with_the_runtime() =>
        Gen.Select(Gen.Int[0, 30].ArrayUnique[0, 9], Gen.Int[-1, 31]).Sample((values, key) =>
        {
            Array.Sort(values);
            Assert.Equal(Array.BinarySearch(values, key), values.AsEnumerable().BinarySearch(key, (a, b) => a - b));
        });

    /// <summary>
    /// A release at count zero is left out, since it would throw, as Misuse_is_refused shows.
    /// </summary>
    private static void ChangeHold(IReferenceCount collection, Step step)
    {
        if (step == Step.Acquire)
            collection.Acquire();
        else if (step == Step.Release && collection.referenceCount > 0)
            collection.Release();
    }
}
