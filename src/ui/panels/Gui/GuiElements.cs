/*
 * Defines elements that a group can hold and draws them through ImmediateGui. A Create method
 * builds the element and hands it to AddTo with its group; drawing happens in RenderElement, whose
 * result says whether the element's value has changed. Labels, buttons and spacings have no value
 * and return false, so here only the toggle can report a change.
 */
namespace Vantorel.Gui;

/// <summary>A text or an image.</summary>
public sealed class GuiElementLabel(GuiFormat format) : BaseGuiElement(format)
{
    protected override GuiStyle defaultStyle => ImmediateGui.Skin.Label;

    public static GuiElementLabel Create(IGuiElementGroup group, GuiFormat format) => AddTo(group, new GuiElementLabel(format));

    protected override bool RenderElement(Rect position)
    {
        ImmediateGui.Label(position, format.content, Style);
        return false;
    }
}

/// <summary>A button. A press is not a change of value.</summary>
public sealed class GuiElementButton(GuiFormat format, Action? onPressed) : BaseGuiElement(format)
{
    /// <summary>
    /// In this initializer the name means the constructor's parameter, but in RenderElement it
    /// means the event, so handlers added later are called too.
    /// </summary>
    public event Action? onPressed = onPressed;

    protected override GuiStyle defaultStyle => ImmediateGui.Skin.Button;

    public static GuiElementButton Create(IGuiElementGroup group, GuiFormat format, Action? onPressed) =>
        AddTo(group, new GuiElementButton(format, onPressed));

    protected override bool RenderElement(Rect position)
    {
        if (ImmediateGui.Button(position, format.content, Style))
            onPressed?.Invoke();
        return false;
    }
}

/// <summary>A tick box with a label.</summary>
public sealed class GuiElementToggle(GuiFormat format, bool initialValue, Action<bool>? onValueChanged)
    : BaseGuiElementValue<bool>(format, initialValue, onValueChanged)
{
    protected override GuiStyle defaultStyle => ImmediateGui.Skin.Toggle;

    public static GuiElementToggle Create(
        IGuiElementGroup group, GuiFormat format, bool initialValue, Action<bool>? onValueChanged) =>
        AddTo(group, new GuiElementToggle(format, initialValue, onValueChanged));

    protected override bool RenderElement(Rect position)
    {
        // The new state is stored first, so that valueHasChanged is read with the result of this
        // draw already in place.
        value = ImmediateGui.Toggle(position, value, format.content, Style);
        return valueHasChanged;
    }
}

/// <summary>Empty room.</summary>
public sealed class GuiElementSpacing(Vector2 spacing)
    : BaseGuiElement(new GuiFormat(GuiContent.None, null, 0, 0, 0, 0, GuiAlignment.FixedSize(spacing)))
{
    public const float defaultHorizontal = 4;
    public const float defaultVertical = 4;

    public Vector2 spacing { get; } = spacing;

    public static GuiElementSpacing Create(IGuiElementGroup group, Vector2 spacing) =>
        AddTo(group, new GuiElementSpacing(spacing));

    public static GuiElementSpacing Create(IGuiElementGroup group, float spacing) => Create(group, spacing, spacing);

    public static GuiElementSpacing Create(IGuiElementGroup group, float horizontal, float vertical) =>
        Create(group, new Vector2(horizontal, vertical));

    public static GuiElementSpacing CreateDefault(IGuiElementGroup group) => Create(group, defaultHorizontal, defaultVertical);

    /// <summary>
    /// Returns the spacing as it stands, without padding. In the alignment given to the base a
    /// length of 0 means no limit, but here it stays 0: with the cursor at (10, 20), a spacing of
    /// (0, 8) gives a rectangle at that point, 0 wide and 8 high.
    /// </summary>
    public override Rect CalculateBounds(IGuiPositioning positioning) => new(positioning.position.Min, spacing);

    protected override bool RenderElement(Rect position) => false;
}
