using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>A box to type in. What it holds is shown as it stands, tags and all, by a text below it.</summary>
/// <remarks>While it has the focus it takes every key. Enter keeps the typing and Escape undoes it; both end the edit.</remarks>
public sealed partial class InputField : Selectable, IDragHandler
{
    private const char Mask = '•';

    [Stored] private string text = "";
    [Stored] private InputContent contentType;
    [Stored] private SdfText? label;
    [Stored] private Colour selectionColour = new(0.3f, 0.6f, 1, 0.35f);

    private static InputField? focused;

    private int anchor, caret;
    private string textAtFocus = "";
    private InputCaret? view;

    /// <summary>Setting it ignores the content type and the limits, and is silent if the text is the same.</summary>
    [AllowNull]
    public string Text
    {
        get => text;
        set
        {
            if ((value ??= "") != text)
                Edit = TextEdit.AtEndOf(value);
        }
    }

    public InputContent ContentType
    {
        get => contentType;
        set
        {
            if (Change(ref contentType, value))
                Show();
        }
    }

    /// <summary>Shown while the field is empty.</summary>
    [Stored] public Graphic? Placeholder { get; set; }

    /// <summary>The longest text that can be typed; 0 is no limit.</summary>
    [Stored] public int CharacterLimit { get; set; }

    /// <summary>Whether the text wraps, and Shift with Enter begins a line.</summary>
    [Stored] public bool IsMultiline { get; set; }

    /// <summary>The most lines that can be typed; 0 is no limit.</summary>
    [Stored] public int LineLimit { get; set; }

    /// <summary>Hides an on-screen keyboard's own line of text. A desktop has none, so this is only kept.</summary>
    [Stored] public bool HidesKeyboardLine { get; set; }

    /// <summary>The text is another now, whoever changed it.</summary>
    [Stored] public ContentEvent<string> Changed { get; } = new();

    /// <summary>The field has lost the focus, in whatever way.</summary>
    [Stored] public ContentEvent<string> EditEnded { get; } = new();

    public bool IsFocused => focused == this;

    /// <summary>Hides the text although the content type does not.</summary>
    internal bool IsSecret { get; set; }

    private bool IsMasked => IsSecret || contentType is InputContent.Password or InputContent.Pin;

    private TextEdit Edit
    {
        get => new(text, anchor, caret);
        set
        {
            (anchor, caret) = (value.Anchor, value.Caret);
            var changed = Change(ref text, value.Text);
            Show();
            if (changed)
                Changed.Raise(text);
        }
    }

    /// <summary>Begins an edit, with the whole text selected.</summary>
    public void Focus()
    {
        if (IsFocused || !AcceptsInput)
            return;

        focused?.EndEdit();
        (focused, textAtFocus, Device.Keyboard.IsEnteringText) = (this, text, true);
        Edit = Edit.SelectAll();
        Select();
    }

    private void EndEdit()
    {
        if (!IsFocused)
            return;

        (focused, Device.Keyboard.IsEnteringText) = (null, false);
        Show();
        if (EventSystem.Current is { } events && events.Selected == SceneObject)
            events.Select(null);
        EditEnded.Raise(text);
    }

    public override void OnSelect()
    {
        base.OnSelect();
        Focus();
    }

    public override void OnDeselect()
    {
        base.OnDeselect();
        EndEdit();
    }

    public override void OnPointerDown(PointerData data)
    {
        base.OnPointerDown(data);
        MoveCaretTo(data, selecting: false);
    }

    public void OnDrag(PointerData data) => MoveCaretTo(data, selecting: true);

    protected override void OnCreate()
    {
        label ??= GetComponentInChildren<SdfText>() ?? throw new InvalidOperationException($"{this} has no text below it.");
        view = label.SceneObject.GetOrAddComponent<InputCaret>();
        view.SelectionColour = selectionColour;
        Show();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EndEdit();
    }

    private void MoveCaretTo(PointerData data, bool selecting)
    {
        if (IsFocused && Accepts(data) && view?.CaretUnder(data) is { } under)
            Edit = Edit.MoveTo(under, selecting);
    }

    private void Show()
    {
        if (label is null || view is null)
            return;

        (label.IsRich, label.Wraps, label.Overflow) = (false, IsMultiline, TextOverflow.Spill);
        label.Text = IsMasked ? new string(Mask, text.Length) : text;
        view.Show(IsFocused ? Edit : null);
        Placeholder?.IsEnabled = text == "";
    }
}
