/*
 * Drives text fields and the modal keyboard box through simulated keys, clicks, drags and the
 * clipboard, then compares the text, the events and the drawn vertices. AddField builds a field
 * from a YAML fragment and records what it raises in the shared events list; AddFocused also
 * selects it, which a test needs before typing unless it clicks the field itself.
 */
namespace Engine.Tests;

public sealed class InputFieldTests : CanvasFixture
{
    private readonly List<string> events = [];

    [Theory]
    [InlineData("", "a <b>\t\n😀", "a <b>😀")]
    [InlineData("contentType: IntegerNumber", "-1-2.5x٣", "-125")]
    [InlineData("contentType: DecimalNumber", "1.2.3-", "1.23")]
    [InlineData("contentType: Alphanumeric", "a-B 7é", "aB7")]
    [InlineData("contentType: Name", " anne-marie  o'neil2", "Anne-marie O'neil")]
    [InlineData("contentType: EmailAddress", "a b+c@d@e.f,", "ab+c@de.f")]
    [InlineData("contentType: Pin, characterLimit: 4", "1x23456", "1234")]
    [InlineData("characterLimit: 3", "ab😀c", "abc")]
    [InlineData("isMultiline: true, lineLimit: 2", "a\r\nb\nc", "a\nbc")]
    public void Typing_and_pasting_obey_the_content_type_and_the_limits(string fields, string entered, string expected)
    {
        // Each rune is typed separately, so an emoji arrives whole and not as two surrogates. The
        // same string is then pasted in one go and must be filtered alike. With a limit of 3,
        // "ab😀c" becomes "abc": the emoji needs two UTF-16 units where one is left, but the c
        // after it still fits.
        var field = AddFocused(fields);
        foreach (var rune in entered.EnumerateRunes())
            Host.Type($"{rune}");
        Assert.Equal(expected, field.Text);

        (field.Text, Host.Device.Clipboard) = ("", entered);
        Host.PressKey(Key.V, KeyModifiers.Command);
        Assert.Equal(expected, field.Text);
    }

    // "+" holds Shift and "^" the command key. A bar is typed at the end to show where the caret or selection was.
    [Theory]
    [InlineData("one two", "", "|")]
    [InlineData("one two", "Left", "|one two")]
    [InlineData("one two", "Right Left Left Backspace Delete", "one |o")]
    [InlineData("one two", "End ^Left +Right +Right", "one |o")]
    [InlineData("one two", "Home ^Right ^Backspace", "|two")]
    [InlineData("one two", "Home Backspace End Delete Right A", "one two|")]
    [InlineData("one two", "End +^Left ^X Home ^V", "two|one ")]
    [InlineData("one two", "^C End ^C ^V ^A Right", "one twoone two|")]
    [InlineData("a😀e\u0301", "End Backspace Left", "a|😀")]
    [InlineData("one\none", "End Left Up +Down", "on|e")]
    [InlineData("one", "End +Enter", "one\n|")]
    public void Keys_move_select_and_erase(string text, string keys, string expected)
    {
        var field = AddField("isMultiline: true");
        field.Text = text;
        // Select also selects the whole text, which is why the case without keys ends as a lone
        // bar. In the third case Right collapses that selection to the end, two Lefts put the
        // caret between t and w, and Backspace and Delete take one letter on either side, leaving
        // "one |o".
        field.Select();
        foreach (var key in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The prefixes are stripped to get the key's name and read again as flags, so "+^Left"
            // is Left with Shift and Command together.
            Host.PressKey(
                Enum.Parse<Key>(key.TrimStart('+', '^')),
                (key.Contains('+') ? KeyModifiers.Shift : 0) | (key.Contains('^') ? KeyModifiers.Command : 0));
        }

        Host.Type("|");
        Assert.Equal(expected, field.Text);
    }

    /// <summary>
    /// Ending an edit keeps the new text, except that Escape first puts the old text back and so
    /// raises a second change before the end.
    /// </summary>
    [Theory]
    [InlineData("enter", "changed new,ended new")]
    [InlineData("escape", "changed new,changed old,ended old")]
    [InlineData("click elsewhere", "changed new,ended new")]
    [InlineData("hide", "changed new,ended new")]
    [InlineData("forbid", "changed new,ended new")]
    [InlineData("focus another", "changed new,ended new")]
    public void An_edit_ends_once_and_keeps_its_keys_from_the_game(string ending, string expected)
    {
        var field = AddFocused("text: old");
        Host.Type("new");
        Assert.True(Host.Device.IsEnteringText);

        if (ending is "enter" or "escape")
            Host.PressKey(Enum.Parse<Key>(ending, ignoreCase: true));
        else if (ending == "click elsewhere")
            Host.Click(Vector2.One);
        else if (ending == "hide")
            field.SceneObject.SetActive(false);
        else if (ending == "forbid")
            field.SceneObject.AddComponent<CanvasGroup>().IsInteractable = false;
        else
            KeyboardBox.Open(new KeyboardRequest());

        // Escape must be used up by the field and not reach the game as a back press. The text
        // typed next must add no event, since the field has let go of the keyboard by then.
        Assert.False(Input.BackPressed);
        Host.Type("later");
        Assert.Equal(expected, string.Join(',', events));
        // Only the newly opened box still wants text; after the other endings nothing does.
        Assert.Equal(ending == "focus another", Host.Device.IsEnteringText);
    }

    [Fact]
    public void Setting_the_text_is_silent_only_when_it_is_the_same()
    {
        var field = AddField("text: old");
        var placeholder = field.Placeholder!;
        Assert.False(placeholder.IsEnabled);

        // The first assignment changes nothing and raises nothing. The second turns null into an
        // empty text, which raises one change and brings the placeholder back.
        field.Text = "old";
        field.Text = null;

        Assert.Equal(["changed "], events);
        Assert.True(placeholder.IsEnabled);
    }

