/*
 * TakeKeys hands the frame's keystrokes to the focused field, where ReadKeys inserts typed text
 * through the rules and sends other keys to Press. Nearly every key ends in an assignment to Edit,
 * which stores text and selection, redraws the field and raises Changed if the text differs.
 */
namespace Engine;

public sealed partial class InputField
{
    /// <summary>Raised after <see cref="EditEnded"/>: with true if Enter ended the edit, with false if Escape did.</summary>
    internal event Action<bool>? Answered;

    private InputRules Rules => new(contentType, CharacterLimit, IsMultiline, LineLimit);

    /// <summary>Gives the frame's typing to the focused field, before anything else can take Escape for the back key.</summary>
    internal static void TakeKeys()
    {
        if (focused is not null)
            Faults.Guard(focused, static field => field.ReadKeys());
    }

    private void ReadKeys()
    {
        if (!AcceptsInput)
        {
            EndEdit();
            return;
        }

        view?.Blink();
        // Enter, Escape or a Changed handler can end the edit midway, so the focus is checked
        // before each keystroke. The rest are not typed, yet are still consumed below.
        for (var i = 0; i < Input.Keystrokes.Length && IsFocused; i++)
        {
            if (Input.Keystrokes[i].Text is { } typed)
                Edit = Edit.Insert(typed, Rules);
            else
                Press(Input.Keystrokes[i].Key, Input.Keystrokes[i].Modifiers);
        }

        Input.ConsumeKeys();
    }

    private void Press(Key key, KeyModifiers modifiers)
    {
        var (shift, command) = ((modifiers & KeyModifiers.Shift) != 0, (modifiers & KeyModifiers.Command) != 0);
        switch (key)
        {
            case Key.Enter when shift && IsMultiline:
                Edit = Edit.Insert("\n", Rules);
                break;
            case Key.Enter or Key.Escape:
                // The old text goes back before EndEdit, so that EditEnded reports the restored
                // text.
                if (key == Key.Escape)
                    Text = textAtFocus;
                EndEdit();
                Answered?.Invoke(key == Key.Enter);
                break;
            case Key.Backspace or Key.Delete:
                Edit = Edit.Erase(forwards: key == Key.Delete, byWord: command);
                break;
            case Key.Left or Key.Right:
                Edit = Edit.Step(forwards: key == Key.Right, byWord: command, selecting: shift);
                break;
            // The guard covers both keys. In a single-line field they fall through to the next
            // case, where Up acts as Home and Down as End.
            case Key.Up or Key.Down when IsMultiline && view is not null:
                Edit = Edit.MoveTo(view.CaretInNextLine(caret, upwards: key == Key.Up), shift);
                break;
            case Key.Home or Key.Up or Key.End or Key.Down:
                Edit = Edit.MoveTo(key is Key.Home or Key.Up ? 0 : text.Length, shift);
                break;
            case Key.A when command:
                Edit = Edit.SelectAll();
                break;
            // A masked field matches no case here, so its text is neither copied nor cut.
            case Key.C or Key.X when command && Edit.HasSelection && !IsMasked:
                Device.Keyboard.Clipboard = Edit.Selection;
                if (key == Key.X)
                    Edit = Edit.Erase(forwards: true);
                break;
            case Key.V when command:
                // Pasting is judged character by character like typing: "12a3" goes into an
                // integer field as "123".
                Edit = Edit.Insert(Device.Keyboard.Clipboard, Rules);
                break;
        }
    }
}
