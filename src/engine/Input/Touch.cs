namespace Engine;

/// <summary>What a touch did in this frame.</summary>
public enum TouchPhase { Began, Moved, Stationary, Ended, Cancelled }

/// <summary>How a touch reaches the screen.</summary>
public enum TouchType
{
    /// <summary>A finger on the screen itself.</summary>
    Direct,

    /// <summary>A pointer away from the screen, such as a mouse or a touch pad.</summary>
    Indirect,

    Stylus,
}

/// <summary>A finger on the screen, or the held left mouse button. Positions are pixels from the bottom left.</summary>
/// <param name="FingerId">Stable while the finger is down; <see cref="Input.MouseId"/> for the mouse.</param>
/// <param name="Position">Where the touch is.</param>
/// <param name="Delta">The movement since the last frame.</param>
/// <param name="Phase">A touch begins and ends in different frames.</param>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 Delta, TouchPhase Phase)
{
    /// <summary>What the device tells of the touch, as of its latest event.</summary>
    public TouchReading Reading { get; init; } = TouchReading.Unreported;

    /// <summary>Unscaled seconds since the touch last began or moved before this frame; 0 in the frame it begins.</summary>
    public float DeltaTime { get; init; }

    /// <summary>Whether this is the last frame in which the touch is listed.</summary>
    public bool IsLifted => Phase is TouchPhase.Ended or TouchPhase.Cancelled;
}

/// <summary>What a device reports of a touch besides its position. A host gives what it knows and keeps the rest.</summary>
/// <param name="Pressure">How hard the touch presses, up to <paramref name="MaximumPossiblePressure"/>.</param>
/// <param name="Radius">The radius of the contact, in pixels.</param>
/// <param name="RadiusVariance">How far the real radius may be from <paramref name="Radius"/>, in pixels.</param>
/// <param name="AltitudeAngle">Radians from the screen's surface, π/2 when upright.</param>
/// <param name="AzimuthAngle">Radians round the screen's normal, from the screen's x axis.</param>
/// <param name="TapCount">How many quick taps in one place this touch completes.</param>
public readonly record struct TouchReading(
    float Pressure, float MaximumPossiblePressure, float Radius, float RadiusVariance, float AltitudeAngle, float AzimuthAngle,
    int TapCount, TouchType Type)
{
    /// <summary>What a device that reports nothing gives: a single tap of an upright finger, pressing fully, of no known size.</summary>
    public static readonly TouchReading Unreported = new(1, 1, 0, 0, MathF.PI / 2, 0, 1, TouchType.Direct);
}
