/*
 * Turns the tree of objects under a canvas into draw items, with only as much work at each drawing
 * as the changes call for. Draw collects the graphics again if their order is dirty, refreshes
 * each one, merges them all if a merge has fallen due, then resolves the clips and adds one item
 * for each run whose clip is not empty. The lists of graphics and slots run parallel, and slots,
 * runs and clips refer to one another by index. Collecting therefore replaces graphics, slots and
 * clips together and makes a merge due, which builds the runs anew.
 */
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>A canvas's graphics, merged into one geometry in the canvas's own space, so that moving the canvas is free.</summary>
/// <remarks>A graphic that moves, fades or changes within its triangles has only its own vertices rewritten.</remarks>
internal sealed class CanvasBatch(Canvas canvas)
{
    private const int NoClip = -1;

    private readonly Geometry<UiVertex> geometry = new();
    private readonly List<Graphic> graphics = [];
    private readonly List<Slot> slots = [];
    private readonly List<Clip> clips = [];
    private readonly List<Run> runs = [];
    private bool orderDirty = true, mergeDue;
    /// <summary>
    /// The box around the merged vertices in canvas space, used for culling. Each merge starts it
    /// at the origin and rewrites only widen it, so it may be larger than the graphics need but
    /// does not cut any off.
    /// </summary>
    private Vector3 lowest, highest;

    /// <summary>In the order of drawing.</summary>
    public ReadOnlySpan<Graphic> Graphics
    {
        get
        {
            UpdateOrder();
            // The span looks into the list itself, so use it up before the order is next
            // collected.
            return CollectionsMarshal.AsSpan(graphics);
        }
    }

    public void MarkOrderDirty() => orderDirty = true;

    public void Draw(DrawList list)
    {
        UpdateOrder();
        // All refreshes come before the merge, which reads the tints and poses they store. Slots
        // are structs, so each is passed by reference into the list to keep what is noted.
        for (var i = 0; i < graphics.Count; i++)
            Refresh(graphics[i], ref CollectionsMarshal.AsSpan(slots)[i]);
        if (mergeDue)
            Merge();

        ref readonly var toWorld = ref canvas.Transform.LocalToWorld;
        if (runs.Count == 0 || list.Camera is not null && !list.Sees(Bounds.FromCorners(lowest, highest).Transformed(toWorld)))
            return;

        // Worked out at each drawing that gets this far, so a clip that moves needs neither a
        // merge nor new vertices.
        UpdateClips();
        foreach (var run in runs)
        {
            Rect? area = run.Clip == NoClip ? null : clips[run.Clip].Area;
            if (area is { Width: <= 0 } or { Height: <= 0 })
                continue;

            list.Add(new DrawItem(geometry, run.Surface.Material, toWorld)
            {
                Indices = run.Start..run.End,
                Texture = run.Surface.Texture,
                Clip = area,
                SortingOrder = canvas.SortingOrder,
                SortingPoint = canvas.Root.Transform.Position,
            });
        }
    }

    private void UpdateOrder()
    {
        if (!orderDirty)
            return;

        (orderDirty, mergeDue) = (false, true);
        graphics.Clear();
        slots.Clear();
        clips.Clear();
        Collect(canvas.SceneObject, NoClip);
    }

