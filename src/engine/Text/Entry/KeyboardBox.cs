/*
 * Open builds a canvas of its own with a panel, an input field and two buttons, then focuses the
 * field. Enabled boxes stand in Showing in the order they were enabled, and the last one holds the
 * focus while the others report LostFocus. Enter, Escape and the buttons all lead to Close, which
 * records the outcome, disables the box and destroys its object.
 */
namespace Engine;

/// <summary>The on-screen keyboard, which on a desktop is a modal text box: Enter is done, and Escape cancels.</summary>
/// <remarks>Poll its <see cref="Status"/>. That and its <see cref="Text"/> stay readable after it has closed.</remarks>
public sealed class KeyboardBox : Component
{
    private const float FontSize = 56, Gap = 40, RowHeight = 130, ButtonWidth = 400;

    private static readonly List<KeyboardBox> Showing = [];
    private static readonly Colour Ink = new(0.16f, 0.18f, 0.3f), Faint = new(0.55f, 0.57f, 0.66f);
    private static readonly Colour Well = new(0.92f, 0.93f, 0.97f);
    private static readonly Colour Accent = new(0.24f, 0.56f, 0.98f), Warning = new(0.95f, 0.33f, 0.33f);
    private static readonly RoundedSprite Rounded = new() { Radius = 36 };

    private InputField input = null!;
    /// <summary>
    /// Set by Close alone, so a box that is destroyed in any other way reads as cancelled.
    /// </summary>
    private bool isDone;

    /// <summary>Whether any box is open.</summary>
    public static bool IsVisible => Showing.Count > 0;

    /// <summary>
    /// The order matters: a finished box is no longer running either, so isDone is asked first.
    /// Showing[^1] comes after the running check because it would throw on an empty list.
    /// </summary>
    public KeyboardStatus Status => isDone ? KeyboardStatus.Done
        : !IsRunning ? KeyboardStatus.Cancelled
        : Showing[^1] == this ? KeyboardStatus.Visible
        : KeyboardStatus.LostFocus;

    public string Text => input.Text;

    public static KeyboardBox Open(KeyboardRequest request)
    {
        var root = new SceneObject("Keyboard");
        root.KeepAcrossScenes();
        root.AddComponent<Canvas>().SortingOrder = short.MaxValue;
        root.AddComponent<CanvasScaler>();
        root.AddComponent<CanvasRaycaster>();
        root.AddComponent<Image>().Colour = Colour.Black with { A = 0.6f };

        // These stay idle if the scene has its own.
        root.AddComponent<EventSystem>();
        root.AddComponent<InputModule>();

        var box = root.AddComponent<KeyboardBox>();
        // Build assigns input, so it has to run before Focus and before anything reads Text.
        box.Build(request);
        box.input.Focus();
        return box;
    }

    protected override void OnEnable() => Showing.Add(this);

    protected override void OnDisable() => Showing.Remove(this);

    // A click beside the field must not leave the keys to the game.
    protected override void OnLateStep()
    {
        // Focus does nothing if the field already has it. A covered box stays out, or two boxes
        // would take the focus from each other every frame; it takes the keys again once it is
        // last in Showing.
        if (Status == KeyboardStatus.Visible)
            input.Focus();
    }

    private static T AddChild<T>(Component parent, AnchorPreset anchor) where T : Graphic
    {
        var child = new SceneObject(typeof(T).Name).AddComponent<RectTransform>();
        child.SetParent(parent.Transform, keepWorldPose: false);
        child.AnchorTo(anchor);
        return child.SceneObject.AddComponent<T>();
    }

    private static Image AddPlate(Component parent, AnchorPreset anchor, Vector2 offset, Vector2 size, Colour colour)
    {
        var plate = AddChild<Image>(parent, anchor);
        (plate.Sprite, plate.Colour) = (Rounded, colour);
        (plate.RectTransform.AnchoredPosition, plate.RectTransform.SizeDelta) = (offset, size);
        return plate;
    }

    private static SdfText AddText(Component parent, string text, Colour colour, TextAnchor alignment)
    {
        var label = AddChild<SdfText>(parent, AnchorPreset.Stretch);
        (label.Text, label.Colour, label.Alignment, label.FontSize) = (text, colour, alignment, FontSize);
        label.Margin = new Insets(Gap, (RowHeight - label.PreferredSize(float.PositiveInfinity).Y) / 2);
        return label;
    }

    private void Build(KeyboardRequest request)
    {
        // The well is as wide as both buttons and the gap between them, 2 * 400 + 40 = 840. The
        // panel adds a gap at each side, and in height a button row and three gaps: 920 by 380 for
        // a single line.
        var wellSize = new Vector2(2 * ButtonWidth + Gap, request.Multiline ? 3 * RowHeight : RowHeight);
        var panelSize = wellSize + new Vector2(2 * Gap, 3 * Gap + RowHeight);
        var panel = AddPlate(this, AnchorPreset.Centre, new Vector2(0, RowHeight), panelSize, Colour.White);
        var well = AddPlate(panel, AnchorPreset.Top, new Vector2(0, -Gap), wellSize, Well);
        var alignment = request.Multiline ? TextAnchor.TopLeft : TextAnchor.Left;
        // This text has to exist before the field is added and come ahead of the placeholder,
        // since the field takes a text it finds below it as its label and throws if there is none.
        AddText(well, "", Ink, alignment);

        input = well.SceneObject.AddComponent<InputField>();
        input.Placeholder = AddText(well, request.Placeholder, Faint, alignment);
        (input.IsMultiline, input.IsSecret, input.CharacterLimit) = (request.Multiline, request.Secure, request.CharacterLimit);
        input.ContentType = request.Kind switch
        {
            KeyboardKind.Numbers => InputContent.IntegerNumber,
            KeyboardKind.Decimal => InputContent.DecimalNumber,
            KeyboardKind.EmailAddress => InputContent.EmailAddress,
            _ => InputContent.Standard,
        };
        // The setter skips the rules, so a text of 8 characters stays whole under a limit of 5.
        // Null becomes an empty text.
        input.Text = request.Text;
        // Losing the focus does not raise Answered, so a click beside the field leaves the box
        // open.
        input.Answered += Close;

        AddButton("Cancel", AnchorPreset.BottomLeft, Gap, Faint, done: false);
        AddButton("Done", AnchorPreset.BottomRight, -Gap, request.Alert ? Warning : Accent, done: true);

        void AddButton(string caption, AnchorPreset anchor, float x, Colour colour, bool done)
        {
            var plate = AddPlate(panel, anchor, new Vector2(x, Gap), new Vector2(ButtonWidth, RowHeight), colour);
            AddText(plate, caption, Colour.White, TextAnchor.Centre).Style = TextStyles.Bold;
            plate.SceneObject.AddComponent<Button>().Clicked.Raised += () => Close(done);
        }
    }

    /// <summary>
    /// Disabling takes the box out of Showing, so the one below can become visible without waiting
    /// for the destruction. The input reference is kept, which is why Text can still be read.
    /// </summary>
    private void Close(bool done)
    {
        (isDone, IsEnabled) = (done, false);
        SceneObject.Destroy();
    }
}
