namespace Vantorel.Gui;

/// <summary>A node of a tree that is built once, then laid out and rendered in every pass of the immediate-mode GUI.</summary>
public interface IGuiElement
{
    bool enabled { get; set; }

    GuiPadding padding { get; }

    GuiAlignment? alignment { get; }

    Rect CalculateBounds(IGuiPositioning positioning);

    /// <summary>True when a value has changed.</summary>
    bool Render(Rect position);
}

/// <summary>An element that is as large as its format's content.</summary>
public abstract class BaseGuiElement(GuiFormat format) : IGuiElement, IDisposable
{
    public GuiFormat format { get; } = format;

    public virtual bool enabled { get; set; } = true;

    public virtual GuiPadding padding => format.padding;

    public virtual GuiAlignment? alignment => format.alignment;

    protected virtual GuiStyle? defaultStyle => null;

    protected GuiStyle? Style => format.style ?? defaultStyle;

    public virtual Rect CalculateBounds(IGuiPositioning positioning) =>
        new(positioning.position.Min, format.CalculatePaddedSize(Style?.Measure(format.content) ?? default));

    public virtual bool Render(Rect position)
    {
        (var wasEnabled, ImmediateGui.IsEnabled) = (ImmediateGui.IsEnabled, enabled);
        try
        {
            return RenderElement(position);
        }
        finally
        {
            ImmediateGui.IsEnabled = wasEnabled;
        }
    }

    public virtual void Dispose()
    {
    }

    protected static T AddTo<T>(IGuiElementGroup group, T element) where T : IGuiElement
    {
        group.AddElement(element);
        return element;
    }

    protected abstract bool RenderElement(Rect position);
}

/// <summary>An element that holds a value.</summary>
public abstract class BaseGuiElementValue<TValue>(GuiFormat format, TValue initialValue, Action<TValue>? onValueChanged)
    : BaseGuiElement(format)
{
    private TValue internalValue = initialValue;

    /// <summary>Raised with the new value while the element still holds the old one.</summary>
    public event Action<TValue>? onValueChanged = onValueChanged;

    /// <summary>Stays set, and the element keeps reporting a change, until its owner clears it.</summary>
    public bool valueHasChanged { get; set; }

    public TValue value
    {
        get => internalValue;
        set
        {
            if (EqualityComparer<TValue>.Default.Equals(internalValue, value))
                return;

            onValueChanged?.Invoke(value);
            (internalValue, valueHasChanged) = (value, true);
        }
    }
}
