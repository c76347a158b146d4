/*
 * Turns successive positions of two fingers into degrees by comparing them with the angle and
 * midpoint of the previous update. The two-finger constructor only sets that baseline, so the
 * delta stays 0 until an update. A pointer device's delta is stored as given and leaves the
 * baseline alone.
 */
namespace Vantorel;

/// <summary>Two fingers twisting or panning sideways, whichever they do more, or a pointer device's equivalent.</summary>
public sealed class InputRotateData
{
    private float previousRotateValue;
    private float previousPanRotateValue;

    public InputRotateData(Vector2 first, Vector2 second) =>
        (previousRotateValue, previousPanRotateValue) = (GetTouchRotate(first, second), GetTouchPanRotate(first, second));

    public InputRotateData(float delta) => DeltaRotate = delta;

    /// <summary>Pixels a degree: panning across half the screen is a quarter turn.</summary>
    public static float PanRotationScale => Screen.Width * 0.5f / 90;

    /// <summary>Degrees since the last update.</summary>
    public float DeltaRotate { get; private set; }

    public InputTiltData? TiltData { get; private set; }

    public InputZoomData? ZoomData { get; private set; }

    public static float GetTouchRotate(Vector2 first, Vector2 second) =>
        MathF.Atan2(second.Y - first.Y, second.X - first.X) * Scalars.RadiansToDegrees;

    /// <summary>
    /// On a screen 1800 pixels wide a degree is 10 pixels, so a midpoint at x = 450 gives 45.
    /// </summary>
    public static float GetTouchPanRotate(Vector2 first, Vector2 second) => (first.X + second.X) / 2 / PanRotationScale;

    public void UpdateRotate(Vector2 first, Vector2 second, InputTiltData? tiltData, InputZoomData? zoomData)
    {
        var (angle, pan) = (GetTouchRotate(first, second), GetTouchPanRotate(first, second));
        // The angle jumps between 180 and -180 when the second finger passes directly left of the
        // first; there, plain subtraction from 179 to -179 would give -358, not 2.
        var twisted = Scalars.ShortestTurn(previousRotateValue, angle);
        var panned = Scalars.ShortestTurn(previousPanRotateValue, pan);
        (previousRotateValue, previousPanRotateValue) = (angle, pan);
        // A tie goes to the pan.
        UpdateRotate(MathF.Abs(twisted) > MathF.Abs(panned) ? twisted : panned, tiltData, zoomData);
    }

    public void UpdateRotate(float delta, InputTiltData? tiltData, InputZoomData? zoomData) =>
        (DeltaRotate, TiltData, ZoomData) = (delta, tiltData, zoomData);
}
