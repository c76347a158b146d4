/*
 * Show stores the edit and marks the label's mesh dirty, and Blink does the same when the caret
 * has to appear or vanish. Modify then appends the selection or caret to the mesh, works out the
 * scroll from the caret's place, and shifts and crops the quads. CaretUnder and CaretInNextLine
 * turn places back into text indices, using the label's unscrolled layout.
 */
namespace Engine;

/// <summary>Adds an input field's caret and selection to its text's mesh, and scrolls a text that is too long for it.</summary>
internal sealed class InputCaret : Component, IMeshEffect
{
    private const double BlinkSeconds = 0.5;

    // In ems. The bleed leaves room for the caret and for letters that reach beyond their advance.
    private const float CaretWidth = 0.07f, CaretInset = 0.1f, Bleed = 0.1f;

    private TextEdit? edit;
    /// <summary>
    /// Kept between meshes, so the text moves just far enough to bring the caret back into the box.
    /// </summary>
    private Vector2 scroll;
    private double editTime;
    private bool isLit;

    public Colour SelectionColour { get; set; }

    private SdfText Label => field ??= RequireComponent<SdfText>();

    /// <summary>Null shows neither caret nor selection.</summary>
    public void Show(TextEdit? current)
    {
        (edit, editTime, isLit) = (current, FrameClock.RealTime, true);
        Label.MarkVerticesDirty();
    }

    public void Blink()
    {
        // The caret is lit in the first half of each second since the last edit: at 0.7 s it is
        // due to be dark, at 1.2 s lit. The mesh is dirtied only when that differs from isLit.
        if (isLit == (FrameClock.RealTime - editTime) % (2 * BlinkSeconds) < BlinkSeconds)
            return;

        isLit = !isLit;
        Label.MarkVerticesDirty();
    }

    /// <summary>
    /// The layout knows nothing of the scroll, so it is taken off the point first. Null if the
    /// point cannot be projected onto the label.
    /// </summary>
    public int? CaretUnder(PointerData data) =>
        Label.RectTransform.TryScreenToLocal(data.Position, data.PressCamera, out var point)
            ? Label.Arrange().CaretNear(point - scroll)
            : null;

    public int CaretInNextLine(int caret, bool upwards)
    {
        var layout = Label.Arrange();
        var place = layout.CaretAt(caret);
        return layout.CaretNear(place.Centre + new Vector2(0, upwards ? place.Height : -place.Height));
    }

    public void Modify(Geometry<UiVertex> mesh)
    {
        var (size, layout) = (Label.FittedFontSize, Label.Arrange());
        var caret = layout.CaretAt(edit?.Caret ?? 0);
        if (edit is { HasSelection: true } selection)
        {
            for (var line = 0; line < layout.LineCount; line++)
                AddSolid(mesh, layout.Cover(line, selection.Start, selection.End), SelectionColour);
        }
        else if (edit is not null && isLit)
            AddSolid(mesh, (new Insets(-CaretWidth / 2, CaretInset) * size).Shrink(caret), Label.Colour);

        var axis = Label.Wraps ? LayoutAxis.Vertical : LayoutAxis.Horizontal;
        var (first, last) = (layout.CaretAt(0), layout.CaretAt(Label.Text.Length));
        var (low, high) = (Label.Box.Min.Along(axis), Label.Box.Max.Along(axis));
        // The scroll may run from least to most. With a box of 0 to 100 and a text of 0 to 150,
        // that is -50 to 0; a text of 0 to 80 gives 20 and 0, so it fits and is not scrolled.
        var least = high - Vector2.Max(first.Max, last.Max).Along(axis);
        var most = low - Vector2.Min(first.Min, last.Min).Along(axis);
        if (least >= most)
        {
            scroll = default;
            return;
        }

        // In that box a caret at 120 turns a scroll of 0 into -20. Without an edit the caret
        // counts as index 0, which brings the start back into view.
        var following = Scalars.Clamp(scroll.Along(axis), low - caret.Min.Along(axis), high - caret.Max.Along(axis));
        scroll = Vector2.Zero.With(axis, Scalars.Clamp(following, least, most));
        ScrollAndCrop(mesh.Edit(), axis, low - Bleed * size, high + Bleed * size);
    }

    // A weight this great swells any part of the distance field to full cover.
    private static void AddSolid(Geometry<UiVertex> mesh, Rect area, Colour colour)
    {
        mesh.AddRect(area, default, colour);
        foreach (ref var vertex in mesh.Edit()[^4..])
            vertex.Weight = 1;
    }

    private void ScrollAndCrop(Span<UiVertex> vertices, LayoutAxis axis, float low, float high)
    {
        for (; !vertices.IsEmpty; vertices = vertices[4..])
        {
            // Corners 0 and 2 are opposite, so this is the quad's extent. A cut corner moves its
            // Uv in proportion, which crops the glyph instead of squeezing it; a quad wholly
            // outside collapses to nothing.
            var length = (vertices[2].Position - vertices[0].Position).XY.Along(axis);
            var uvPerUnit = length > 0 ? (vertices[2].Uv - vertices[0].Uv).Along(axis) / length : 0;
            foreach (ref var vertex in vertices[..4])
            {
                var place = vertex.Position.XY + scroll;
                var cut = Vector2.Zero.With(axis, Scalars.Clamp(place.Along(axis), low, high) - place.Along(axis));
                (vertex.Position, vertex.Uv) = (new Vector3(place + cut, 0), vertex.Uv + cut * uvPerUnit);
            }
        }
    }
}
