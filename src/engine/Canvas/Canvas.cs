namespace Engine;

/// <summary>Where a canvas is.</summary>
public enum CanvasMode
{
    /// <summary>Over everything that the cameras draw. Its world units are screen pixels.</summary>
    Overlay,

    /// <summary>Filling the view of one camera, at a distance in front of it.</summary>
    Camera,

    /// <summary>Wherever its transform puts it.</summary>
    World,
}

/// <summary>Draws the graphics on and below its object, in hierarchy order. Disabling it hides them.</summary>
/// <remarks>A nested canvas has the root's mode, camera and scale, and is drawn in turn unless it overrides sorting.</remarks>
public sealed class Canvas : CanvasElement, IDrawable
{
    public const float DefaultPixelsPerUnit = 100;

    [Stored] private CanvasMode mode;
    [Stored] private Camera? camera;
    [Stored] private float planeDistance = 100;
    [Stored] private float scaleFactor = 1;
    [Stored] private float referencePixelsPerUnit = DefaultPixelsPerUnit;
    [Stored] private bool overrideSorting;

    private Canvas? outer;

    /// <summary>The outermost canvas.</summary>
    public Canvas Root => Outer?.Root ?? this;

    /// <summary>Camera mode acts as overlay while there is no camera.</summary>
    public CanvasMode Mode
    {
        get => Root.mode;
        set => ChangeCanvas(ref mode, value);
    }

    /// <summary>The camera that a canvas in camera mode fills, or that pointers reach one in world mode through.</summary>
    public Camera? Camera
    {
        get => Root.camera is { IsAlive: true } alive ? alive : null;
        set => ChangeCanvas(ref camera, value);
    }

    /// <summary>The camera for conversions to and from the screen; null for an overlay.</summary>
    public Camera? EventCamera => Mode switch
    {
        CanvasMode.Camera => Camera,
        CanvasMode.World => Camera ?? Camera.Main,
        _ => null,
    };

    /// <summary>Screen pixels for each canvas unit.</summary>
    public float ScaleFactor
    {
        get => Root.scaleFactor;
        set
        {
            scaleFactor = value;
            Fit();
        }
    }

    /// <summary>A sprite with this many pixels per unit has one pixel for each canvas unit.</summary>
    public float ReferencePixelsPerUnit
    {
        get => Root.referencePixelsPerUnit;
        set => ChangeCanvas(ref referencePixelsPerUnit, value);
    }

    /// <summary>Whether a nested canvas is drawn by its own sorting order, free of the clipping above it.</summary>
    public bool OverridesSorting
    {
        get => overrideSorting;
        set => ChangeCanvas(ref overrideSorting, value);
    }

    /// <summary>A higher order is drawn later. Among equals, so is the canvas that was enabled later.</summary>
    [Stored] public int SortingOrder { get; set; }

    /// <summary>The part of the screen that the root canvas fills.</summary>
    public Rect PixelRect => Mode == CanvasMode.Camera && Camera is { } eye ? eye.PixelRect : new Rect(default, Screen.Size);

    /// <summary>Whether the canvas has draw calls of its own, not merely a share of an outer one's.</summary>
    internal bool IsDrawn => (Outer is null || overrideSorting) && IsShown;

    internal CanvasBatch Batch => field ??= new CanvasBatch(this);

    private Canvas? Outer => IsRunning ? outer : FindOuter();

    private bool IsShown => IsRunning && (outer is null || outer.IsShown);

    private bool IsOverlay => Mode == CanvasMode.Overlay || Mode == CanvasMode.Camera && Camera is null;

    void IDrawable.Draw(DrawList list)
    {
        var belongs = IsOverlay
            ? list.Camera is null
            : list.Sees(SceneObject) && (Mode == CanvasMode.World || list.Camera == Camera);
        if (!belongs || !IsDrawn)
            return;

        if (Mode == CanvasMode.Camera)
            Root.Fit();
        Canvases.RebuildQueued();
        Batch.Draw(list);
    }

    protected override void OnCreate() => Fit();

    protected override void OnEnable()
    {
        outer = FindOuter();
        Canvases.Running.Add(this);
        Drawing.Add(this);
        Announce();
    }

    protected override void OnDisable()
    {
        Canvases.Running.Remove(this);
        Drawing.Remove(this);
        Announce();
    }

    protected override void OnParentChanged() => OnCanvasChanged();

    protected override void OnCanvasChanged()
    {
        outer = FindOuter();
        MarkOrderDirty();
    }

    /// <summary>Positive when the first canvas is drawn over the second.</summary>
    internal static int CompareDrawOrder(Canvas first, Canvas second) => first.DrawOrder().CompareTo(second.DrawOrder());

    /// <summary>The graphics below have come, gone or changed places.</summary>
    internal void MarkOrderDirty()
    {
        Batch.MarkOrderDirty();
        Outer?.MarkOrderDirty();
    }

    /// <summary>Scales and places a root canvas so that it fills the screen or its camera's view.</summary>
    internal void Fit()
    {
        if (mode == CanvasMode.World || Outer is not null)
            return;

        var (rect, pixels) = (RectTransform, PixelRect.Size);
        if (GetComponent<CanvasScaler>() is { IsRunning: true, ScalesWithScreen: true } scaler)
            scaleFactor = scaler.ScaleFor(pixels);
        if (!(scaleFactor > 0 && pixels.Y > 0))
            return;

        var eye = EventCamera;
        rect.Pivot = new Vector2(0.5f);
        rect.SetLength(LayoutAxis.Horizontal, pixels.X / scaleFactor);
        rect.SetLength(LayoutAxis.Vertical, pixels.Y / scaleFactor);
        rect.Position = eye?.ViewportToWorld(new Vector3(0.5f, 0.5f, planeDistance)) ?? new Vector3(pixels / 2, 0);
        rect.Rotation = eye?.Transform.Rotation ?? Quaternion.Identity;

        var pixelSize = eye is null ? 1 : 2 * eye.HalfSizeAt(planeDistance).Y / pixels.Y;
        rect.LocalScale = new Vector3(scaleFactor * pixelSize) / (rect.Parent?.WorldScale ?? Vector3.One);
    }

    private (bool, int, int, float, int) DrawOrder()
    {
        var eye = EventCamera;
        var nearness = eye is null ? 0 : -Vector3.DistanceSquared(eye.Transform.Position, Root.Transform.Position);
        return (IsOverlay, eye?.Order ?? 0, SortingOrder, nearness, Canvases.Running.IndexOf(this));
    }

    private Canvas? FindOuter()
    {
        var found = Transform.Parent?.GetComponentInAncestors<Canvas>(includeInactive: true);
        return found is { IsEnding: true } ? found.FindOuter() : found;
    }

    private void ChangeCanvas<T>(ref T field, T value)
    {
        if (Change(ref field, value))
            Announce();
    }

    private void Announce()
    {
        Fit();
        SceneObject.Notify<CanvasElement>(static element => element.RaiseCanvasChanged(), descendants: true);
    }
}
