using Vantorel.Helper;

namespace Vantorel.Ui;

/// <summary>A canvas scaler that also weighs how large the screen physically is.</summary>
public abstract class VantoCanvasScaler : CanvasScaler
{
    [Stored] public bool adjustScaleFromPhysicalScreenSize = true;
    [Stored] public bool setupWithDefaultValuesOnAwake = true;

    /// <summary>From the screen's diagonal in inches to a multiplier of the scale.</summary>
    [Stored] public Curve scaleScreenSizeCurve = new(new CurveKey(0, 1));

    public static Vector2 ScreenResolution => ScreenSizeHelper.ScreenResolution;

    public static float PhysicalScreenSizeInInches => ScreenSizeHelper.PhysicalScreenSizeInInches;

    protected abstract ScaleValues DefaultScaleValues { get; }

    protected abstract Vector2 DefaultReferenceResolution { get; }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!setupWithDefaultValuesOnAwake)
            return;

        var values = DefaultScaleValues;
        (ScalesWithScreen, ReferenceResolution) = (true, DefaultReferenceResolution);
        scaleScreenSizeCurve = new Curve(
            new CurveKey(values.minScreenSize, values.scaleMultiplierForMinScreenSize, SlopeIn: 0),
            new CurveKey(values.referenceScreenSize, 1, SlopeIn: 0),
            new CurveKey(values.maxScreenSize, values.scaleMultiplierForMaxScreenSize, SlopeIn: 0));
    }

    protected override float ScaleFor(Vector2 screen) => base.ScaleFor(screen)
        * (adjustScaleFromPhysicalScreenSize ? scaleScreenSizeCurve.Evaluate(PhysicalScreenSizeInInches) : 1);

    /// <summary>The multipliers at two diagonals in inches, and the diagonal between them where it is 1.</summary>
    public sealed record ScaleValues(
        float minScreenSize,
        float scaleMultiplierForMinScreenSize,
        float maxScreenSize,
        float scaleMultiplierForMaxScreenSize,
        float referenceScreenSize);
}
