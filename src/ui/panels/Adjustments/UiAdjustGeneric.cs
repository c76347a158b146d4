namespace Vantorel.Ui;

/// <summary>Changes something about its object for a kind of display and an orientation.</summary>
public abstract class UiAdjustComponent : EngineBehaviour
{
    public abstract void AdjustUi(UiAdjustDisplayType adjustType, ScreenOrientation screenOrientation);
}

/// <summary>Adjusts one value, always starting from what it was at the component's creation.</summary>
public abstract class UiAdjustGeneric<TAdjust> : UiAdjustComponent
{
    private TAdjust unadjustedValue = default!;

    /// <summary>The adjustments in the order that they are tried. The first that matches applies.</summary>
    protected abstract IEnumerable<AdjustInfo> AdjustInfos { get; }

    protected abstract TAdjust CurrentUiValue { get; }

    public sealed override void AdjustUi(UiAdjustDisplayType adjustType, ScreenOrientation screenOrientation)
    {
        SetUiValue(unadjustedValue);
        foreach (var info in AdjustInfos)
        {
            if (info.adjustType == adjustType && info.screenOrientation == screenOrientation)
            {
                ApplyAdjustDelta(info.adjustDelta);
                return;
            }
        }
    }

    /// <summary>Finds the component that is adjusted, before its value is first read.</summary>
    protected abstract void CacheUiComponent();

    protected abstract void SetUiValue(TAdjust value);

    protected abstract void ApplyAdjustDelta(TAdjust delta);

    protected override void OnCreate()
    {
        base.OnCreate();
        CacheUiComponent();
        unadjustedValue = CurrentUiValue;
    }

    /// <summary>The change for one kind of display in one orientation. Each kind of adjuster stores its own kind of these.</summary>
    public abstract class AdjustInfo
    {
        [Stored] public UiAdjustDisplayType adjustType = UiAdjustDisplayType.iPhoneX;
        [Stored] public ScreenOrientation screenOrientation;
        [Stored] public TAdjust adjustDelta = default!;
    }
}

/// <summary>Adds to a vector.</summary>
public abstract class UiAdjustVector3 : UiAdjustGeneric<Vector3>
{
    [Stored] private List<AdjustInfoVector3> adjustInfos = [];

    protected override IEnumerable<AdjustInfo> AdjustInfos => adjustInfos;

    protected override void ApplyAdjustDelta(Vector3 delta) => SetUiValue(CurrentUiValue + delta);

    /// <inheritdoc/>
    public sealed class AdjustInfoVector3 : AdjustInfo;
}

/// <summary>Adds to a number.</summary>
public abstract class UiAdjustFloat : UiAdjustGeneric<float>
{
    [Stored] private List<AdjustInfoFloat> adjustInfos = [];

    protected override IEnumerable<AdjustInfo> AdjustInfos => adjustInfos;

    protected override void ApplyAdjustDelta(float delta) => SetUiValue(CurrentUiValue + delta);

    /// <inheritdoc/>
    public sealed class AdjustInfoFloat : AdjustInfo;
}
