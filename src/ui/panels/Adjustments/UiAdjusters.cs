namespace Vantorel.Ui;

/// <summary>Moves a rectangle from its anchors.</summary>
public sealed class UiAdjustAnchoredPosition : UiAdjustVector3
{
    protected override Vector3 CurrentUiValue => new(RectTransform.AnchoredPosition, 0);

    protected override void SetUiValue(Vector3 value) => RectTransform.AnchoredPosition = value.XY;
}

/// <summary>Moves an object in its parent's space.</summary>
public sealed class UiAdjustLocalPosition : UiAdjustVector3
{
    protected override Vector3 CurrentUiValue => Transform.LocalPosition;

    protected override void SetUiValue(Vector3 value) => Transform.LocalPosition = value;
}

/// <summary>Makes a rectangle taller.</summary>
public sealed class UiAdjustRectHeight : UiAdjustFloat
{
    protected override float CurrentUiValue => RectTransform.SizeDelta.Y;

    protected override void SetUiValue(float value) => RectTransform.SizeDelta = RectTransform.SizeDelta with { Y = value };
}

/// <summary>Replaces a canvas scaler's match weight.</summary>
public sealed class UiAdjustCanvasScalerWidthHeightMatch : UiAdjustFloat
{
    protected override float CurrentUiValue => RequireComponent<CanvasScaler>().MatchWeight;

    protected override void SetUiValue(float value) => RequireComponent<CanvasScaler>().MatchWeight = value;

    protected override void ApplyAdjustDelta(float delta) => SetUiValue(delta);
}

/// <summary>Moves each edge of a rectangle.</summary>
public sealed class UiAdjustUiAnchor : UiAdjustGeneric<AnchorInfo>
{
    protected override AnchorInfo CurrentUiValue =>
        new(RectTransform.OffsetMin.X, RectTransform.OffsetMax.X, RectTransform.OffsetMax.Y, RectTransform.OffsetMin.Y);

    protected override void SetUiValue(AnchorInfo value) =>
        (RectTransform.OffsetMin, RectTransform.OffsetMax) = (new(value.left, value.bottom), new(value.right, value.top));

    protected override void ApplyAdjustDelta(AnchorInfo delta)
    {
        RectTransform.OffsetMin += new Vector2(delta.left, delta.bottom);
        RectTransform.OffsetMax += new Vector2(delta.right, delta.top);
    }
}