    [Fact]
    public void The_pointer_places_the_caret_and_drags_a_selection()
    {
        var field = AddField("text: one two");
        var label = field.GetComponentInChildren<SdfText>()!;

        // A click at caret 3 and a comma give "one, two". Dragging back from 8 to 5 selects "two",
        // which typing then replaces.
        Host.Click(Place(3));
        Host.Type(",");
        Host.Drag(Place(8), Place(5));
        Host.Type("2");

        Assert.Equal("one, 2", field.Text);

        // The layout is asked for again on every call, so positions follow the text as it stands
        // after earlier typing.
        Vector2 Place(int caret) => label.Transform.TransformPoint(new Vector3(label.Arrange().CaretAt(caret).Centre, 0)).XY;
    }

    [Fact]
    public void A_password_is_neither_shown_nor_copied()
    {
        var field = AddFocused("text: secret, contentType: Password");
        // The field was selected whole, so a cut would have had all six letters to take. Both the
        // text and the empty clipboard must stay as they were.
        Host.PressKey(Key.X, KeyModifiers.Command);

        Assert.Equal(("secret", ""), (field.Text, Host.Device.Clipboard));
        Assert.Equal("••••••", field.GetComponentInChildren<SdfText>()!.Text);
    }

    [Fact]
    public void A_long_text_scrolls_to_the_caret_inside_its_box()
    {
        var label = AddFocused("").GetComponentInChildren<SdfText>()!;

        Host.Type(new string('H', 80));
        // While the caret shows, its quad is drawn last, so the last vertex tells where it is: at
        // the right edge after typing and at the left edge after Home.
        Assert.Equal(label.Box.XMax, label.Mesh.Vertices[^1].Position.X, 2f);
        Assert.All(
            label.Mesh.Vertices.ToArray(), vertex => Assert.InRange(vertex.Position.X, label.Box.X - 5, label.Box.XMax + 5));
        Host.PressKey(Key.Home);
        Assert.Equal(label.Box.X, label.Mesh.Vertices[^1].Position.X, 2f);

        // By now the caret has blinked off, leaving just the four vertices of each of the 80
        // glyphs.
        Host.StepSeconds(0.6);
        Assert.Equal(4 * 80, label.Mesh.Vertices.Length);
    }

    [Theory]
    [InlineData("Enter", KeyboardStatus.Done)]
    [InlineData("Escape", KeyboardStatus.Cancelled)]
    [InlineData("Done", KeyboardStatus.Done)]
    [InlineData("Cancel", KeyboardStatus.Cancelled)]
    public void The_keyboard_box_is_modal_until_it_is_answered(string answer, KeyboardStatus status)
    {
        // This field fills the canvas behind the box. It must get neither the click nor the
        // typing, so its text stays empty.
        var behind = Add<InputField>("{ components: [!RectTransform { anchor: Stretch }, !SdfText , !InputField ] }");
        var box = KeyboardBox.Open(new KeyboardRequest("1", KeyboardKind.Numbers, CharacterLimit: 3));
        Host.Click(Vector2.One);
        // The initial "1" is selected and gets replaced, the x is refused as no number, and the
        // limit of 3 drops the 7, which leaves "456".
        Host.Type("4x567");
        Assert.Equal((KeyboardStatus.Visible, "456", "", true), (box.Status, box.Text, behind.Text, KeyboardBox.IsVisible));

        // An answer that names a key is pressed; any other is the label of a button to click.
        if (Enum.TryParse<Key>(answer, out var key))
            Host.PressKey(key);
        else
            Host.Click(OnScreen(box.GetComponentsInChildren<SdfText>().Single(text => text.Text == answer)).Centre);

        Assert.Equal((status, false, false), (box.Status, KeyboardBox.IsVisible, Host.Device.IsEnteringText));
        Assert.False(box.IsAlive || Input.BackPressed);
        // Cancelling by button keeps what was typed, but Escape also reverts the edit to the
        // initial "1".
        Assert.Equal(answer == "Escape" ? "1" : "456", box.Text);
    }

    [Fact]
    public void A_covered_keyboard_box_gets_the_focus_back()
    {
        // The second box opens over the first and takes the typing. Closing it must make the first
        // visible and focused again without another click.
        var (first, second) = (KeyboardBox.Open(new KeyboardRequest()), KeyboardBox.Open(new KeyboardRequest()));
        Host.Type("b");
        Assert.Equal(KeyboardStatus.LostFocus, first.Status);

        Host.PressKey(Key.Enter);
        Host.Type("a");
        Assert.Equal((KeyboardStatus.Visible, "a", "b"), (first.Status, first.Text, second.Text));
    }

    private InputField AddFocused(string fields)
    {
        var field = AddField(fields);
        field.Select();
        return field;
    }

    private InputField AddField(string fields)
    {
        // With two dollar signs only double braces are filled in, so single ones stay YAML. The
        // label comes before the hint, so a search for the first SdfText among the children finds
        // the label.
        var field = Add<InputField>($$"""
            components: [!RectTransform { size: [300, 200] }, !Image , !InputField { placeholder: ./Hint, {{fields}} }]
            children:
              - components: [!RectTransform { anchor: Stretch }, !SdfText { fontSize: 30 }]
              - { name: Hint, components: [!SdfText { text: Name }] }
            """);
        // The handlers are added after loading, so a text set in the YAML is not recorded as a
        // change.
        field.Changed.Raised += text => events.Add($"changed {text}");
        field.EditEnded.Raised += text => events.Add($"ended {text}");
        return field;
    }
}
