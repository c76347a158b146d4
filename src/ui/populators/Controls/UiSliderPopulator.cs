namespace Vantorel.Ui;

/// <summary>Keeps a slider and its node at one value. The limits are read once, at the start.</summary>
public sealed class UiSliderPopulator : UiPopulator<UiDataStorageNodeSlider>
{
    [Stored] private UiDataStorageNodeSlider sliderData = null!;
    [Stored] private Slider slider = null!;

    private FloatValue sliderValue = null!;

    public Slider SliderComponent => slider;

    protected override ref UiDataStorageNodeSlider Data => ref sliderData;

    public override void Refresh() => slider.Value = sliderValue.Value;

    protected override bool Setup()
    {
        if (!Resolve(ref slider!))
            return false;

        sliderValue = new(sliderData.value, slider.Value);

        // New limits may move the authored value, which must not then overwrite the node's.
        slider.SetLimitsSilently(Data.minimumValue.ValueOr(slider.Minimum), Data.maximumValue.ValueOr(slider.Maximum));
        slider.Changed.Raised += sliderData.OnSliderChanged;
        return true;
    }
}
