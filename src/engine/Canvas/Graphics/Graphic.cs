using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>Something that a canvas draws: by default its rectangle, in its colour.</summary>
/// <remarks>Changes only mark it dirty; it is rebuilt once, after the layout and before the drawing.</remarks>
public abstract partial class Graphic : LayoutComponent
{
    [Stored] private Colour colour = Colour.White;
    [Stored] private Material? material;
    [Stored] private bool raycastTarget = true;

    private Canvas? joined;
    private bool verticesDirty, materialDirty, isQueued;

    /// <summary>The colour that the mesh is built in. <see cref="Opacity"/> fades without a rebuild.</summary>
    public virtual Colour Colour
    {
        get => colour;
        set => ChangeVertices(ref colour, value);
    }

    /// <summary>Reads as <see cref="DefaultMaterial"/> while none is assigned.</summary>
    [AllowNull]
    public virtual Material Material
    {
        get => material ?? DefaultMaterial;
        set
        {
            if (Change(ref material, value))
                MarkMaterialDirty();
        }
    }

    public virtual Material DefaultMaterial => Material.DefaultUi;

    /// <summary>The material that is really drawn with.</summary>
    public virtual Material MaterialForDrawing => Material;

    /// <summary>Null draws as white.</summary>
    public virtual Texture? MainTexture => Material.Texture;

    /// <summary>While false, pointers pass through.</summary>
    public bool IsRaycastTarget
    {
        get => raycastTarget;
        set => raycastTarget = value;
    }

    /// <summary>The triangles as last built, in local space.</summary>
    public Geometry<UiVertex> Mesh { get; } = new();

    /// <summary>Whether the mesh would leave any mark.</summary>
    internal bool HasInk { get; private set; }

    internal (Material Material, Texture? Texture) Surface { get; private set; } = (Material.DefaultUi, null);

    public void MarkAllDirty()
    {
        MarkLayoutDirty();
        MarkVerticesDirty();
        MarkMaterialDirty();
    }

    public virtual void MarkVerticesDirty() => Mark(ref verticesDirty);

    /// <summary>The material or the texture is another one now. A change within either needs no mark.</summary>
    public virtual void MarkMaterialDirty() => Mark(ref materialDirty);

    /// <summary>Gives the rectangle the size that the picture has by itself, if it has one.</summary>
    public virtual void SetNativeSize()
    {
    }

    /// <summary>Whether a screen point inside the rectangle hits, as far as the canvas groups and raycast filters go.</summary>
    public virtual bool Raycast(Vector2 screenPoint, Camera? camera)
    {
        using var filters = Scratch<IRaycastFilter>.Borrow();
        for (var node = Transform; node is not null; node = node.Parent)
        {
            node.SceneObject.GetRunningComponents(filters.List);
            if (node.GetComponent<Canvas>() is { OverridesSorting: true })
                break;
        }

        foreach (var filter in filters.List)
        {
            if (!filter.AcceptsRaycast(screenPoint, camera))
                return false;
        }

        return CanvasGroup.EffectOn(Transform).BlocksRaycasts;
    }

    /// <summary>Fills an empty mesh, in local space.</summary>
    protected virtual void PopulateMesh(Geometry<UiVertex> mesh) => mesh.AddRect(RectTransform.Rect, Quads.WholeUv, Colour);

    /// <summary>Populates the mesh anew and runs the object's mesh effects over it.</summary>
    protected virtual void UpdateGeometry()
    {
        HasInk = false;
        Mesh.Clear();
        PopulateMesh(Mesh);

        using var effects = Scratch<IMeshEffect>.Borrow();
        foreach (var effect in SceneObject.GetRunningComponents(effects.List))
            effect.Modify(Mesh);

        var rect = RectTransform.Rect;
        foreach (ref var vertex in Mesh.Edit())
        {
            vertex.GradientUv = (vertex.Position.XY - rect.Min) / Vector2.Max(rect.Size, new Vector2(Vectors.ShortestLength));
            HasInk |= vertex.Colour.A > 0;
        }
    }

    /// <summary>Takes up the present material and texture.</summary>
    protected virtual void UpdateMaterial() => Surface = (MaterialForDrawing, MainTexture);

    /// <summary>Stores a value that the mesh depends on.</summary>
    protected void ChangeVertices<T>(ref T field, T value)
    {
        if (Change(ref field, value))
            MarkVerticesDirty();
    }

    /// <summary>Stores a value that the layout, the mesh and the texture may all depend on.</summary>
    protected void ChangeAll<T>(ref T field, T value)
    {
        if (Change(ref field, value))
            MarkAllDirty();
    }

    /// <summary>Sizes the rectangle regardless of its parent.</summary>
    protected void SetFixedSize(Vector2 size) =>
        (RectTransform.AnchorMax, RectTransform.SizeDelta) = (RectTransform.AnchorMin, size);

    protected override void OnEnable() => Rejoin();

    protected override void OnDisable()
    {
        base.OnDisable();
        joined?.MarkOrderDirty();
    }

    protected override void OnParentChanged() => Rejoin();

    protected override void OnCanvasChanged() => Rejoin();

    protected override void OnSizeChanged()
    {
        MarkVerticesDirty();
        MarkLayoutDirty();
    }

    internal void Rebuild()
    {
        var (rebuildsVertices, rebuildsMaterial) = (verticesDirty && IsRunning, materialDirty && IsRunning);
        verticesDirty = materialDirty = isQueued = false;
        if (rebuildsVertices)
            UpdateGeometry();
        if (rebuildsMaterial)
            UpdateMaterial();
    }

    private void Mark(ref bool dirty)
    {
        // Enabling marks everything, so nothing need be remembered until then.
        if (!IsRunning)
            return;

        dirty = true;
        if (Change(ref isQueued, true))
            Canvases.Queue(this);
    }

    private void Rejoin()
    {
        joined?.MarkOrderDirty();
        (joined, groupAlpha) = (Canvas, null);
        joined?.MarkOrderDirty();
        MarkAllDirty();
    }
}
