namespace Vantorel.Gui;

/// <summary>An element that holds others.</summary>
public interface IGuiElementGroup : IGuiElement
{
    void AddElement(IGuiElement element);
}

/// <summary>A group that renders its elements where its last layout put them, on a box if it has a style.</summary>
public abstract class BaseGuiElementGroup(GuiFormat format, Action? onElementsChanged) : BaseGuiElement(format), IGuiElementGroup
{
    private readonly List<IGuiElement> elements = [];
    private readonly List<Rect> elementBounds = [];
    private readonly GuiPositioning cursor = new(default(Rect));

    /// <summary>Raised after a rendering in which any element has reported a change.</summary>
    public event Action? onElementsChanged = onElementsChanged;

    public int numElements => elements.Count;

    public Rect bounds { get; private set; }

    public virtual void AddElement(IGuiElement element) => elements.Add(element);

    /// <summary>Removes all elements.</summary>
    public void Reset()
    {
        elements.Clear();
        elementBounds.Clear();
    }

    public override Rect CalculateBounds(IGuiPositioning positioning)
    {
        var outer = positioning.position;
        cursor.Reset();
        cursor.position = new Rect(outer.Min, outer.Size - padding.bottomRight);
        cursor.Move(padding.topLeft);

        elementBounds.Clear();
        var (min, max) = (outer.Min, outer.Min + padding.topLeft);
        foreach (var element in elements)
        {
            var area = UpdatePositioning(cursor, element);
            (min, max) = (Vector2.Min(min, area.Min), Vector2.Max(max, area.Max));
            elementBounds.Add(area);
        }

        return bounds = Rect.FromCorners(min, max + padding.bottomRight);
    }

    /// <summary>Gives an element its rectangle and moves the cursor past it.</summary>
    protected abstract Rect UpdatePositioning(IGuiPositioning positioning, IGuiElement element);

    protected override bool RenderElement(Rect position)
    {
        if (elements.Count == 0)
            return false;
        if (format.hasStyle)
            ImmediateGui.Box(bounds, format.content, format.style);

        // A handler may change the group meanwhile; what it adds waits for the next layout.
        var changed = false;
        for (var i = 0; i < elementBounds.Count; i++)
            changed |= elements[i].Render(elementBounds[i]);
        if (changed)
            onElementsChanged?.Invoke();
        return changed;
    }
}

/// <summary>A row. An element without an alignment takes all the width that is left.</summary>
public sealed class GuiElementHorizontalGroup(GuiFormat format, Action? onElementsChanged = null)
    : BaseGuiElementGroup(format, onElementsChanged)
{
    public GuiElementHorizontalGroup(Action? onElementsChanged = null) : this(GuiFormat.blank, onElementsChanged)
    {
    }

    public static GuiElementHorizontalGroup Create(IGuiElementGroup group, GuiFormat? format = null) =>
        AddTo(group, new GuiElementHorizontalGroup(format ?? GuiFormat.blank));

    protected override Rect UpdatePositioning(IGuiPositioning positioning, IGuiElement element)
    {
        var (size, room) = (element.CalculateBounds(positioning).Size, positioning.position);
        var width = element.alignment?.AlignWidth(size.X) ?? MathF.Max(room.Width, size.X);
        positioning.MoveHorizontal(width);
        return room with { Width = width, Height = size.Y };
    }
}

/// <summary>A column. Every element takes its whole width.</summary>
public sealed class GuiElementVerticalGroup(GuiFormat format, Action? onElementsChanged = null)
    : BaseGuiElementGroup(format, onElementsChanged)
{
    public const float indentSpacing = 10;

    public GuiElementVerticalGroup(Action? onElementsChanged = null) : this(GuiFormat.blank, onElementsChanged)
    {
    }

    public static GuiElementVerticalGroup Create(IGuiElementGroup group, GuiFormat? format = null) =>
        AddTo(group, new GuiElementVerticalGroup(format ?? GuiFormat.blank));

    protected override Rect UpdatePositioning(IGuiPositioning positioning, IGuiElement element)
    {
        var (size, room) = (element.CalculateBounds(positioning).Size, positioning.position);
        positioning.MoveVertical(size.Y);
        return room with { Width = MathF.Max(room.Width, size.X), Height = size.Y };
    }
}
