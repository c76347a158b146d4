namespace Vantorel.Ui;

/// <summary>Changes something about its object for a kind of display and an orientation.</summary>
public abstract class UiAdjustComponent : EngineBehaviour
{
    public abstract void AdjustUi(UiAdjustDisplayType adjustType, ScreenOrientation screenOrientation);
}

/// <summary>Adjusts one value, always starting from what it was at the component's creation.</summary>
public abstract class UiAdjustGeneric<TAdjust> : UiAdjustComponent
{
    /// <summary>The first that matches applies.</summary>
    [Stored] private List<AdjustInfo> adjustInfos = [];

    private TAdjust unadjustedValue = default!;

    protected abstract TAdjust CurrentUiValue { get; }

    protected RectTransform RectTransform => (RectTransform)Transform;

    public sealed override void AdjustUi(UiAdjustDisplayType adjustType, ScreenOrientation screenOrientation)
    {
        SetUiValue(unadjustedValue);
        if (adjustInfos.Find(info => info.adjustType == adjustType && info.screenOrientation == screenOrientation) is { } match)
            ApplyAdjustDelta(match.adjustDelta);
    }

    protected abstract void SetUiValue(TAdjust value);

    protected abstract void ApplyAdjustDelta(TAdjust delta);

    protected override void OnCreate()
    {
        base.OnCreate();
        unadjustedValue = CurrentUiValue;
    }

    /// <summary>The change for one kind of display in one orientation.</summary>
    public sealed class AdjustInfo
    {
        [Stored] public UiAdjustDisplayType adjustType = UiAdjustDisplayType.iPhoneX;
        [Stored] public ScreenOrientation screenOrientation;
        [Stored] public TAdjust adjustDelta = default!;
    }
}

/// <summary>Adds to a vector.</summary>
public abstract class UiAdjustVector3 : UiAdjustGeneric<Vector3>
{
    protected override void ApplyAdjustDelta(Vector3 delta) => SetUiValue(CurrentUiValue + delta);
}

/// <summary>Adds to a number.</summary>
public abstract class UiAdjustFloat : UiAdjustGeneric<float>
{
    protected override void ApplyAdjustDelta(float delta) => SetUiValue(CurrentUiValue + delta);
}
