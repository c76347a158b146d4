/*
 * Measures tilt as the change in the fingers' mean height, compared with a baseline that the
 * two-finger constructor sets; a pointer device's delta is stored as given.
 */
namespace Vantorel;

/// <summary>Two fingers moving up or down together, or a pointer device's equivalent.</summary>
public sealed class InputTiltData
{
    private float previousTiltValue;

    public InputTiltData(Vector2 first, Vector2 second) => previousTiltValue = GetTouchTilt(first, second);

    public InputTiltData(float delta) => DeltaTilt = delta;

    /// <summary>Pixels since the last update.</summary>
    public float DeltaTilt { get; private set; }

    public InputZoomData? ZoomData { get; private set; }

    public InputRotateData? RotateData { get; private set; }

    /// <summary>
    /// Opposite movements cancel: heights of 100 and 200 average 150, and so do 120 and 180.
    /// </summary>
    public static float GetTouchTilt(Vector2 first, Vector2 second) => (first.Y + second.Y) / 2;

    public void UpdateTilt(Vector2 first, Vector2 second, InputZoomData? zoomData, InputRotateData? rotateData)
    {
        var value = GetTouchTilt(first, second);
        // The delta needs the old baseline, so this comes before the baseline is replaced.
        UpdateTilt(value - previousTiltValue, zoomData, rotateData);
        previousTiltValue = value;
    }

    public void UpdateTilt(float delta, InputZoomData? zoomData, InputRotateData? rotateData) =>
        (DeltaTilt, ZoomData, RotateData) = (delta, zoomData, rotateData);
}
