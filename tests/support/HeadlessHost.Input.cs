/*
 * Feeds pointer, text and key events to the engine: each gesture ends in Send, which queues its
 * events and steps the host, so their frame has run when the call returns.
 */
namespace TestSupport;

// Each gesture runs the frames that deliver it. Positions are pixels from the bottom left.
public sealed partial class HeadlessHost
{
    public void Press(Vector2 position, int finger = Input.MouseId) => Send(InputEvent.PointerDown(finger, position));

    public void Move(Vector2 position, int finger = Input.MouseId) => Send(InputEvent.PointerMove(finger, position));

    public void Release(Vector2 position, int finger = Input.MouseId) => Send(InputEvent.PointerUp(finger, position));

    public void Click(Vector2 position, int finger = Input.MouseId)
    {
        Press(position, finger);
        Release(position, finger);
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10, int finger = Input.MouseId)
    {
        Press(from, finger);
        // Counts from 1 because Press has already used the starting point. With 10 frames the
        // moves reach 0.1, 0.2 and so on to 1.0 of the way, and the drag takes 12 frames.
        for (var frame = 1; frame <= frames; frame++)
            Move(Vector2.Lerp(from, to, (float)frame / frames), finger);
        Release(to, finger);
    }

    public void Type(string text) => Send(InputEvent.Text(text));

    /// <summary>
    /// Down and up share one frame, so the key is not held into the next.
    /// </summary>
    public void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        Send(InputEvent.KeyDown(key, modifiers), InputEvent.KeyUp(key));

    /// <summary>Delivers events in one frame.</summary>
    public void Send(params ReadOnlySpan<InputEvent> events)
    {
        foreach (var inputEvent in events)
            Input.Enqueue(inputEvent);
        Step();
    }
}
