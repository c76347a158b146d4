namespace Engine;

/// <summary>The keys that mean something besides the text that they type.</summary>
public enum Key { None, Escape, Enter, Tab, Backspace, Delete, Left, Right, Up, Down, Home, End, A, C, V, X }

/// <summary>The modifier keys. <see cref="Command"/> is the one for shortcuts: Control, or Command on macOS.</summary>
[Flags]
public enum KeyModifiers { None = 0, Shift = 1, Command = 2 }

/// <summary>One step of typing: either text, or a key that went down or repeats.</summary>
public readonly record struct Keystroke(string? Text, Key Key = Key.None, KeyModifiers Modifiers = KeyModifiers.None);
