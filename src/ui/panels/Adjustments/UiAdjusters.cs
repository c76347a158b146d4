/*
 * Ties the generic adjusters to single properties of components on the same object. The base calls
 * CacheUiComponent once at creation and then records CurrentUiValue, so the cached reference must
 * be set by then. Each AdjustUi restores the recorded value through SetUiValue before a delta is
 * applied, which keeps repeated screen turns from adding up.
 */
namespace Vantorel.Ui;

/// <summary>Moves a rectangle from its anchors.</summary>
public sealed class UiAdjustAnchoredPosition : UiAdjustVector3
{
    private RectTransform cachedRectTransform = null!;

    /// <summary>
    /// An anchored position has two axes, so Z is filled with 0 here and a delta's Z is dropped on
    /// writing.
    /// </summary>
    protected override Vector3 CurrentUiValue => new(cachedRectTransform.AnchoredPosition, 0);

    protected override void CacheUiComponent() => cachedRectTransform = (RectTransform)Transform;

    protected override void SetUiValue(Vector3 value) => cachedRectTransform.AnchoredPosition = value.XY;
}

/// <summary>Moves an object in its parent's space.</summary>
public sealed class UiAdjustLocalPosition : UiAdjustVector3
{
    private RectTransform cachedRectTransform = null!;

    protected override Vector3 CurrentUiValue => cachedRectTransform.LocalPosition;

    protected override void CacheUiComponent() => cachedRectTransform = (RectTransform)Transform;

    protected override void SetUiValue(Vector3 value) => cachedRectTransform.LocalPosition = value;
}

/// <summary>Makes a rectangle taller.</summary>
public sealed class UiAdjustRectHeight : UiAdjustFloat
{
    private RectTransform cachedRectTransform = null!;

    protected override float CurrentUiValue => cachedRectTransform.SizeDelta.Y;

    protected override void CacheUiComponent() => cachedRectTransform = (RectTransform)Transform;

    /// <summary>
    /// Writes Y alone and reads X afresh, so the width stays as it is now.
    /// </summary>
    protected override void SetUiValue(float value) => cachedRectTransform.SizeDelta = cachedRectTransform.SizeDelta with { Y = value };
}

/// <summary>Replaces a canvas scaler's match weight.</summary>
public sealed class UiAdjustCanvasScalerWidthHeightMatch : UiAdjustFloat
{
    private CanvasScaler cachedCanvasScaler = null!;

    protected override float CurrentUiValue => cachedCanvasScaler.MatchWeight;

    protected override void CacheUiComponent() => cachedCanvasScaler = RequireComponent<CanvasScaler>();

    protected override void SetUiValue(float value) => cachedCanvasScaler.MatchWeight = value;

    /// <summary>
    /// Replaces the weight instead of adding to it: with 0.5 recorded and 1 in the entry, the
    /// result is 1, not 1.5.
    /// </summary>
    protected override void ApplyAdjustDelta(float delta) => SetUiValue(delta);
}

/// <summary>Moves each edge of a rectangle.</summary>
public sealed class UiAdjustUiAnchor : UiAdjustGeneric<AnchorInfo>
{
    [Stored] private List<AdjustInfoAnchor> adjustInfos = [];

    private RectTransform cachedRectTransform = null!;

    protected override IEnumerable<AdjustInfo> AdjustInfos => adjustInfos;

    /// <summary>
    /// The arguments run left, right, top, bottom, so the lower corner gives the first and the
    /// last.
    /// </summary>
    protected override AnchorInfo CurrentUiValue =>
        new(cachedRectTransform.OffsetMin.X, cachedRectTransform.OffsetMax.X, cachedRectTransform.OffsetMax.Y, cachedRectTransform.OffsetMin.Y);

    protected override void CacheUiComponent() => cachedRectTransform = (RectTransform)Transform;

    protected override void SetUiValue(AnchorInfo value) =>
        (cachedRectTransform.OffsetMin, cachedRectTransform.OffsetMax) = (new(value.left, value.bottom), new(value.right, value.top));

    protected override void ApplyAdjustDelta(AnchorInfo delta)
    {
        // Adds to the offsets that the base has just restored. A left offset of 10 with a delta of
        // 44 becomes 54; to bring the right edge in by as much, its delta must be -44.
        cachedRectTransform.OffsetMin += new Vector2(delta.left, delta.bottom);
        cachedRectTransform.OffsetMax += new Vector2(delta.right, delta.top);
    }

    /// <inheritdoc/>
    public sealed class AdjustInfoAnchor : AdjustInfo;
}
