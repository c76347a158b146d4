/*
 * Copies a scene object tree or a data asset in two passes. The first constructs blank clones and
 * enters them in a map from original to clone; the second, Fill, copies the stored members and
 * uses that map to re-point references. The map must be complete before Fill starts, since a
 * member may refer to an object anywhere in the tree. Each copy uses its own Cloner.
 */
using System.Collections;

namespace Engine;

/// <summary>Copies stored fields: collections and records deeply, references re-pointed inside the copy and otherwise shared.</summary>
internal sealed class Cloner
{
    /// <summary>
    /// Keyed by identity and kept in insertion order, so Fill reaches a parent's components before
    /// those of its children.
    /// </summary>
    private readonly OrderedDictionary<EngineObject, EngineObject> clones = new(ReferenceEqualityComparer.Instance);

    /// <summary>A dormant copy of a tree, outside every scene.</summary>
    public static SceneObject Clone(SceneObject original)
    {
        var cloner = new Cloner();
        var clone = cloner.CopyStructure(original, null);
        cloner.Fill();
        return clone;
    }

    public static DataAsset Clone(DataAsset original)
    {
        var clone = (DataAsset)StoredType.Of(original.GetType()).Construct();
        clone.Name = original.Name;
        // With the asset itself in the map, a reference back to it leads to the clone; other
        // assets stay shared.
        new Cloner { clones = { [original] = clone } }.Fill();
        clone.Enable();
        return clone;
    }

    private SceneObject CopyStructure(SceneObject original, Transform? parent)
    {
        var clone = new SceneObject(original.Name, Blank(original.Transform)) { Tag = original.Tag, Layer = original.Layer };
        clones[original] = clone;
        clone.SetActive(original.IsActive);
        clone.Transform.Link(parent, null);
        // Starts at 1 because the transform, at index 0, already went to the constructor.
        for (var i = 1; i < original.Components.Count; i++)
            clone.Attach(Blank(original.Components[i]));
        foreach (var child in original.Transform.ChildSpan)
            CopyStructure(child.SceneObject, clone.Transform);
        return clone;
    }

    private T Blank<T>(T original) where T : Component => (T)(clones[original] = (T)StoredType.Of(original.GetType()).Construct());

    private void Fill()
    {
        foreach (var (original, clone) in clones)
            CopyMembers(original, clone);
        // A separate loop, so that an after-load hook that reads another clone finds its members
        // already copied.
        foreach (var clone in clones.Values)
            clone.RaiseAfterLoad();
    }

    private object CopyMembers(object original, object copy)
    {
        foreach (var member in StoredType.Of(original.GetType()).Members)
        {
            var value = member.Get(original);
            // The copy's current value is read only where Copy might fill it in place, which rules
            // out null, value types, strings and engine objects.
            member.Set(copy, Copy(value, value is null or ValueType or string or EngineObject ? null : member.Get(copy)));
        }

        return copy;
    }

    /// <summary>Copies a value. A record that the owner has made for itself is filled in place, keeping its subscriptions.</summary>
    private object? Copy(object? value, object? existing = null)
    {
        switch (value)
        {
            case null or string or Enum:
                return value;
            case EngineObject reference:
                return clones.TryGetValue(reference, out var clone) ? clone : reference;
        }

        var type = value.GetType();
        // If the copy holds the very same instance as the original, filling it would leave the two
        // sharing it, so a new record is constructed.
        if (StoredType.Of(type) is { Members.Length: > 0 } record)
            return CopyMembers(value, existing != value && existing?.GetType() == type ? existing : record.Construct());

        switch (value)
        {
            case Array array:
                // The clone is shallow but has the right type and length; the loop then replaces
                // each item with its own copy.
                var items = (Array)array.Clone();
                for (var i = 0; i < items.Length; i++)
                    items.SetValue(Copy(array.GetValue(i)), i);
                return items;
            case IList list:
                var copies = (IList)Activator.CreateInstance(type)!;
                foreach (var item in list)
                    copies.Add(Copy(item));
                return copies;
            case IDictionary dictionary:
                var entries = (IDictionary)Activator.CreateInstance(type)!;
                foreach (DictionaryEntry entry in dictionary)
                    entries.Add(entry.Key, Copy(entry.Value));
                return entries;
            default:
                // Numbers and other types without stored members end here.
                return value;
        }
    }
}
