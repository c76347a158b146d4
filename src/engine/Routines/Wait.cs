namespace Engine;

/// <summary>What a routine yields to say when it goes on.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, double due = 0, object? subject = null) => (Kind, Due, Subject) = (kind, due, subject);

    public static Wait NextFrame => default;

    /// <summary>Until this frame has been drawn.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    public bool IsNextFrame => Kind == WaitKind.NextFrame;

    /// <summary>The routine that this wait runs, if it is for a nested one.</summary>
    public IEnumerator<Wait>? Nested => Subject as IEnumerator<Wait>;

    internal WaitKind Kind { get; }

    internal double Due { get; }

    internal object? Subject { get; }

    /// <summary>For a scaled time, and at least until the next frame.</summary>
    public static Wait Seconds(double seconds) => new(WaitKind.Time, FrameClock.Time + seconds);

    /// <summary>For an unscaled time, and at least until the next frame.</summary>
    public static Wait RealSeconds(double seconds) => new(WaitKind.RealTime, FrameClock.RealTime + seconds);

    /// <summary>Until an operation or another routine is done; not at all if it already is.</summary>
    public static Wait For(IWaitable operation) => new(WaitKind.Operation, subject: operation);

    /// <summary>Runs a nested routine to its end. It begins at once, and the outer one goes on in the frame in which it ends.</summary>
    public static Wait For(IEnumerator<Wait> nested) => new(WaitKind.Nested, subject: nested);
}

internal enum WaitKind { NextFrame, EndOfFrame, Time, RealTime, Operation, Nested }
