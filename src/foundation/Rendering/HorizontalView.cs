using Vantorel.Maths;

namespace Vantorel;

/// <summary>Keeps the width of the view of its object's camera constant, whatever the shape of the screen.</summary>
public abstract class HorizontalView : Component
{
    private Camera? targetCamera;

    protected override void OnCreate()
    {
        if (!TryGetComponent(out targetCamera))
            IsEnabled = false;
    }

    protected override void OnEnable() => Refresh();

    protected override void OnStep() => Refresh();

    private protected abstract void Fit(Camera camera, float heightOverWidth);

    private void Refresh()
    {
        if (targetCamera is { PixelWidth: > 0 })
            Fit(targetCamera, (float)targetCamera.PixelHeight / targetCamera.PixelWidth);
    }
}

/// <summary>Fixes the horizontal field of view of a perspective camera.</summary>
public sealed class HorizontalFov : HorizontalView
{
    /// <summary>In degrees.</summary>
    [Stored] public float fieldOfView = 45;

    private protected override void Fit(Camera camera, float heightOverWidth) =>
        camera.FieldOfView = (Angle.Atan(Angle.FromDegrees(fieldOfView / 2).Tan() * heightOverWidth) * 2).ToDegrees();
}

/// <summary>Fixes the visible width of an orthographic camera.</summary>
public sealed class HorizontalSize : HorizontalView
{
    /// <summary>Half the width, in world units.</summary>
    [Stored] public float size = 5;

    private protected override void Fit(Camera camera, float heightOverWidth) => camera.OrthographicSize = size * heightOverWidth;
}
