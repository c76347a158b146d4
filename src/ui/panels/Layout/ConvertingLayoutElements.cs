using Vantorel.Helper;

namespace Vantorel.Ui;

/// <summary>A layout element whose minimum and preferred sizes are authored in other units. Its setters take those units.</summary>
public abstract class ConvertingLayoutElement : LayoutElement
{
    /// <summary>Canvas units for each authored one.</summary>
    public abstract float Scale { get; }

    public override float MinWidth => Convert(m_MinWidth);

    public override float MinHeight => Convert(m_MinHeight);

    public override float PreferredWidth => Convert(m_PreferredWidth);

    public override float PreferredHeight => Convert(m_PreferredHeight);

    protected virtual float Convert(float authored) => authored < 0 ? -1 : authored * Scale;
}

/// <summary>A layout element whose sizes follow a reference rectangle.</summary>
public class ScaledLayoutElement : ConvertingLayoutElement
{
    [Stored] public RectTransform? referenceTransform;
    [Stored] public Mode mode;

    /// <summary>The reference's length at which the authored sizes apply.</summary>
    [Stored] public float targetSize;

    public enum Mode { Unscaled = Dimensions.None, Width = Dimensions.Width, Height = Dimensions.Height }

    public override float Scale => ReferenceScale.Of(referenceTransform, (Dimensions)mode, targetSize);
}

/// <summary>A layout element whose sizes are in screen pixels.</summary>
public class PixelLayoutElement : ConvertingLayoutElement
{
    /// <summary>The one that the element is on unless content names another.</summary>
    [Stored] public Canvas? canvas;

    public override float Scale => 1 / ((canvas ?? Canvas)?.ScaleFactor ?? 1);
}

/// <summary>A layout element whose sizes are in points, which are equally large on every screen.</summary>
public class PointLayoutElement : PixelLayoutElement
{
    private float devicePointDpi;

    public override float Scale => base.Scale * PointScale;

    /// <summary>Pixels for each point. A screen that cannot tell its density (below 1 dpi) counts a point as a pixel.</summary>
    private float PointScale => devicePointDpi > float.Epsilon && DeviceHelper.ScreenDpi >= 1
        ? DeviceHelper.ScreenDpi / devicePointDpi
        : 1;

    protected override void OnEnable()
    {
        base.OnEnable();
        devicePointDpi = DeviceHelper.PointDpi;
    }
}

/// <summary>The room for a screen's notch. Its own two fields only tell authors which notch that is.</summary>
public sealed class IPhoneXNotchLayoutElement : PointLayoutElement
{
    [Stored] public Placement placement;
    [Stored] public Orientation orientation;

    public enum Placement { Top, Bottom }

    public enum Orientation { Portrait, Landscape }
}
