namespace Vantorel.Ui;

/// <summary>A button that flips its node's state, and slides a knob and a fill to show it.</summary>
public sealed class UiSwitchPopulator : UiInteractablePopulator<UiDataStorageNodeSwitch>
{
    [Stored] private UiDataStorageNodeSwitch switchData = null!;

    /// <summary>The knob, authored in its off position.</summary>
    [Stored] private RectTransform? slider;

    /// <summary>How far the knob travels, in its own sizes.</summary>
    [Stored] private Vector2 sliderOffset;
    [Stored] private AspectFitter? fillFitter;

    /// <summary>The fill's ratio while the switch is on.</summary>
    [Stored] private float fillRatio = 1;
    [Stored] private float slideDuration = 0.25f;

    private BooleanValue stateValue = null!;
    private Vector2 sliderPosition;
    private float fillAspectRatio, sliderAlpha;

    protected override ref UiDataStorageNodeSwitch Data => ref switchData;

    public override void Refresh()
    {
        base.Refresh();
        var step = slideDuration > 0 ? (switchData.Manager?.DeltaTime ?? 0) / slideDuration : 1;
        sliderAlpha = Scalars.MoveTowards(sliderAlpha, stateValue.Value ? 1 : 0, step);
        slider?.AnchoredPosition = sliderPosition + slider.Rect.Size * sliderOffset * sliderAlpha;
        fillFitter?.Ratio = Scalars.Lerp(fillAspectRatio, fillRatio, sliderAlpha);
    }

    protected override void Initialise()
    {
        base.Initialise();
        stateValue = new(switchData.state, switchData.DefaultState);
        (sliderPosition, fillAspectRatio) = (slider?.AnchoredPosition ?? default, fillFitter?.Ratio ?? 0);
    }

    protected override void Feedback()
    {
        if (TakeClick() is { } pointer)
            switchData.OnPressed(pointer);
    }
}
