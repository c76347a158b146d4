using System.Diagnostics.CodeAnalysis;

namespace Vantorel.Ui;

/// <summary>The base of a component on the root of an object template that wants the node of its instance.</summary>
public class UiPrefabInstance : EngineBehaviour
{
    /// <summary>Set before <see cref="OnInitialise"/>.</summary>
    protected UiDataStorageNodePrefab data = null!;

    public UiManager Manager => data.Manager!;

    public double RealEpochSeconds => Manager.RealEpochSeconds;

    public void Initialise(UiDataStorageNodePrefab prefabData)
    {
        data = prefabData;
        OnInitialise();
    }

    /// <inheritdoc cref="UiDataStorageNodePrefab.Format"/>
    [return: NotNullIfNotNull(nameof(text))]
    public string? Format(string? text) => data.Format(text);

    protected virtual void OnInitialise()
    {
    }
}
