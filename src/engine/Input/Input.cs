using System.Runtime.InteropServices;
using Kinds = Engine.InputEvent.Kinds;

namespace Engine;

/// <summary>The pointers and keys of the present frame.</summary>
public static class Input
{
    /// <summary>The finger id of the touch that the left mouse button makes.</summary>
    public const int MouseId = -1;

    private static readonly Queue<InputEvent> Events = [];
    private static readonly List<Touch> TouchList = [];

    // When each listed touch last began or moved, in unscaled seconds; it runs parallel to the touch list.
    private static readonly List<double> ChangeTimes = [];
    private static readonly List<Keystroke> KeystrokeList = [];
    private static readonly List<Key> Pressed = [], Held = [], Released = [];

    /// <summary>In the order in which they began. A lifted touch is listed for that frame.</summary>
    public static ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(TouchList);

    /// <summary>This frame's typing, in order.</summary>
    public static ReadOnlySpan<Keystroke> Keystrokes => CollectionsMarshal.AsSpan(KeystrokeList);

    public static Vector2 MousePosition { get; private set; }

    public static Vector2 MouseDelta { get; private set; }

    public static Vector2 WheelDelta { get; private set; }

    public static bool IsMouseHeld => IndexOf(MouseId) is >= 0 and var index && !TouchList[index].IsLifted;

    /// <summary>Whether the back key, Escape, went down in this frame.</summary>
    public static bool BackPressed => WasPressed(Key.Escape);

    /// <summary>Whether the back key went up in this frame, unless a text box took its press.</summary>
    public static bool BackReleased => Released.Contains(Key.Escape);

    public static bool WasPressed(Key key) => Pressed.Contains(key);

    /// <summary>For hosts: queues an event for the next frame.</summary>
    public static void Enqueue(InputEvent inputEvent) => Events.Enqueue(inputEvent);

    /// <summary>Hides this frame's keys from later readers, for a text box that has taken them.</summary>
    internal static void ConsumeKeys()
    {
        ForgetKeystrokes();
        Held.Clear();
    }

    internal static void BeginFrame()
    {
        ForgetKeystrokes();
        MouseDelta = WheelDelta = default;
        for (var index = TouchList.Count - 1; index >= 0; index--)
        {
            if (TouchList[index].IsLifted)
            {
                TouchList.RemoveAt(index);
                ChangeTimes.RemoveAt(index);
            }
            else
            {
                var sinceChange = (float)(FrameClock.RealTime - ChangeTimes[index]);
                TouchList[index] = TouchList[index] with { Delta = default, Phase = TouchPhase.Stationary, DeltaTime = sinceChange };
            }
        }

        while (Events.TryPeek(out var next) && !MustWait(next))
            Apply(Events.Dequeue());
    }

    internal static void Reset()
    {
        Events.Clear();
        TouchList.Clear();
        ChangeTimes.Clear();
        ConsumeKeys();
        MousePosition = MouseDelta = WheelDelta = default;
    }

    private static void ForgetKeystrokes()
    {
        KeystrokeList.Clear();
        Pressed.Clear();
        Released.Clear();
    }

    // A touch begins or ends at most once a frame, so a click shorter than a frame is still seen whole.
    private static bool MustWait(InputEvent next) => next.Kind switch
    {
        Kinds.PointerDown or Kinds.PointerMove or Kinds.PointerUp or Kinds.PointerCancel =>
            IndexOf(next.Pointer) is >= 0 and var index && TouchList[index] is { Phase: TouchPhase.Began } or { IsLifted: true },
        Kinds.FocusLost => TouchList.Exists(static touch => touch.Phase == TouchPhase.Began),
        _ => false,
    };

    private static void Apply(InputEvent next)
    {
        switch (next.Kind)
        {
            case Kinds.Wheel:
                WheelDelta += next.Vector;
                break;
            case Kinds.KeyDown:
                Pressed.Add(next.Keystroke.Key);
                Held.Add(next.Keystroke.Key);
                KeystrokeList.Add(next.Keystroke);
                break;
            case Kinds.KeyUp:
                if (Held.Remove(next.Keystroke.Key))
                    Released.Add(next.Keystroke.Key);
                break;
            case Kinds.KeyRepeat or Kinds.Text:
                KeystrokeList.Add(next.Keystroke);
                break;
            case Kinds.FocusLost:
                Held.Clear();
                foreach (ref var touch in CollectionsMarshal.AsSpan(TouchList))
                    touch = touch.IsLifted ? touch : touch with { Phase = TouchPhase.Cancelled };
                break;
            default:
                ApplyPointer(next.Kind, next.Pointer, next.Vector, next.Reading);
                break;
        }
    }

    private static void ApplyPointer(Kinds kind, int id, Vector2 position, TouchReading? reading)
    {
        if (id == MouseId)
            (MouseDelta, MousePosition) = (MouseDelta + position - MousePosition, position);

        var index = IndexOf(id);
        if (index < 0)
        {
            if (kind == Kinds.PointerDown)
            {
                TouchList.Add(new Touch(id, position, default, TouchPhase.Began) { Reading = reading ?? TouchReading.Unreported });
                ChangeTimes.Add(FrameClock.RealTime);
            }

            return;
        }

        var touch = TouchList[index];
        if (position != touch.Position)
            ChangeTimes[index] = FrameClock.RealTime;
        TouchList[index] = touch with
        {
            Position = position,
            Delta = touch.Delta + position - touch.Position,
            Phase = kind switch
            {
                Kinds.PointerUp => TouchPhase.Ended,
                Kinds.PointerCancel => TouchPhase.Cancelled,
                _ => position == touch.Position ? touch.Phase : TouchPhase.Moved,
            },
            Reading = reading ?? touch.Reading,
        };
    }

    private static int IndexOf(int id)
    {
        var index = TouchList.Count - 1;
        while (index >= 0 && TouchList[index].FingerId != id)
            index--;
        return index;
    }
}
