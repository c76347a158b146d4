namespace Engine;

/// <summary>Which keys an on-screen keyboard offers, and so what its box takes.</summary>
public enum KeyboardKind { Default, Numbers, Decimal, EmailAddress }

/// <summary>How far an entry has got. A box has lost the focus while a later one covers it.</summary>
public enum KeyboardStatus { Visible, Done, Cancelled, LostFocus }

/// <summary>What to open a <see cref="KeyboardBox"/> with.</summary>
/// <param name="Text">What it holds at first.</param>
/// <param name="Kind">What can be typed.</param>
/// <param name="Autocorrection">Left to the system's own text input.</param>
/// <param name="Multiline">Whether the text wraps, and Shift with Enter begins a line.</param>
/// <param name="Secure">Whether the text is hidden.</param>
/// <param name="Alert">Whether the box has the colour of a warning.</param>
/// <param name="Placeholder">Shown while it is empty.</param>
/// <param name="CharacterLimit">0 is none.</param>
public sealed record KeyboardRequest(
    string? Text = "", KeyboardKind Kind = KeyboardKind.Default, bool Autocorrection = true, bool Multiline = false,
    bool Secure = false, bool Alert = false, string Placeholder = "", int CharacterLimit = 0);
