namespace Vantorel.Ui;

/// <summary>A raycaster that registers with its panel, so that it is switched off while input is blocked.</summary>
public sealed class GraphicRaycaster : CanvasRaycaster
{
    /// <summary>Unless content names one, the panel on this object or above it.</summary>
    [Stored] private UiPanel? uiPanel;

    static GraphicRaycaster() => EngineLoop.Stopped += () => filterRaycastArrayDelegate = null;

    /// <summary>May change the hits after every cast of every such raycaster.</summary>
    public static Action<List<PointerHit>>? filterRaycastArrayDelegate { get; set; }

    public override void Raycast(PointerData data, List<PointerHit> results)
    {
        base.Raycast(data, results);
        filterRaycastArrayDelegate?.Invoke(results);
    }

    /// <summary>Appends what lies at a screen position.</summary>
    public void Raycast(Vector2 position, List<PointerHit> results) => Raycast(new PointerData { Position = position }, results);

    protected override void OnCreate()
    {
        base.OnCreate();
        uiPanel ??= GetComponentInAncestors<UiPanel>();
        uiPanel?.OnRaycasterAdded(this);
    }

    protected override void OnDestroy()
    {
        uiPanel?.OnRaycasterRemoved(this);
        base.OnDestroy();
    }
}
