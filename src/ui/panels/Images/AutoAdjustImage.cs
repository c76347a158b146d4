/*
 * Sets the pixels-per-unit multiplier from the current rectangle before the base class measures
 * the image or builds its geometry, so that both use the same scale.
 */
namespace Vantorel.Ui;

/// <summary>An image whose borders shrink with it once it is smaller than its sprite.</summary>
public class AutoAdjustImage : Image
{
    [Stored] public bool autoPixelsPerUnit;

    public override float PreferredWidth
    {
        get
        {
            UpdatePixelsPerUnit();
            return base.PreferredWidth;
        }
    }

    public override float PreferredHeight
    {
        get
        {
            UpdatePixelsPerUnit();
            return base.PreferredHeight;
        }
    }

    public virtual void UpdatePixelsPerUnit()
    {
        // A 200 by 100 sprite in a 100 by 100 rectangle gives 2, and one that fits gives 1. While
        // the flag is off, the multiplier keeps its last value.
        if (autoPixelsPerUnit)
            PixelsPerUnitMultiplier = Sprite?.ExcessOver(RectTransform.Rect) ?? 1;
    }

    protected override void UpdateGeometry()
    {
        UpdatePixelsPerUnit();
        base.UpdateGeometry();
    }
}
