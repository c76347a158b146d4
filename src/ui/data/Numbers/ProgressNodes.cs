namespace Vantorel.Ui;

/// <summary>How far a bar is filled, nominally from 0 to 1.</summary>
public class UiDataStorageNodeProgress : UiDataStorageNode
{
    [Stored, Shorthand] public float defaultValue;
    [Stored] public readonly FloatValue progressValue = new();

    public virtual float Progress
    {
        get => progressValue.ValueOr(defaultValue);
        set => progressValue.Value = value;
    }
}

/// <summary>A progress that, whenever it is read, shows its place in a range on a number text.</summary>
public sealed class UiDataStorageNodeProgressNumber : UiDataStorageNodeProgress
{
    [Stored] public UiDataStorageNodeNumberText? numberText;
    [Stored] private float lowValue;
    [Stored] private float highValue;

    public override float Progress
    {
        get
        {
            numberText?.SetNumber(Scalars.Lerp(lowValue, highValue, base.Progress));
            return base.Progress;
        }
    }

    public void SetRange(float low, float high) => (lowValue, highValue) = (low, high);
}

/// <summary>A progress that follows a counting number through a range.</summary>
public sealed class UiDataStorageNodeNumberCountProgress : UiDataStorageNodeProgress
{
    [Stored] public UiDataStorageNodeNumberCountText? numberCountText;
    [Stored] public float minimumValue;
    [Stored] public float maximumValue;

    public override float Progress =>
        numberCountText is null
            ? base.Progress
            : Scalars.InverseLerp(minimumValue, maximumValue, (float)numberCountText.RawCurrentValue);

    public override void RemapReferences(ReferenceMap referenceMap)
    {
        base.RemapReferences(referenceMap);
        referenceMap.TryRemap(ref numberCountText);
    }
}

/// <summary>A whole number for an animator.</summary>
public class UiDataStorageNodeCount : UiDataStorageNode
{
    [Stored, Shorthand] public int defaultValue;
    [Stored] public readonly IntegerValue countValue = new();

    public virtual int Count
    {
        get => countValue.ValueOr(defaultValue);
        set => countValue.Value = value;
    }
}
