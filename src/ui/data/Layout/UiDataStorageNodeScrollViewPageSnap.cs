namespace Vantorel.Ui;

/// <summary>Drives scroll views that snap to pages. Each reports its pages under an identifier of its own.</summary>
public sealed class UiDataStorageNodeScrollViewPageSnap : UiDataStorageNode
{
    [Stored] public readonly BooleanValue interactable = new();
    [Stored] public readonly IntegerValue targetPage = new();

    private readonly OrderedDictionary<string, Instance> instanceMap = [];

    public event Action<string>? instanceRegistered;
    public event Action<string>? InstanceHasRegistered;
    public event Action<string>? instancePageChanged;
    public event Action<string, Instance>? InstancePageHasChanged;
    public event Action<string, Instance>? InstancePageCountHasChanged;
    public event Action<string, Instance>? InstancePriorityPageHasChanged;

    /// <summary>How far a view is dragged past its end, and whether it is still held.</summary>
    public event Action<string, Vector2, bool>? instanceDraggedOverLimit;

    /// <summary>Never raised; use <see cref="instanceDraggedOverLimit"/>.</summary>
    public event Action<string, Vector2, bool>? InstanceHasDraggedOverLimit { add { } remove { } }

    public int InstanceCount => instanceMap.Count;

    /// <summary>Null without instances; its values then read as 0.</summary>
    public Instance? FirstInstance => InstanceCount > 0 ? instanceMap.GetAt(0).Value : null;

    public int FirstInstancePage => FirstInstance?.page ?? 0;

    public int FirstInstancePageCount => FirstInstance?.pageCount ?? 0;

    public int FirstInstancePriorityPage => FirstInstance?.priorityPage ?? 0;

    /// <summary>Adds or updates an instance, and raises the events of what has changed.</summary>
    public void RegisterInstance(string? identifier, int page, int pageCount, int priorityPage)
    {
        if (string.IsNullOrEmpty(identifier))
            return;

        if (!instanceMap.TryGetValue(identifier, out var instance))
        {
            instanceMap[identifier] = instance = new Instance();
            instanceRegistered?.Invoke(identifier);
            InstanceHasRegistered?.Invoke(identifier);
        }

        if (Change(ref instance.page, page))
        {
            instancePageChanged?.Invoke(identifier);
            InstancePageHasChanged?.Invoke(identifier, instance);
        }

        if (Change(ref instance.pageCount, pageCount))
            InstancePageCountHasChanged?.Invoke(identifier, instance);
        if (Change(ref instance.priorityPage, priorityPage))
            InstancePriorityPageHasChanged?.Invoke(identifier, instance);

        static bool Change(ref int stored, int value) => stored != (stored = value);
    }

    public void UnregisterInstance(string? identifier) => instanceMap.Remove(identifier ?? "");

    public void DraggedOverLimit(string identifier, Vector2 draggedOverLimit, bool held) =>
        instanceDraggedOverLimit?.Invoke(identifier, draggedOverLimit, held);

    /// <summary>The pages of one scroll view.</summary>
    public sealed class Instance
    {
        public int page;
        public int pageCount;
        public int priorityPage;
    }
}
