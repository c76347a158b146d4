using Vantorel.Ui;

namespace Template;

/// <summary>The selected tab, the number shown, the minimised state and the badges of one or more tab views.</summary>
/// <remarks>Each view registers under an identifier of its own, so that several can share the node.</remarks>
public sealed class UiDataStorageNodeTabView : UiDataStorageNode
{
    /// <summary>Whether a view's selection is also written to <see cref="current"/>.</summary>
    [Stored] public bool trackChanges = true;

    [Stored, Shorthand] public readonly IntegerValue current = new();
    [Stored] public readonly IntegerValue count = new();
    [Stored] public readonly BooleanValue minimised = new();

    private readonly Dictionary<int, int> badgeCountMap = [];
    private readonly OrderedDictionary<string, Instance> instanceMap = [];

    /// <summary>A view has registered for the first time, under the identifier given.</summary>
    public event Action<string>? InstanceHasRegistered;

    /// <summary>The selection of the view with the identifier given has changed.</summary>
    public event Action<string>? InstanceCurrentHasChanged;

    /// <summary>The view that registered first.</summary>
    /// <exception cref="InvalidOperationException">No view has registered.</exception>
    public Instance FirstInstance => instanceMap.Values.First();

    public int FirstInstanceCurrent => FirstInstance.current;

    /// <summary>Records a view's selection. An empty identifier is ignored.</summary>
    public void RegisterInstance(string identifier, int value)
    {
        if (string.IsNullOrEmpty(identifier))
            return;

        if (!instanceMap.TryGetValue(identifier, out var instance))
        {
            instanceMap.Add(identifier, instance = new Instance());
            InstanceHasRegistered?.Invoke(identifier);
        }

        if (value == instance.current)
            return;

        instance.current = value;
        if (trackChanges)
            current.Value = value;
        InstanceCurrentHasChanged?.Invoke(identifier);
    }

    public void UnregisterInstance(string identifier)
    {
        if (!string.IsNullOrEmpty(identifier))
            instanceMap.Remove(identifier);
    }

    public void SetBadgeCount(int index, int badgeCount) => badgeCountMap[index] = badgeCount;

    /// <summary>0 for a tab whose count has not been set.</summary>
    public int GetBadgeCount(int index) => badgeCountMap.GetValueOrDefault(index);

    public override void RemapReferences(ReferenceMap referenceMap)
    {
        base.RemapReferences(referenceMap);
        current.RemapReference(referenceMap);
        count.RemapReference(referenceMap);
        minimised.RemapReference(referenceMap);
    }

    /// <summary>What one view has selected.</summary>
    public sealed class Instance
    {
        public int current = -1;
    }
}
