namespace Vantorel.Ui;

/// <summary>A number that moves between two values as an animate node plays.</summary>
public sealed class UiDataStorageNodeNumberCountText : UiDataStorageNodeNumberText
{
    [Stored] public UiDataStorageNodeAnimate animateCountDataStorage = null!;

    /// <summary>The seconds that the count takes, or with <see cref="perInterval"/> each unit of it.</summary>
    [Stored] public float linearDuration = 1;
    [Stored] public bool perInterval;

    public double StartValue { get; set; }

    public double TargetValue { get; set; }

    public double RawCurrentValue => Lerp(StartValue, TargetValue, animateCountDataStorage.NormalizedPlaybackTime);

    public double CurrentValue =>
        valueRoundingOption is ValueRoundingOption.Floor or ValueRoundingOption.Ceiling
            ? Round(RawCurrentValue)
            : RawCurrentValue;

    public static double Lerp(double start, double target, double alpha) => start + (target - start) * alpha;

    /// <summary>Sets both ends, and gives the animate node the length of the count.</summary>
    public void SetCountValues(double startValue, double targetValue)
    {
        (StartValue, TargetValue) = (startValue, targetValue);
        var intervals = perInterval ? (float)Math.Abs(targetValue - startValue) : 1;
        animateCountDataStorage.SetAnimationTimeValues(intervals * linearDuration);
    }

    public override void RemapReferences(ReferenceMap referenceMap)
    {
        base.RemapReferences(referenceMap);
        referenceMap.TryRemap(ref animateCountDataStorage);
    }

    protected override string FormatText(string originalText)
    {
        SetNumber(CurrentValue);
        return base.FormatText(originalText);
    }
}
