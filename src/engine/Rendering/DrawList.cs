using System.Runtime.InteropServices;

namespace Engine;

/// <summary>What one camera draws, or what is laid over the screen after all cameras.</summary>
public sealed class DrawList
{
    private readonly List<DrawItem> items = [];
    private readonly List<SortKey> order = [];
    private readonly Plane[] frustum = new Plane[6];
    private Vector3 eye;

    internal DrawList(Camera? camera) => Camera = camera;

    /// <summary>Null for the overlay, whose space is screen pixels from the bottom left, without depth.</summary>
    public Camera? Camera { get; }

    public Matrix4x4 ViewProjection { get; private set; }

    public int Count => items.Count;

    /// <summary>The items in the order of drawing: opaque ones from near to far, then the transparent ones.</summary>
    public ref readonly DrawItem this[int index] => ref CollectionsMarshal.AsSpan(items)[order[index].Index];

    /// <summary>Whether this is the list of a camera that shows an object's layer.</summary>
    public bool Sees(SceneObject sceneObject) => Camera is not null && (Camera.LayerMask & 1 << sceneObject.Layer) != 0;

    /// <summary>Whether any of a box in the world may be in view.</summary>
    public bool Sees(in Bounds bounds)
    {
        foreach (var plane in frustum)
        {
            if (Plane.DotCoordinate(plane, bounds.Centre) + Vector3.Dot(Vector3.Abs(plane.Normal), bounds.Extents) < 0)
                return false;
        }

        return true;
    }

    /// <summary>Adds an item. The transparent items of a group are drawn together, at the group's order and distance.</summary>
    public void Add(in DrawItem item, SortingGroup? group = null)
    {
        var distance = DistanceTo(item.SortingPoint);
        order.Add(item.IsTransparent switch
        {
            false => new SortKey(int.MinValue, distance, 0, 0, items.Count),
            true when group is null => new SortKey(item.SortingOrder, -distance, 0, 0, items.Count),
            true =>
                new SortKey(group.SortingOrder, -DistanceTo(group.Transform.Position), item.SortingOrder, -distance, items.Count),
        });
        items.Add(item);
    }

    internal void Begin()
    {
        Clear();
        eye = Camera?.Transform.Position ?? default;
        ViewProjection = Camera?.ViewProjection
            ?? Matrix4x4.CreateScale(2f / Screen.Width, 2f / Screen.Height, 0) * Matrix4x4.CreateTranslation(-1, -1, 0);

        var columns = Matrix4x4.Transpose(ViewProjection);
        for (var axis = 0; axis < 3; axis++)
            (frustum[axis], frustum[axis + 3]) = (new(columns.W + columns[axis]), new(columns.W - columns[axis]));
    }

    internal void End() => order.Sort();

    internal void Clear()
    {
        items.Clear();
        order.Clear();
    }

    /// <summary>The square of the distance from the camera to the nearest point of a box, or 0 without a camera.</summary>
    public float DistanceTo(in Bounds bounds) => DistanceTo(Vector3.Clamp(eye, bounds.Min, bounds.Max));

    private float DistanceTo(Vector3 point) => Camera is null ? 0 : Vector3.DistanceSquared(point, eye);

    private readonly record struct SortKey(int Order, float Depth, int InnerOrder, float InnerDepth, int Index)
        : IComparable<SortKey>
    {
        public int CompareTo(SortKey other) =>
            Order != other.Order ? Order.CompareTo(other.Order)
            : Depth != other.Depth ? Depth.CompareTo(other.Depth)
            : InnerOrder != other.InnerOrder ? InnerOrder.CompareTo(other.InnerOrder)
            : InnerDepth != other.InnerDepth ? InnerDepth.CompareTo(other.InnerDepth)
            : Index - other.Index;
    }
}
