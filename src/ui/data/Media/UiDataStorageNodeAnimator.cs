namespace Vantorel.Ui;

/// <summary>The trigger and the parameters that a populator passes to an animator.</summary>
public sealed class UiDataStorageNodeAnimator : UiDataStorageNode
{
    [Stored] public readonly StringValue triggerValue = new();
    [Stored] public readonly StringBoolPairValue stringBoolValue = new();
    [Stored] public readonly StringFloatPairValue stringFloatValue = new();
    [Stored] public readonly StringIntPairValue stringIntValue = new();
    [Stored] public readonly FloatValue animatorSpeedValue = new();
    [Stored] public readonly IntegerValue layerToCheckValue = new();

    /// <summary>The state of the watched layer has played through.</summary>
    public event Action? stateComplete;

    public void StateComplete() => stateComplete?.Invoke();
}
