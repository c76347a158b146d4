namespace Vantorel.Ui;

/// <summary>Binds a radial layout to its node, but applies nothing: the node's rotation has no effect.</summary>
public sealed class UiRadialLayoutGroupPopulator : UiPopulator<UiDataStorageNodeRadialLayoutGroup>
{
    [Stored] private UiDataStorageNodeRadialLayoutGroup radialLayoutGroupData = null!;
    [Stored] private RadialLayoutGroup? radialLayoutGroup;

    protected override ref UiDataStorageNodeRadialLayoutGroup Data => ref radialLayoutGroupData;

    public override void Refresh()
    {
    }

    protected override bool Setup() => Resolve(ref radialLayoutGroup);
}
