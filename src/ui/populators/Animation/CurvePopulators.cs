using Vantorel.Hierarchy;

namespace Vantorel.Ui;

/// <summary>Animates a number along a curve, whose last key is the end.</summary>
public abstract class UiAnimatePopulatorCurve : UiAnimatePopulator
{
    [Stored] private readonly Curve curve = new();

    public override float TotalAnimationTime => curve.EndTime;

    public float CurrentCurveValue => curve.Evaluate(NormalizedPlaybackTime * TotalAnimationTime);

    protected override bool Setup() => curve.Keys.Count > 0 && base.Setup();
}

/// <summary>Fades a graphic, a canvas group or both. With neither named, its object's group or else its graphic.</summary>
public sealed class UiAnimatePopulatorAlpha : UiAnimatePopulatorCurve
{
    [Stored] private Graphic? canvasRenderer;
    [Stored] private CanvasGroup? canvasGroup;

    protected override void Initialise()
    {
        base.Initialise();
        if (canvasRenderer is null && !Resolve(ref canvasGroup))
            Resolve(ref canvasRenderer);
    }

    protected override void RefreshAnimate()
    {
        canvasRenderer?.Opacity = CurrentCurveValue;
        canvasGroup?.Alpha = CurrentCurveValue;
    }
}

/// <summary>Scales its object between nothing and its authored scale.</summary>
public sealed class UiAnimatePopulatorScale : UiAnimatePopulatorCurve
{
    private Vector3 initialScale;

    protected override void Initialise()
    {
        base.Initialise();
        initialScale = Transform.LocalScale;
    }

    protected override void RefreshAnimate() => Transform.LocalScale = initialScale * Scalars.Clamp01(CurrentCurveValue);
}

/// <summary>Animates a number of a graphic's material, in a copy that the graphic has to itself.</summary>
public sealed class UiAnimatePopulatorShaderFloatProperty : UiAnimatePopulatorCurve
{
    [Stored] private Graphic? maskableGraphic;
    [Stored] private string shaderPropertyName = "";

    private Material? material;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Resolve(ref maskableGraphic))
            maskableGraphic.Material = material = DataAsset.Instantiate(maskableGraphic.Material);
    }

    protected override bool Setup() => material is not null && base.Setup();

    protected override void RefreshAnimate() => material!.SetFloat(shaderPropertyName, CurrentCurveValue);

    protected override void OnDestroy()
    {
        HierarchyHelper.Destroy(material);
        base.OnDestroy();
    }
}
