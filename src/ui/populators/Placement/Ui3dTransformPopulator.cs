namespace Vantorel.Ui;

/// <summary>Places an object of the world by where a camera shows it. A screen position's z is its distance.</summary>
public sealed class Ui3dTransformPopulator : UiBaseTransformPopulator
{
    [Stored] private Camera ui3dCamera = null!;

    protected override Vector3 CurrentScreenPosition
    {
        get => ui3dCamera.WorldToScreen(base.CurrentScreenPosition);
        set => base.CurrentScreenPosition = ui3dCamera.ScreenToWorld(value);
    }

    protected override Rect CurrentScreenRectangle
    {
        get => default;
        set { }
    }

    protected override bool Setup() => ui3dCamera is { IsAlive: true } && base.Setup();

    protected override void RefreshTransform() => RefreshTransform(allowChanges: true);
}
