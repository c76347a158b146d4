namespace Engine;

/// <summary>What a host tells <see cref="Input"/>. Positions are pixels from the bottom left.</summary>
public readonly record struct InputEvent
{
    internal enum Kinds { PointerDown, PointerMove, PointerUp, PointerCancel, Wheel, KeyDown, KeyRepeat, KeyUp, Text, FocusLost }

    internal Kinds Kind { get; private init; }

    internal int Pointer { get; private init; }

    internal Vector2 Vector { get; private init; }

    internal Keystroke Keystroke { get; private init; }

    internal TouchReading? Reading { get; private init; }

    /// <summary>A finger lands, or with <see cref="Input.MouseId"/> the left button goes down.</summary>
    /// <param name="reading">What the device tells of the touch; without it, <see cref="TouchReading.Unreported"/>.</param>
    public static InputEvent PointerDown(int id, Vector2 position, TouchReading? reading = null) =>
        OfPointer(Kinds.PointerDown, id, position, reading);

    /// <param name="reading">Without it, the touch keeps what it was last told.</param>
    public static InputEvent PointerMove(int id, Vector2 position, TouchReading? reading = null) =>
        OfPointer(Kinds.PointerMove, id, position, reading);

    /// <inheritdoc cref="PointerMove"/>
    public static InputEvent PointerUp(int id, Vector2 position, TouchReading? reading = null) =>
        OfPointer(Kinds.PointerUp, id, position, reading);

    /// <inheritdoc cref="PointerMove"/>
    public static InputEvent PointerCancel(int id, Vector2 position, TouchReading? reading = null) =>
        OfPointer(Kinds.PointerCancel, id, position, reading);

    public static InputEvent Wheel(Vector2 notches) => new() { Kind = Kinds.Wheel, Vector = notches };

    public static InputEvent KeyDown(Key key, KeyModifiers modifiers = KeyModifiers.None, bool repeat = false) =>
        new() { Kind = repeat ? Kinds.KeyRepeat : Kinds.KeyDown, Keystroke = new Keystroke(null, key, modifiers) };

    public static InputEvent KeyUp(Key key) => new() { Kind = Kinds.KeyUp, Keystroke = new Keystroke(null, key) };

    public static InputEvent Text(string text) => new() { Kind = Kinds.Text, Keystroke = new Keystroke(text) };

    /// <summary>The window has lost the focus, which cancels every touch.</summary>
    public static InputEvent FocusLost() => new() { Kind = Kinds.FocusLost };

    private static InputEvent OfPointer(Kinds kind, int id, Vector2 position, TouchReading? reading) =>
        new() { Kind = kind, Pointer = id, Vector = position, Reading = reading };
}
