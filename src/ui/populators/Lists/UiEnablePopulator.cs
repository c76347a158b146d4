namespace Vantorel.Ui;

/// <summary>Switches an object on and off. Its own object must begin active, or it never starts.</summary>
public sealed class UiEnablePopulator : UiPopulator<UiDataStorageNodeEnable>
{
    [Stored] private UiDataStorageNodeEnable enableData = null!;

    /// <summary>Left out, the populator's own object.</summary>
    [Stored] private SceneObject enableGameObject = null!;

    private BooleanValue enabledSelf = null!;

    protected override ref UiDataStorageNodeEnable Data => ref enableData;

    protected override bool useObservers => true;

    /// <summary>Also switches the populator's own object on, so that a clone starts whatever its template showed.</summary>
    public override void Register(UiDataStorageNode node)
    {
        base.Register(node);
        SceneObject.SetActive(true);
    }

    public override void Refresh() => enableGameObject.SetActive(enabledSelf.Value);

    protected override bool Setup()
    {
        enableGameObject ??= SceneObject;
        enabledSelf = new(enableData.enabledSelf, enableGameObject.IsActive);
        return enableGameObject.IsAlive;
    }

    protected override void RegisterObservers() => RegisterForObservation(enabledSelf);
}
