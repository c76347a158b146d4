/*
 * Follows the distance between two fingers and adds up its changes over the gesture. Finger
 * positions are reduced to a delta, which takes the same path as a pointer device's. Only finger
 * input moves the baseline distance.
 */
namespace Vantorel;

/// <summary>Two fingers pinching or spreading, or a pointer device's equivalent.</summary>
public sealed class InputZoomData
{
    public InputZoomData(Vector3 first, Vector3 second)
    {
        // Set first so that the update below yields a delta of 0; otherwise the whole starting
        // distance would count as zoom.
        PreviousZoomValue = GetTouchMagnitude(first, second);
        UpdateZoom(first, second, null, null);
    }

    public InputZoomData(float delta) => UpdateZoom(delta, null, null);

    public float PreviousZoomValue { get; private set; }

    /// <summary>Pixels since the last update; positive when the fingers spread.</summary>
    public float DeltaZoom { get; private set; }

    /// <summary>Pixels since the gesture began.</summary>
    public float LifespanDeltaZoom { get; private set; }

    public Vector3 ZoomCentre { get; private set; }

    public InputTiltData? TiltData { get; private set; }

    public InputRotateData? RotateData { get; private set; }

    public static float GetTouchMagnitude(Vector3 first, Vector3 second) => Vector3.Distance(first, second);

    public void UpdateZoom(Vector3 first, Vector3 second, InputTiltData? tiltData, InputRotateData? rotateData)
    {
        var value = GetTouchMagnitude(first, second);
        // This call puts the centre at the mouse, so the fingers' midpoint must be assigned after
        // it.
        UpdateZoom(value - PreviousZoomValue, tiltData, rotateData);
        (PreviousZoomValue, ZoomCentre) = (value, (first + second) / 2);
    }

    /// <summary>Zooms about the mouse.</summary>
    public void UpdateZoom(float delta, InputTiltData? tiltData, InputRotateData? rotateData)
    {
        (DeltaZoom, ZoomCentre, TiltData, RotateData) = (delta, new Vector3(Input.MousePosition, 0), tiltData, rotateData);
        // Distances of 100, 130 and 120 give deltas of 30 and -10, and a total of 20.
        LifespanDeltaZoom += delta;
    }
}
