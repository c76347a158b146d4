namespace Vantorel.Ui;

/// <summary>On a root object of a panel's scene: names the scene's nodes and what the UI manager has to manage in it.</summary>
public sealed class UiPanel : EngineBehaviour
{
    [Stored] private UiDataStorage? dataStorage;
    [Stored] private EventSystem? eventSystem;
    [Stored] private UiDataStorage[]? secondaryDataStorageList = [];
    [Stored] private Occluder[] occluders = [];
    [Stored] private Canvas[] canvases = [];
    [Stored] private CanvasRaycaster[] legacyRaycasters = [];

    private readonly List<GraphicRaycaster> raycasters = [];
    private bool inputBlocked;

    public UiDataStorage? PrimaryDataStorage => dataStorage;

    /// <summary>Serves the scene when it runs alone. Its object is destroyed when the UI manager loads the panel.</summary>
    public EventSystem? RemovableEventSystem => eventSystem;

    public UiDataStorage[]? SecondaryDataStorage => secondaryDataStorageList;

    public Occluder[] OccluderList => occluders;

    public Canvas[] CanvasList => canvases;

    /// <summary>The live list of those that have registered themselves.</summary>
    public IReadOnlyList<GraphicRaycaster> RaycasterList => raycasters;

    /// <summary>The engine's plain raycasters, which have to be listed to be blocked.</summary>
    public CanvasRaycaster[] LegacyRaycasterList => legacyRaycasters;

    /// <summary>For editors; it does nothing in the running game.</summary>
    public static void RegisterElement(UiPopulator populator) { }

    /// <inheritdoc cref="RegisterElement"/>
    public static void RegisterDataStorage(UiDataStorage storage) { }

    internal void OnRaycasterAdded(GraphicRaycaster raycaster)
    {
        raycasters.Add(raycaster);
        if (inputBlocked)
            raycaster.IsEnabled = false;
    }

    internal void OnRaycasterRemoved(GraphicRaycaster raycaster) => raycasters.Remove(raycaster);

    internal void BlockInput(bool blocked)
    {
        inputBlocked = blocked;
        foreach (var raycaster in legacyRaycasters.Concat(raycasters))
            raycaster.IsEnabled = !blocked;
    }
}
