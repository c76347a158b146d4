/*
 * Keeps a slider's range and position. A change is stored in the value before listeners are told,
 * so one that reads the node back finds the new number.
 */
namespace Vantorel.Ui;

/// <summary>A value that the player drags through a range.</summary>
public sealed class UiDataStorageNodeSlider : UiDataStorageNode
{
    [Stored] public readonly BooleanValue pressEnabled = new();
    [Stored] public readonly FloatValue maximumValue = new();
    [Stored] public readonly FloatValue minimumValue = new();
    [Stored] public readonly FloatValue value = new();

    public event Action<float>? valueChangedAction;

    public void OnSliderChanged(float newValue)
    {
        value.Value = newValue;
        valueChangedAction?.Invoke(newValue);
    }
}
