namespace Vantorel.Gui;

/// <summary>The cursor of a layout: the room that is left, which shrinks as its origin moves.</summary>
public interface IGuiPositioning
{
    Rect position { get; set; }

    /// <summary>Changing it moves the cursor by the difference, so going back a level undoes the indent.</summary>
    int indentLevel { get; set; }

    void Reset();

    void MoveHorizontal(float distance);

    void MoveVertical(float distance);

    void Move(float horizontal, float vertical);

    void Move(Vector2 distance);
}

/// <inheritdoc cref="IGuiPositioning"/>
public sealed class GuiPositioning(Rect start) : IGuiPositioning
{
    private int internalIndentLevel;

    public GuiPositioning(Vector2 position, Vector2 size) : this(new Rect(position, size))
    {
    }

    public GuiPositioning(float x, float y, float width, float height) : this(new Rect(x, y, width, height))
    {
    }

    public GuiPositioning(IGuiPositioning other) : this(other.position)
    {
    }

    public Rect initialPosition { get; } = start;

    public Rect position { get; set; } = start;

    public int indentLevel
    {
        get => internalIndentLevel;
        set
        {
            MoveHorizontal((value - internalIndentLevel) * GuiElementVerticalGroup.indentSpacing);
            internalIndentLevel = value;
        }
    }

    public void Reset() => (position, internalIndentLevel) = (initialPosition, 0);

    public void MoveHorizontal(float distance) => Move(distance, 0);

    public void MoveVertical(float distance) => Move(0, distance);

    public void Move(float horizontal, float vertical) => Move(new Vector2(horizontal, vertical));

    public void Move(Vector2 distance) => position = new Rect(position.Min + distance, position.Size - distance);
}
