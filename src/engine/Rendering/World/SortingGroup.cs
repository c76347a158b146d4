namespace Engine;

/// <summary>Has the transparent renderers on and below its object drawn together, as if they were one.</summary>
public sealed class SortingGroup : Component
{
    [Stored] public int SortingOrder { get; set; }

    /// <summary>Differs from its last reading whenever a group has come or gone.</summary>
    internal static int Epoch { get; private set; }

    internal static SortingGroup? Over(Transform? transform) =>
        transform is null ? null
        : transform.GetComponent<SortingGroup>() is { IsRunning: true } group ? group
        : Over(transform.Parent);

    protected override void OnEnable() => Epoch++;

    protected override void OnDisable() => Epoch++;
}