    /// <summary>
    /// Goes depth first with an object's own graphics before its children's, so children are drawn
    /// over parents. It also lists each clip after the one that encloses it, as UpdateClips needs.
    /// </summary>
    private void Collect(SceneObject node, int clip)
    {
        var clipBelow = clip;
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { IsRunning: true } graphic)
            {
                graphics.Add(graphic);
                // Takes the clip from above, not clipBelow: a clip cuts what is below its object,
                // not the graphics beside it.
                slots.Add(new Slot { Clip = clip });
            }
            else if (node.Components[i] is RectClip { IsRunning: true } clipper)
            {
                clipBelow = clips.Count;
                clips.Add(new Clip(clipper.RectTransform, clip));
            }
        }

        // A nested canvas that overrides sorting is left out because it draws its own branch. One
        // that is not running hides its branch.
        foreach (var child in node.Transform.ChildSpan)
        {
            if (child.SceneObject.IsActive
                && child.GetComponent<Canvas>() is null or { IsRunning: true, OverridesSorting: false })
                Collect(child.SceneObject, clipBelow);
        }
    }

    /// <summary>Notes what has changed about a graphic, and rewrites its vertices if that is all it takes.</summary>
    private void Refresh(Graphic graphic, ref Slot slot)
    {
        var (tint, worldVersion) = (graphic.EffectiveTint, graphic.Transform.WorldVersion);
        var changed = tint != slot.Tint;
        slot.Tint = tint;
        // If only the canvas has moved, the pose relative to it comes out equal and no vertices
        // are rewritten.
        if (worldVersion != slot.WorldVersion)
        {
            var pose = ToCanvas(graphic.Transform);
            changed |= pose != slot.Pose;
            (slot.WorldVersion, slot.Pose) = (worldVersion, pose);
        }

        if (graphic.Mesh.Version != slot.MeshVersion)
        {
            (changed, slot.MeshVersion) = (true, graphic.Mesh.Version);
            mergeDue = mergeDue || slot.IsMerged && !HasSameTriangles(graphic.Mesh, slot);
        }

        // Runs are looked up only for merged slots. After a new collection no slot is merged, so
        // the indices of old runs go unused.
        mergeDue |= IsVisible(graphic, slot) != slot.IsMerged || slot.IsMerged && graphic.Surface != runs[slot.Run].Surface;
        // With a merge due, writing here would be wasted, and the slot's ranges may no longer fit
        // the mesh.
        if (changed && slot.IsMerged && !mergeDue)
            Write(graphic.Mesh.Vertices, geometry.Edit().Slice(slot.FirstVertex, slot.VertexCount), slot);
    }

    private static bool IsVisible(Graphic graphic, in Slot slot) => graphic.HasInk && slot.Tint.A > 0;

    /// <summary>
    /// Merged indices are offset by the slot's first vertex: with FirstVertex 4, a mesh index of 2
    /// must be found as 6.
    /// </summary>
    private bool HasSameTriangles(Geometry<UiVertex> mesh, in Slot slot)
    {
        if (mesh.Vertices.Length != slot.VertexCount || mesh.Indices.Length != slot.IndexCount)
            return false;

        var merged = geometry.Indices.Slice(slot.FirstIndex, slot.IndexCount);
        for (var i = 0; i < merged.Length; i++)
        {
            if (merged[i] != mesh.Indices[i] + slot.FirstVertex)
                return false;
        }

        return true;
    }

    private void Merge()
    {
        (mergeDue, lowest, highest) = (false, default, default);
        geometry.Clear();
        runs.Clear();
        for (var i = 0; i < graphics.Count; i++)
        {
            var (graphic, mesh) = (graphics[i], graphics[i].Mesh);
            ref var slot = ref CollectionsMarshal.AsSpan(slots)[i];
            slot.IsMerged = IsVisible(graphic, slot);
            if (!slot.IsMerged)
                continue;

            (slot.FirstVertex, slot.VertexCount) = (geometry.Vertices.Length, mesh.Vertices.Length);
            (slot.FirstIndex, slot.IndexCount) = (geometry.Indices.Length, mesh.Indices.Length);
            Write(mesh.Vertices, geometry.Append(mesh.Vertices, mesh.Indices), slot);

            // Only the last run may grow, since joining an earlier one would change the order of
            // drawing. Two neighbours of 6 indices each that match turn the run 0..6 into 0..12.
            if (runs is [.., var last] && last.Surface == graphic.Surface && last.Clip == slot.Clip)
                runs[^1] = last with { End = geometry.Indices.Length };
            else
                runs.Add(new Run(graphic.Surface, slot.Clip, slot.FirstIndex, geometry.Indices.Length));
            slot.Run = runs.Count - 1;
        }
    }

    private void Write(ReadOnlySpan<UiVertex> from, Span<UiVertex> to, in Slot slot)
    {
        for (var i = 0; i < from.Length; i++)
        {
            var position = Vector3.Transform(from[i].Position, slot.Pose);
            to[i] = from[i] with { Position = position, Colour = from[i].Colour * slot.Tint };
            (lowest, highest) = (Vector3.Min(lowest, position), Vector3.Max(highest, position));
        }
    }

    private void UpdateClips()
    {
        foreach (ref var clip in CollectionsMarshal.AsSpan(clips))
        {
            // Outer clips stand earlier in the list, so their areas are already final, narrowed by
            // all the clips above them.
            var own = RectTransform.BoundsOf(clip.Frame.Rect, ToCanvas(clip.Frame));
            clip.Area = clip.Outer == NoClip ? own : own.Intersect(clips[clip.Outer].Area);
        }
    }

    // Built from local poses alone, it is exactly the same wherever the canvas is.
    private Matrix4x4 ToCanvas(Transform? node) =>
        node is null || node == canvas.Transform ? Matrix4x4.Identity : node.LocalToParent * ToCanvas(node.Parent);

    /// <summary>How a graphic was last seen, and where it is in the merged geometry.</summary>
    private struct Slot
    {
        public int Clip, Run;
        /// <summary>
        /// Null in a new slot differs from every version, so the first refresh takes the pose and
        /// the mesh version.
        /// </summary>
        public int? WorldVersion, MeshVersion;
        public Matrix4x4 Pose;
        public Colour Tint;
        public bool IsMerged;
        /// <summary>
        /// Ranges in the merged geometry, valid only while IsMerged is true.
        /// </summary>
        public int FirstVertex, VertexCount, FirstIndex, IndexCount;
    }

    private record struct Clip(RectTransform Frame, int Outer, Rect Area = default);

    /// <summary>Neighbours in the order of drawing that share one draw call.</summary>
    private readonly record struct Run((Material Material, Texture? Texture) Surface, int Clip, int Start, int End);
}
